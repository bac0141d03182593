using Roadworthy.Engine;

namespace Roadworthy.Game.Story;

/// <summary>The fuel tank reached with the bottle: the bottle, its volume, the block and the arrow go.</summary>
public class fueltanktrigger() : StoryTrigger(StoryTags.Player)
{
    public SceneObject patrolbottle = null!;
    public SceneObject fueltrigger = null!;
    public SceneObject blocker = null!;
    public SceneObject arrow = null!;

    protected override void Entered()
    {
        patrolbottle.SetActive(false);
        fueltrigger.SetActive(false);
        blocker.SetActive(false);
        arrow.SetActive(false);
    }
}
