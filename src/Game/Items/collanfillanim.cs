using Roadworthy.Engine;

namespace Roadworthy.Game.Items;

/// <summary>The coolant refill spot: plays the pouring animation and shows the interaction 3 s after the player arrives.</summary>
public class collanfillanim : ServiceTrigger
{
    public SceneObject collanfillanimanim = null!;
    public SceneObject interact = null!;
    public SceneObject collantanimTRIGGER = null!;
    public SceneObject collantbottle = null!;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!Greets(other)) return;
        collanfillanimanim.SetActive(true);
        Invoke(nameof(ink), 3f);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!Greets(other)) return;
        collantanimTRIGGER.SetActive(false);
        collantbottle.SetActive(false);
    }

    public void ink() => interact.SetActive(true);
}
