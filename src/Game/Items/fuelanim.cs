using Roadworthy.Engine;

namespace Roadworthy.Game.Items;

/// <summary>Shows the fuel pouring animation while the walking player stands in the volume.</summary>
public class fuelanim : ServiceTrigger
{
    public AnimationController? animator;
    public SceneObject animfule = null!;

    protected override void OnTriggerEnter(Collider other)
    {
        if (Greets(other)) animfule.SetActive(true);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (Greets(other)) animfule.SetActive(false);
    }
}
