using Roadworthy.Engine;

namespace Roadworthy.Game.Story;

/// <summary>The market reached: its two blocks and two arrows go.</summary>
public class marketriger() : StoryTrigger(StoryTags.Player)
{
    public SceneObject cube = null!;
    public SceneObject cube1 = null!;
    public SceneObject arrow = null!;
    public SceneObject arrow1 = null!;

    protected override void Entered()
    {
        cube.SetActive(false);
        cube1.SetActive(false);
        arrow.SetActive(false);
        arrow1.SetActive(false);
    }
}
