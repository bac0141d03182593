using Roadworthy.Engine;

namespace Roadworthy.Game.Story;

/// <summary>Back towards the room once more: its text for 3 s, then the text and this block go.</summary>
public class againbacktoroom() : StoryTrigger(StoryTags.Player)
{
    public SceneObject cube = null!;
    public SceneObject text = null!;

    protected override void Entered()
    {
        text.SetActive(true);
        Invoke(nameof(panel), 3f);
    }

    public void panel()
    {
        cube.SetActive(false);
        text.SetActive(false);
    }
}
