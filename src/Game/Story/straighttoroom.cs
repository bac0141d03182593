using Roadworthy.Engine;

namespace Roadworthy.Game.Story;

/// <summary>On the way to the room: its text for 4 s, then the text, the arrow and this block go; the next block comes up at once.</summary>
public class straighttoroom() : StoryTrigger(StoryTags.Player)
{
    public SceneObject text = null!;
    public SceneObject cube = null!;
    public SceneObject arrow = null!;
    public SceneObject cube2 = null!;

    protected override void Entered()
    {
        text.SetActive(true);
        Invoke(nameof(panel), 4f);
        cube2.SetActive(true);
    }

    public void panel()
    {
        text.SetActive(false);
        arrow.SetActive(false);
        cube.SetActive(false);
    }
}
