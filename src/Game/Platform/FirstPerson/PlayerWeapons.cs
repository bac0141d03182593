using System.Collections;
using System.Numerics;
using Roadworthy.Engine;

namespace Roadworthy.Game.Platform.FirstPerson;

/// <summary>
/// The walking player's weapons: slots 0 to 7, slot 0 being empty hands (the slot for carrying), slots 1 to 7
/// seven weapons once given. Keys 1 to 8 switch; switching lowers the weapon in hand and raises the new one over
/// <see cref="switchTime"/>. The left button fires a ray from the camera that hurts the NPC it hits, or with empty
/// hands punches (PlayerWeapons.Punch.cs); R reloads. Every hit that lands is told with a sound and kept for the HUD.
/// </summary>
public partial class PlayerWeapons : Component
{
    public const int SlotCount = 8;
    /// <summary>Seconds of game time a switch takes, lowering and raising together.</summary>
    public float switchTime = 0.4f;
    /// <summary>The slot in hand.</summary>
    public int currentWeapon;

    public FPSPlayer? player;
    public InputControl? input;
    public AudioSource? audioSource;
    /// <summary>How far a weapon drops out of view at the middle of a switch, in metres.</summary>
    public float lowerDistance = 0.35f;
    public int rayMask = FirstPersonLayers.AllButPlayer;

    /// <summary>The slots, index = slot; built by the player's prefab.</summary>
    public Weapon[] weapons = WeaponCatalogue.CreateSlots();

    double switchStartedAt = double.NegativeInfinity;
    double switchEndsAt = double.NegativeInfinity;
    int switchNumber;
    double reloadEndsAt = double.NegativeInfinity;
    bool reloading;
    double nextShotAt;
    double flashEndsAt;
    [DoNotClone] AudioClip? reloadSound;
    [DoNotClone] AudioClip? emptySound;
    [DoNotClone] AudioClip? hitSound;

    /// <summary>True from the start of a switch until its time is up, even if its routine was stopped.</summary>
    public bool IsSwitching => Time.GameTime < switchEndsAt;
    public bool IsReloading => reloading && Time.GameTime < reloadEndsAt;
    public Weapon Current => weapons[currentWeapon];

    /// <summary>Counts the shots fired, for the HUD and for tests.</summary>
    public int ShotsFired { get; private set; }

    /// <summary>The NPC the last hit that landed was on, and when (game time), for the HUD's hit mark and its bar.</summary>
    public CharacterDamage? LastHit { get; private set; }
    public double LastHitAt { get; private set; } = double.NegativeInfinity;

    protected override void Awake()
    {
        reloadSound = WeaponCatalogue.ReloadSound();
        emptySound = WeaponCatalogue.EmptySound();
        hitSound = WeaponCatalogue.HitSound();
    }

    /// <summary>The switch towards a slot, as a routine that its caller runs (and owns).</summary>
    public IEnumerator SelectWeapon(int slot)
    {
        if (slot < 0 || slot >= SlotCount || !weapons[slot].owned) yield break;
        int number = ++switchNumber;
        reloading = false;
        switchStartedAt = Time.GameTime;
        switchEndsAt = switchStartedAt + switchTime;
        yield return Wait.Seconds(switchTime / 2f);
        if (number == switchNumber) currentWeapon = slot;
        yield return Wait.Seconds(switchTime / 2f);
    }

    /// <summary>Gives every weapon with a full magazine and all the ammunition it can carry.</summary>
    public void GiveAllWeapons()
    {
        for (int i = 1; i < SlotCount; i++)
        {
            var w = weapons[i];
            w.owned = true;
            w.magazine = w.magazineSize;
            w.ammo = w.maximumAmmo;
        }
    }

    /// <summary>Starts a reload of the weapon in hand, if it has rounds to load and room for them.</summary>
    public bool Reload()
    {
        var w = Current;
        if (w.IsHands || IsSwitching || IsReloading || w.magazine >= w.magazineSize || w.ammo <= 0) return false;
        reloading = true;
        reloadEndsAt = Time.GameTime + w.reloadTime;
        if (reloadSound != null) audioSource?.PlayOneShot(reloadSound);
        return true;
    }

    protected override void Update()
    {
        FinishReload();
        if (input != null && !IsSwitching)
        {
            int slot = input.SlotPressed;
            if (slot >= 0 && slot != currentWeapon && weapons[slot].owned) StartRoutine(SelectWeapon(slot));
            else if (input.ReloadPressed) Reload();
            else if (Current.automatic ? input.FireHeld : input.FirePressed) Fire();
        }
        ShowWeaponInHand();
    }

    void FinishReload()
    {
        if (!reloading || Time.GameTime < reloadEndsAt) return;
        reloading = false;
        var w = Current;
        int loaded = Math.Min(w.magazineSize - w.magazine, w.ammo);
        w.magazine += loaded;
        w.ammo -= loaded;
    }

    void Fire()
    {
        var w = Current;
        if (IsReloading || Time.GameTime < nextShotAt) return;
        nextShotAt = Time.GameTime + w.fireInterval;
        if (w.IsHands)
        {
            Punch(w);
            return;
        }
        if (w.magazine <= 0)
        {
            if (!Reload() && emptySound != null) audioSource?.PlayOneShot(emptySound);
            return;
        }
        w.magazine--;
        ShotsFired++;
        flashEndsAt = Time.GameTime + 0.05;
        if (w.shotSound != null) audioSource?.PlayOneShot(w.shotSound);
        var eye = player?.cameraObject;
        if (eye == null) return;
        for (int i = 0; i < w.pellets; i++) Shoot(w, eye, PelletDirection(eye, w, i));
    }

    // Pellets spread on a sunflower pattern, the same every shot, so a shotgun's spread is fair and repeatable.
    static Vector3 PelletDirection(SceneObject eye, Weapon w, int pellet)
    {
        if (w.pellets <= 1) return eye.Forward;
        float radius = w.spread * MathF.Sqrt((pellet + 0.5f) / w.pellets);
        float angle = pellet * 2.39996f;
        return Vector3.Normalize(eye.Forward + eye.Right * (MathF.Cos(angle) * radius) + eye.Up * (MathF.Sin(angle) * radius));
    }

    void Shoot(Weapon w, SceneObject eye, Vector3 direction)
    {
        if (!Host.Physics.Raycast(eye.Position, direction, out var hit, w.range, rayMask)) return;
        var npc = hit.Object.GetComponentInParent<CharacterDamage>();
        if (npc != null)
        {
            if (npc.IsDead) return;
            npc.ApplyDamage(w.damage, direction, eye.Position, Object, causedByPlayer: true, explosion: false,
                hit.Object, w.force);
            Landed(npc);
            return;
        }
        var body = hit.RigidBody;
        if (body != null && !body.IsKinematic) body.AddForceAtPosition(direction * w.force, hit.Point, ForceMode.Impulse);
    }

    void Landed(CharacterDamage npc)
    {
        LastHit = npc;
        LastHitAt = Time.GameTime;
        if (hitSound != null) audioSource?.PlayOneShot(hitSound);
    }

    /// <summary>
    /// Shows the slot in hand, lowered by how far the switch has got, with its flash after a shot; the fists only while
    /// they are free, thrown forward in a punch.
    /// </summary>
    void ShowWeaponInHand()
    {
        float lowered = 0f;
        if (IsSwitching)
        {
            float t = (float)((Time.GameTime - switchStartedAt) / switchTime);
            lowered = t < 0.5f ? t * 2f : (1f - t) * 2f;
        }
        for (int i = 0; i < SlotCount; i++)
        {
            var model = weapons[i].model;
            if (model == null) continue;
            bool inHand = i == currentWeapon && (i != 0 || HandsFree);
            if (model.ActiveSelf != inHand) model.SetActive(inHand);
            if (!inHand) continue;
            model.LocalPosition = new Vector3(0f, -lowerDistance * lowered, 0f) + (i == 0 ? FistOffset() : Vector3.Zero);
            model.LocalRotation = Angles.FromEuler(new Vector3(40f * lowered, 0f, 0f));
            var flash = weapons[i].muzzleFlash;
            bool flashing = Time.GameTime < flashEndsAt;
            if (flash != null && flash.ActiveSelf != flashing) flash.SetActive(flashing);
        }
    }
}
