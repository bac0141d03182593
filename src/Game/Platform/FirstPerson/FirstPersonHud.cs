using Roadworthy.Engine;

namespace Roadworthy.Game.Platform.FirstPerson;

/// <summary>
/// The walking player's own canvas: the aim mark in the middle, which lights up with the use key beside it while
/// something usable is under the use ray, the weapon in hand with its rounds, and the hit points.
/// </summary>
public sealed class FirstPersonHud : Component
{
    public const string CanvasTag = "RFPSPrefabCanvas";
    public const string UseCaption = "E  Use";
    static readonly Color AimColor = new(1f, 1f, 1f, 0.55f);
    static readonly Color UsableColor = Color.FromBytes(255, 210, 60);

    public FPSPlayer? player;
    public PlayerUse? use;
    public PlayerWeapons? weapons;
    public Text? crosshair;
    public SceneObject? useHint;
    public Text? weaponName;
    public Text? magazine;
    public Text? ammo;
    public Text? health;

    static string Number(float value) => NumberTexts.Of((int)MathF.Ceiling(value));

    protected override void Update()
    {
        bool usable = use != null && use.IsLive && use.Target != null;
        if (crosshair != null) crosshair.Color = usable ? UsableColor : AimColor;
        if (useHint != null && useHint.ActiveSelf != usable) useHint.SetActive(usable);
        if (player != null && health != null) health.Value = Number(player.hitPoints);
        if (weapons == null) return;
        var w = weapons.Current;
        if (weaponName != null) weaponName.Value = w.name;
        if (magazine != null) magazine.Value = w.IsHands ? "" : Number(w.magazine);
        if (ammo != null) ammo.Value = w.IsHands ? "" : Number(w.ammo);
    }
}
