using Roadworthy.Engine;

namespace Roadworthy.Game.Story;

/// <summary>Sent back to the room: its panel for 5 s instead of the arrow, the next block put up and this one taken away.</summary>
public class backtorooom() : StoryTrigger(StoryTags.Player)
{
    public SceneObject panel = null!;
    public SceneObject arrow = null!;
    public SceneObject cube = null!;
    public SceneObject cube1 = null!;

    protected override void Entered()
    {
        panel.SetActive(true);
        arrow.SetActive(false);
        Invoke(nameof(rooom), 5f);
        cube1.SetActive(true);
    }

    public void rooom()
    {
        panel.SetActive(false);
        cube.SetActive(false);
    }
}
