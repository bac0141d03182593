using Roadworthy.Engine;

namespace Roadworthy.Game.Platform.FirstPerson;

/// <summary>
/// The walking player: the object "FPS Player", tagged "Player". Its hit points fall when enemies hurt it;
/// at 0 it raises <see cref="Died"/> and the gameplay scene decides what follows.
/// </summary>
public partial class FPSPlayer : Component
{
    /// <summary>The player's eye: the object that carries its camera, a child of the player at eye height.</summary>
    public SceneObject? cameraObject;
    public float maximumHitPoints = 100f;
    /// <summary>The current hit points, which the HUD shows.</summary>
    public float hitPoints = 100f;

    /// <summary>Raised once when the hit points reach 0.</summary>
    public event Action? Died;

    public bool IsDead { get; private set; }

    /// <summary>Takes hit points away; a dead player takes no more.</summary>
    public void ApplyDamage(float amount)
    {
        if (IsDead || amount <= 0f) return;
        hitPoints = Math.Max(0f, hitPoints - amount);
        if (hitPoints > 0f) return;
        IsDead = true;
        Died?.Invoke();
    }

    public void Heal(float amount)
    {
        if (IsDead || amount <= 0f) return;
        hitPoints = Math.Min(maximumHitPoints, hitPoints + amount);
    }
}
