using Roadworthy.Engine;

namespace Roadworthy.Game.Story;

/// <summary>The room reached: its panel for 5 s instead of the arrow, the next block put up and this one taken away.</summary>
public class roomcheckpoints() : StoryTrigger(StoryTags.Player)
{
    public SceneObject arrow = null!;
    public SceneObject cube = null!;
    public SceneObject roompanel = null!;
    public SceneObject cube1 = null!;

    protected override void Entered()
    {
        roompanel.SetActive(true);
        arrow.SetActive(false);
        cube1.SetActive(true);
        Invoke(nameof(offpanel), 5f);
    }

    public void offpanel()
    {
        roompanel.SetActive(false);
        cube.SetActive(false);
    }
}
