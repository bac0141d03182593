using GlobalConstant;
using Roadworthy.Engine;
using Roadworthy.Game.Core;
using Roadworthy.Game.Platform.FirstPerson;
using Roadworthy.Game.Platform.Vehicle;

namespace Roadworthy.Game.Items;

/// <summary>
/// What the three refill points on a vehicle share. Used ("PickUpItem") with the right supply in hand while the
/// vehicle's level is below 12, a refill point suspends the walking player for 2 s, drops the carried item, sets the
/// level to 15 and has the gameplay manager say the tank is full; with the wrong supply, or none, it says not picked.
/// The player is always restored after the pour, also with no gameplay manager in the scene, so that nobody is left
/// frozen. Each point names its kind, its display object and its own steps during the pour.
/// </summary>
public abstract class RefillPoint : Component
{
    public SceneObject? playerObject;
    public SceneObject? player_GamePlayCanvas;
    public SceneObject? player_Canvas;
    public List<Component> cameraRFPS = new();
    public List<Component> weaponPivot = new();
    public List<Component> playerRFPS = new();
    public SceneObject? playerCanvas;
    public List<Component> rfpsCanvas = new();
    public VehicleController? targetVehicle;
    public int index;

    readonly RefillKind kind;
    [DoNotClone] readonly List<SceneObject> inHand = new();

    private protected RefillPoint(RefillKind kind) => this.kind = kind;

    /// <summary>Whether the walking player carries this point's supply, so that using the point pours it.</summary>
    public bool SupplyInHand => kind.Picked() && Global.haveItemPicked;

    /// <summary>Shown during a pour (when the point shows it), hidden at start and 2 s after a pour.</summary>
    protected abstract SceneObject? Display { get; }

    /// <summary>The point's own step once the walking player is suspended: show the display object.</summary>
    protected virtual void ShowDisplay() => Display?.SetActive(true);

    /// <summary>The point's own step after the drop, before the level is set.</summary>
    protected virtual void AfterDrop() { }

    /// <summary>The point's own step before the restore is scheduled.</summary>
    protected virtual void BeforeRestore() { }

    protected override void Start()
    {
        Display?.SetActive(false);
        targetVehicle = GetComponentInParent<VehicleController>();
    }

    // Reached only through the use action's "PickUpItem" message.
    void PickUpItem()
    {
        if (!SupplyInHand)
        {
            if (GameManager.GameInstance(Host) is { } refused) kind.NotPicked(refused);
            return;
        }
        if (targetVehicle == null) return;
        ref float level = ref kind.Into.Level(targetVehicle);
        if (level < RefillLevels.PourBelow)
        {
            DeactivateRFPSObjects();
            ShowDisplay();
            var hand = PickableHandler.HandlerInstance(Host);
            NoteWhatIsInHand(hand);
            hand?.RemovePickup();
            PourAway();
            AfterDrop();
            level = RefillLevels.Full;
            BeforeRestore();
            Invoke(nameof(ActivateRFPSObjects), RefillLevels.PourSeconds);
            Invoke(nameof(RemoveObject), RefillLevels.PourSeconds);
            if (kind.Quest()) GameManager.GameInstance(Host)?.QuestComplete();
        }
        if (level == RefillLevels.Full && GameManager.GameInstance(Host) is { } manager) kind.Full(manager);
    }

    void NoteWhatIsInHand(PickableHandler? hand)
    {
        inHand.Clear();
        var hold = hand?.getIntiatePosition;
        if (hold == null) return;
        for (int i = 0; i < hold.ChildCount; i++) inHand.Add(hold.GetChild(i));
    }

    /// <summary>
    /// What the pour emptied is used up: it goes at once (the display shows it pouring) rather than lying by the vehicle
    /// looking as full as before, to be picked up and poured again.
    /// </summary>
    void PourAway()
    {
        for (int i = 0; i < inHand.Count; i++)
            if (inHand[i].Parent == null) inHand[i].SetActive(false);
        inHand.Clear();
    }

    /// <summary>Suspends the walking player: its scripts, its body, both canvases, its mouse-look, weapon pivot and input.</summary>
    public void DeactivateRFPSObjects() => SwitchWalkingPlayer(false);

    /// <summary>Restores what the suspension switched off, the canvases it remembered included.</summary>
    public void ActivateRFPSObjects() => SwitchWalkingPlayer(true);

    public void RemoveObject() => Display?.SetActive(false);

    /// <summary>
    /// The seven steps of a suspension or a restore. The canvases a suspension hid are kept in the fields, since
    /// the restore's search by tag no longer finds them.
    /// </summary>
    void SwitchWalkingPlayer(bool on)
    {
        var player = Host.FindWithTag(FPSPlayer.PlayerTag);
        if (player != null)
        {
            playerObject = player;
            SetScripts(player, on);
            var body = player.GetComponent<RigidBody>();
            if (body != null) body.IsKinematic = !on;
        }
        player_Canvas = Host.FindWithTag(FirstPersonHud.CanvasTag) ?? player_Canvas;
        player_GamePlayCanvas = Host.FindWithTag(Tags.GamePlayCanvas) ?? player_GamePlayCanvas;
        player_GamePlayCanvas?.SetActive(on);
        player_Canvas?.SetActive(on);
        SetAll(nameof(SmoothMouseLook), cameraRFPS, on);
        SetAll(nameof(WeaponPivot), weaponPivot, on);
        SetAll(nameof(InputControl), playerRFPS, on);
    }

    /// <summary>
    /// The game's own behaviours on an object and its active descendants, switched on or off; the engine's parts
    /// (bodies, colliders, cameras, renderers, sounds, widgets) are left alone.
    /// </summary>
    static void SetScripts(SceneObject o, bool on)
    {
        var components = o.Components;
        for (int i = 0; i < components.Count; i++)
            if (IsScript(components[i])) components[i].Enabled = on;
        for (int i = 0; i < o.ChildCount; i++)
        {
            var child = o.GetChild(i);
            if (child.ActiveInHierarchy) SetScripts(child, on);
        }
    }

    static bool IsScript(Component c) => !c.IsDestroyed && c.GetType().Assembly != typeof(Component).Assembly;

    /// <summary>
    /// Every component of that type name on an active object, switched-off ones included (the suspension's own
    /// first step may have switched them off), stored in the list and switched on or off.
    /// </summary>
    void SetAll(string typeName, List<Component> found, bool on)
    {
        found.Clear();
        var all = Host.Lifecycle.Components;
        for (int i = 0; i < all.Count; i++)
        {
            var c = all[i];
            if (!c.IsDestroyed && c.Object.ActiveInHierarchy && c.GetType().Name == typeName) found.Add(c);
        }
        for (index = 0; index < found.Count; index++) found[index].Enabled = on;
    }
}
