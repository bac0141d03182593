using Roadworthy.Engine;

namespace Roadworthy.Game.Items;

/// <summary>Shows the tent panel for good once the walking player enters.</summary>
public class CARTRIGGER : ServiceTrigger
{
    public SceneObject Tentpannel = null!;

    protected override void OnTriggerEnter(Collider other)
    {
        if (Greets(other)) Tentpannel.SetActive(true);
    }
}
