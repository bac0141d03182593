using Roadworthy.Engine;

namespace Roadworthy.Game.Story;

/// <summary>The start of the journey: the player's instructions for 3 s, after which the start block goes too.</summary>
public class startjourny() : StoryTrigger(StoryTags.Player)
{
    public SceneObject instructionpanel = null!;
    public SceneObject cube1 = null!;

    protected override void Entered()
    {
        instructionpanel.SetActive(true);
        Invoke(nameof(panel), 3f);
    }

    public void panel()
    {
        instructionpanel.SetActive(false);
        cube1.SetActive(false);
    }
}
