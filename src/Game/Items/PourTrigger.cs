using Roadworthy.Engine;

namespace Roadworthy.Game.Items;

/// <summary>
/// What the three pouring spots share: when the walking player walks in, the pouring animation shows and, 3 s later,
/// the interaction ("ink"); when it walks out, the spot hides what was poured. Each spot names its own objects.
/// A supply that has not been poured yet (lying by the vehicle or in hand) is paid for: walking through the spot
/// before the pour leaves it, and the spot, where they are.
/// </summary>
public abstract class PourTrigger : ServiceTrigger
{
    const float InteractionAfterSeconds = 3f;

    /// <summary>The pouring animation shown on entering, and the interaction "ink" shows.</summary>
    protected abstract (SceneObject PouringAnimation, SceneObject Interaction) Parts { get; }

    /// <summary>The supply poured here; the pour takes it away.</summary>
    protected abstract SceneObject Supply { get; }

    /// <summary>The spot's exit effect.</summary>
    protected abstract void HidePoured();

    protected override void OnTriggerEnter(Collider other)
    {
        if (!Greets(other)) return;
        Parts.PouringAnimation.SetActive(true);
        Invoke(nameof(ink), InteractionAfterSeconds);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (Greets(other) && !Supply.ActiveSelf) HidePoured();
    }

    public void ink() => Parts.Interaction.SetActive(true);

    /// <summary>Hides one object, then another if given.</summary>
    protected static void Hide(SceneObject first, SceneObject? then = null)
    {
        first.SetActive(false);
        then?.SetActive(false);
    }
}
