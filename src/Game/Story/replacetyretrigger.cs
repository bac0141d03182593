using Roadworthy.Engine;

namespace Roadworthy.Game.Story;

/// <summary>
/// The spot where the burst tyre is replaced: the good tyre is back and a statement says so; its "ok" closes it,
/// takes the jungle's tyre volume and this block away and puts up the next block.
/// </summary>
public class replacetyretrigger() : StoryTrigger(StoryTags.Player)
{
    public SceneObject replacestatement = null!;
    public SceneObject realtyre = null!;
    public SceneObject puncturetyre = null!;
    public SceneObject tyretrigger = null!;
    public SceneObject cube = null!;
    public SceneObject cube11 = null!;

    protected override void Entered()
    {
        replacestatement.SetActive(true);
        realtyre.SetActive(true);
        puncturetyre.SetActive(false);
    }

    public void ok()
    {
        replacestatement.SetActive(false);
        tyretrigger.SetActive(false);
        cube.SetActive(false);
        cube11.SetActive(true);
    }
}
