using Roadworthy.Engine;

namespace Roadworthy.Game.Story;

/// <summary>A child to save: its panel on every entry, closed with its "ok" button, which also takes the volume away.</summary>
public class savechild() : StoryTrigger(StoryTags.Player)
{
    public SceneObject savepanel = null!;
    public SceneObject cubetrigger = null!;

    protected override void Entered() => savepanel.SetActive(true);

    public void ok()
    {
        savepanel.SetActive(false);
        cubetrigger.SetActive(false);
    }
}
