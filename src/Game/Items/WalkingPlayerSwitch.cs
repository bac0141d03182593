using Roadworthy.Engine;

namespace Roadworthy.Game.Items;

/// <summary>
/// How a refill point suspends the walking player while it pours and restores it afterwards, in seven steps:
/// the player's own scripts and body, the two canvases found by their tags, and the mouse-look, weapon-pivot and
/// input components found by their type names. The canvases a suspension hid are kept in the refill point's
/// fields, since the restore's search by tag no longer finds them.
/// </summary>
internal static class WalkingPlayerSwitch
{
    public const string PlayerTag = "Player";
    public const string PlayerCanvasTag = "RFPSPrefabCanvas";
    public const string GamePlayCanvasTag = "GamePlayCanvas";
    public const string MouseLookType = "SmoothMouseLook";
    public const string WeaponPivotType = "WeaponPivot";
    public const string InputType = "InputControl";

    public static void Switch(Component point, bool on, ref SceneObject? playerObject, ref SceneObject? gamePlayCanvas,
        ref SceneObject? playerCanvas, List<Component> mouseLooks, List<Component> weaponPivots, List<Component> inputs,
        ref int index)
    {
        var host = point.Host;
        var player = host.FindWithTag(PlayerTag);
        if (player != null)
        {
            playerObject = player;
            SetScripts(player, on);
            var body = player.GetComponent<RigidBody>();
            if (body != null) body.IsKinematic = !on;
        }
        playerCanvas = host.FindWithTag(PlayerCanvasTag) ?? playerCanvas;
        gamePlayCanvas = host.FindWithTag(GamePlayCanvasTag) ?? gamePlayCanvas;
        gamePlayCanvas?.SetActive(on);
        playerCanvas?.SetActive(on);
        SetAll(host, MouseLookType, mouseLooks, on, ref index);
        SetAll(host, WeaponPivotType, weaponPivots, on, ref index);
        SetAll(host, InputType, inputs, on, ref index);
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
    static void SetAll(GameHost host, string typeName, List<Component> found, bool on, ref int index)
    {
        found.Clear();
        var all = host.Lifecycle.Components;
        for (int i = 0; i < all.Count; i++)
        {
            var c = all[i];
            if (!c.IsDestroyed && c.Object.ActiveInHierarchy && c.GetType().Name == typeName) found.Add(c);
        }
        for (index = 0; index < found.Count; index++) found[index].Enabled = on;
    }
}
