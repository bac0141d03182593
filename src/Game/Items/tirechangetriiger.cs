using Roadworthy.Engine;

namespace Roadworthy.Game.Items;

/// <summary>The tyre-change spot: shows the tyre animation and its interaction while the walking player stands in the volume.</summary>
public class tirechangetriiger : ServiceTrigger
{
    public SceneObject Tyreanim = null!;
    public SceneObject interact = null!;
    public SceneObject? ENIGINEOILCOLLIDER;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!Greets(other)) return;
        Tyreanim.SetActive(true);
        interact.SetActive(true);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!Greets(other)) return;
        Tyreanim.SetActive(false);
        interact.SetActive(false);
    }
}
