using Roadworthy.Engine;

namespace Roadworthy.Game.Items;

/// <summary>The fuel refill spot: plays the pouring animation and shows the interaction 3 s after the player arrives.</summary>
public class fuelrefillanimation : ServiceTrigger
{
    public SceneObject animation = null!;
    public SceneObject interact = null!;
    public SceneObject FUELTRIGGER = null!;
    public SceneObject FUELBOTTLE = null!;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!Greets(other)) return;
        animation.SetActive(true);
        Invoke(nameof(ink), 3f);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!Greets(other)) return;
        FUELTRIGGER.SetActive(false);
        FUELBOTTLE.SetActive(false);
    }

    public void ink() => interact.SetActive(true);
}
