using Roadworthy.Engine;

namespace Roadworthy.Game.Platform.FirstPerson;

/// <summary>
/// The walking player's own canvas: the aim mark in the middle, which lights up while something usable is under the
/// use ray, with the use key and what it does there under it ("E  Open gate", from the object's
/// <see cref="UsePrompt"/>); the weapon in hand with its rounds (nothing for bare hands); and the hit points.
/// </summary>
public sealed class FirstPersonHud : Component
{
    public const string CanvasTag = "RFPSPrefabCanvas";
    /// <summary>The use key the game asks for; the prompt names the key the player has bound to it.</summary>
    public const Key UseKey = Key.E;
    static readonly Color AimColor = new(1f, 1f, 1f, 0.8f);
    static readonly Color UsableColor = Color.FromBytes(255, 210, 60);

    public FPSPlayer? player;
    public PlayerUse? use;
    public PlayerWeapons? weapons;
    public Text? crosshair;
    /// <summary>The use prompt: shown while something usable is in reach, its text on <see cref="useCaption"/>.</summary>
    public SceneObject? useHint;
    public Text? useCaption;
    public Text? weaponName;
    public Text? magazine;
    public Text? ammo;
    public Text? health;

    // The caption and the bindings the prompt was last made from, so the markup is made again only when one changes.
    string? shownCaption;
    int shownBindings;
    Collider? promptTarget;
    UsePrompt? targetPrompt;

    static string Number(float value) => NumberTexts.Of((int)MathF.Ceiling(value));

    protected override void Update()
    {
        var target = use != null && use.IsLive ? use.Target : null;
        bool usable = target != null;
        if (crosshair != null) crosshair.Color = usable ? UsableColor : AimColor;
        if (useHint != null && useHint.ActiveSelf != usable) useHint.SetActive(usable);
        if (target != null)
        {
            // Looked up when the aim moves to something else, not every frame it rests on the same thing.
            if (target != promptTarget) (promptTarget, targetPrompt) = (target, target.Object.GetComponentInParent<UsePrompt>());
            ShowPrompt(targetPrompt);
        }
        if (player != null && health != null) health.Value = Number(player.hitPoints);
        if (weapons == null) return;
        var w = weapons.Current;
        if (weaponName != null) weaponName.Value = w.IsHands ? "" : w.name;
        if (magazine != null) magazine.Value = w.IsHands ? "" : Number(w.magazine);
        if (ammo != null) ammo.Value = w.IsHands ? "" : Number(w.ammo);
    }

    void ShowPrompt(UsePrompt? prompt)
    {
        if (useCaption == null) return;
        string? caption = prompt?.Caption;
        if (ReferenceEquals(caption, shownCaption) && shownBindings == Input.BindingsVersion && useCaption.Value.Length > 0) return;
        shownCaption = caption;
        shownBindings = Input.BindingsVersion;
        useCaption.Value = KeyText.Format(Input, KeyMarkup.Of(KeyText.Token(UseKey), caption ?? "Use"));
    }
}
