using Roadworthy.Engine;

namespace Roadworthy.Game.Story;

/// <summary>At the pump: the fuelling animation at once, the bottle gone, and the fuel panel 2 s later.</summary>
public class fuelanimation() : StoryTrigger(StoryTags.Player)
{
    public SceneObject animation = null!;
    public SceneObject fuelpanel1 = null!;
    public SceneObject fuelbottle = null!;

    protected override void Entered()
    {
        animation.SetActive(true);
        Invoke(nameof(fuelpanel), 2f);
        fuelbottle.SetActive(false);
    }

    void fuelpanel() => fuelpanel1.SetActive(true);
}
