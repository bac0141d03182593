using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.Platform.FirstPerson;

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
        var centre = new Vector2(0.5f, 0.5f);
        hud.crosshair = Label(scene, canvasObject, "Crosshair", centre, Vector2.Zero, new Vector2(40f, 40f), 34f, "+", HorizontalAlignment.Center);
        var hint = Label(scene, canvasObject, "Use hint", centre, new Vector2(0f, 44f), new Vector2(200f, 32f), 24f, FirstPersonHud.UseCaption, HorizontalAlignment.Center);
        hint.Color = Color.FromBytes(255, 210, 60);
        hint.Object.SetActive(false);
        hud.useHint = hint.Object;
        // Clear of the gameplay HUD's corners: the drop button on the right, the radio on the left.
        var bottomRight = new Vector2(1f, 1f);
        hud.weaponName = Label(scene, canvasObject, "Weapon", bottomRight, new Vector2(-200f, -58f), new Vector2(300f, 30f), 24f, "", HorizontalAlignment.Right);
        hud.magazine = Label(scene, canvasObject, "Magazine", bottomRight, new Vector2(-286f, -18f), new Vector2(120f, 40f), 36f, "", HorizontalAlignment.Right);
        hud.ammo = Label(scene, canvasObject, "Ammo", bottomRight, new Vector2(-200f, -22f), new Vector2(80f, 30f), 24f, "", HorizontalAlignment.Right);
        var bottomLeft = new Vector2(0f, 1f);
        Label(scene, canvasObject, "Health caption", bottomLeft, new Vector2(430f, -22f), new Vector2(60f, 30f), 24f, "HP", HorizontalAlignment.Left);
        hud.health = Label(scene, canvasObject, "Health", bottomLeft, new Vector2(476f, -18f), new Vector2(120f, 40f), 36f, "", HorizontalAlignment.Left);
    }

    static Text Label(Scene scene, SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size,
        float fontSize, string value, HorizontalAlignment alignment)
    {
        var o = scene.Create(name, parent);
        o.AddComponent<RectTransform>().Place(anchor, position, size);
        var text = o.AddComponent<Text>();
        text.Size = fontSize;
        text.Value = value;
        text.Wrap = false;
        text.HorizontalAlignment = alignment;
        text.VerticalAlignment = VerticalAlignment.Middle;
        return text;
    }
}
