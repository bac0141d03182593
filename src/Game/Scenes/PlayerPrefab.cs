using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.Platform.FirstPerson;
using static Roadworthy.Game.Scenes.UiKit;
using static Roadworthy.Game.Scenes.UiStyles;

namespace Roadworthy.Game.Scenes;

/// <summary>
/// The walking player as a scene places it: "FPS Player" (tag "Player", a capsule body that stays kinematic
/// until the game lets physics have it) with its input, weapons and use action; its camera at eye height with the
/// mouse look; the weapon pivot before the camera holding the seven weapons; and its own canvas, tagged
/// "RFPSPrefabCanvas", with the crosshair.
/// </summary>
public static class PlayerPrefab
{
    public const float CapsuleHeight = 1.8f;
    public const float CapsuleRadius = 0.4f;
    /// <summary>The eye above the capsule's centre: 1.6 m above the feet.</summary>
    public const float EyeHeight = 0.7f;
    static readonly Vector3 HoldPoint = new(0.2f, -0.19f, 0.55f);
    /// <summary>How far under the aim mark the use prompt sits, in reference pixels; other prompts line up under it.</summary>
    public const float UsePromptY = 64f;
    /// <summary>The hit points in the canvas's bottom left corner, for a scene whose own HUD shows no health.</summary>
    public const string HealthReadoutName = "Health readout";

    /// <summary>A player standing with its feet at <paramref name="feet"/>, facing <paramref name="yaw"/> degrees.</summary>
    public static FPSPlayer Create(Scene scene, Vector3 feet, float yaw = 0f)
    {
        var root = scene.Create(FPSPlayer.ObjectName);
        root.Tag = FPSPlayer.PlayerTag;
        root.Layer = FirstPersonLayers.Player;
        root.Position = feet + new Vector3(0f, CapsuleHeight / 2f, 0f);
        root.EulerAngles = new Vector3(0f, yaw, 0f);
        var body = root.AddComponent<RigidBody>();
        body.Mass = 70f;
        body.IsKinematic = true;
        body.FreezeRotation = true;
        body.Friction = 0f;
        var capsule = root.AddComponent<CapsuleCollider>();
        capsule.Radius = CapsuleRadius;
        capsule.Height = CapsuleHeight;
        var input = root.AddComponent<InputControl>();
        var player = root.AddComponent<FPSPlayer>();
        var weapons = root.AddComponent<PlayerWeapons>();
        var use = root.AddComponent<PlayerUse>();

        var eye = scene.Create("Main Camera", root);
        eye.LocalPosition = new Vector3(0f, EyeHeight, 0f);
        eye.Layer = FirstPersonLayers.Player;
        var camera = eye.AddComponent<Camera>();
        camera.FieldOfView = 65f;
        camera.Near = 0.1f;
        var look = eye.AddComponent<SmoothMouseLook>();
        look.body = root;
        look.input = input;
        player.cameraObject = eye;

        var pivotObject = scene.Create("WeaponPivot", eye);
        pivotObject.LocalPosition = HoldPoint;
        var pivot = pivotObject.AddComponent<WeaponPivot>();
        pivot.player = player;
        pivot.input = input;
        weapons.audioSource = pivotObject.AddComponent<AudioSource>();
        weapons.player = player;
        weapons.input = input;
        for (int slot = 1; slot < PlayerWeapons.SlotCount; slot++) AddModel(scene, pivotObject, weapons.weapons[slot], slot);

        use.player = player;
        use.weapons = weapons;
        use.input = input;

        CreateCanvas(scene, player, use, weapons);
        return player;
    }

    static void AddModel(Scene scene, SceneObject pivot, Weapon weapon, int slot)
    {
        var model = scene.Create(weapon.name, pivot);
        model.AddComponent<MeshRenderer>().Mesh = WeaponCatalogue.Look(slot);
        var flash = scene.Create("Muzzle flash", model);
        flash.LocalPosition = WeaponCatalogue.Muzzle(slot) + new Vector3(0f, 0f, 0.03f);
        var glow = flash.AddComponent<MeshRenderer>();
        glow.Mesh = Mesh.Sphere;
        glow.Size = new Vector3(0.07f);
        glow.Color = Color.FromBytes(255, 220, 90);
        flash.SetActive(false);
        model.SetActive(false);
        weapon.model = model;
        weapon.muzzleFlash = flash;
    }

    static void CreateCanvas(Scene scene, FPSPlayer player, PlayerUse use, PlayerWeapons weapons)
    {
        var canvasObject = scene.Create("FPS Canvas");
        canvasObject.Tag = FirstPersonHud.CanvasTag;
        canvasObject.AddComponent<Canvas>();
        var hud = canvasObject.AddComponent<FirstPersonHud>();
        hud.player = player;
        hud.use = use;
        hud.weapons = weapons;
        hud.crosshair = Label(canvasObject, "Crosshair", "+", style: Figure.OnScene, anchor: Middle, position: Vector2.Zero, size: new(40, 40));
        hud.useCaption = Prompt(canvasObject, "Use hint", anchor: Middle, position: new(0, UsePromptY), size: new(320, 36));
        hud.useHint = hud.useCaption.Object.Parent!;
        hud.useHint.SetActive(false);
        // Clear of the gameplay HUD's corners: the drop button on the right, the radio on the left.
        hud.weaponName = Label(canvasObject, "Weapon", "", style: Readout.Right.OnScene, anchor: BottomRight, position: new(-200, -58), size: new(300, 30));
        hud.magazine = Label(canvasObject, "Magazine", "", style: Figure.Right.OnScene, anchor: BottomRight, position: new(-286, -18), size: new(120, 40));
        hud.ammo = Label(canvasObject, "Ammo", "", style: Readout.Right.OnScene, anchor: BottomRight, position: new(-200, -22), size: new(80, 30));
        var healthReadout = Box(canvasObject, HealthReadoutName, BottomLeft, new Vector2(430, -18), new Vector2(180, 40));
        Label(healthReadout, "Health caption", "HP", style: Readout.Left.OnScene, anchor: Left, position: Vector2.Zero, size: new(60, 30));
        hud.health = Label(healthReadout, "Health", "", style: Figure.Left.OnScene, anchor: Left, position: new(46, 0), size: new(120, 40));
    }
}
