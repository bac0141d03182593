using Roadworthy.Engine;

namespace Roadworthy.Game.Story;

/// <summary>The jungle: a tyre bursts; the punctured tyre takes the good one's place and a panel says so until its "ok".</summary>
public class tyretrigger() : StoryTrigger(StoryTags.Jungle)
{
    public SceneObject textpanel = null!;
    public SceneObject realtyre = null!;
    public SceneObject puncturetyre = null!;

    protected override void Entered()
    {
        textpanel.SetActive(true);
        realtyre.SetActive(false);
        puncturetyre.SetActive(true);
    }

    public void ok() => textpanel.SetActive(false);
}
