using Roadworthy.Engine;

namespace Roadworthy.Game.Platform.FirstPerson;

/// <summary>One weapon slot of the walking player: what the weapon does, what it holds and how it looks in hand.</summary>
public sealed class Weapon
{
    public string name = "";
    /// <summary>Hit points one pellet takes.</summary>
    public float damage;
    /// <summary>Seconds between shots.</summary>
    public float fireInterval = 0.3f;
    /// <summary>Fires while the button is held, not once per press.</summary>
    public bool automatic;
    public int magazineSize;
    /// <summary>Rounds carried besides the magazine, at most.</summary>
    public int maximumAmmo;
    public float range = 80f;
    public int pellets = 1;
    /// <summary>Spread of the pellets, as the tangent of the widest angle.</summary>
    public float spread;
    /// <summary>Impulse a pellet gives what it hits, in newton-seconds.</summary>
    public float force = 40f;
    public float reloadTime = 1.2f;

    /// <summary>The empty hands of slot 0, which fire nothing.</summary>
    public bool IsHands => magazineSize == 0;

    public bool owned;
    public int magazine;
    public int ammo;

    /// <summary>The weapon in hand, a child of the weapon pivot; null for empty hands.</summary>
    public SceneObject? model;
    /// <summary>The flash at the muzzle, a child of the model shown for a moment per shot.</summary>
    public SceneObject? muzzleFlash;
    public AudioClip? shotSound;
}
