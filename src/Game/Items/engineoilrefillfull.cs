using Roadworthy.Engine;

namespace Roadworthy.Game.Items;

/// <summary>The engine oil refill spot: plays the pouring animation and shows the interaction 3 s after the player arrives.</summary>
public class engineoilrefillfull : ServiceTrigger
{
    public SceneObject engineoilanim = null!;
    public SceneObject interact = null!;
    public SceneObject? ENIGINEOILCOLLIDER;
    public SceneObject engineoilbottle = null!;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!Greets(other)) return;
        engineoilanim.SetActive(true);
        Invoke(nameof(ink), 3f);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (Greets(other)) engineoilbottle.SetActive(false);
    }

    public void ink() => interact.SetActive(true);
}
