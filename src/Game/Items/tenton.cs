using Roadworthy.Engine;

namespace Roadworthy.Game.Items;

/// <summary>Shows the tent panel for good once the object named "tANTON" enters.</summary>
public class tenton : ServiceTrigger
{
    public SceneObject Tentpannel = null!;

    protected override void OnTriggerEnter(Collider other)
    {
        if (Greets(other, "tANTON")) Tentpannel.SetActive(true);
    }
}
