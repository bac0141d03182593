using Roadworthy.Engine;
using Roadworthy.Game.Platform.Analytics;

namespace Roadworthy.Game.Story;

/// <summary>
/// The car wash: walking in offers the wash and the clothes; the wash buttons count the wash in the analytics,
/// run the spray for 5 s and then show the way back to the room.
/// </summary>
public class washtrigger() : StoryTrigger(StoryTags.Player)
{
    const float SpraySeconds = 5f;

    public SceneObject washbutton = null!;
    public SceneObject? particle;
    public SceneObject pp = null!;
    public SceneObject backtoroom = null!;
    public SceneObject panel = null!;
    public SceneObject clothes = null!;
    public SceneObject cube1 = null!;

    protected override void Entered()
    {
        washbutton.SetActive(true);
        clothes.SetActive(true);
        Invoke(nameof(gotoroomm), 12f);
        cube1.SetActive(true);
    }

    public void gotoroomm() => panel.SetActive(false);

    public void carwash() => Analytics.LogEvent(Host, "Car_Wash");

    /// <summary>The spray stops after a while, and the way back to the room is shown when it has.</summary>
    public void ivparticle()
    {
        Invoke(nameof(particles), SpraySeconds);
        Invoke(nameof(toroom), SpraySeconds);
    }

    public void particles() => pp.SetActive(false);

    public void gotoroom() => panel.SetActive(true);

    void toroom() => backtoroom.SetActive(true);
}
