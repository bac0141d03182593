using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.Core;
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
    /// <summary>The name of the weapon in hand over its rounds, for a scene whose own HUD shows no weapon.</summary>
    public const string WeaponReadoutName = "Weapon";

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
        eye.AddComponent<StoredFieldOfView>().key = StoredKeys.WalkingFieldOfView;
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
        Fist(scene, pivotObject, weapons.weapons[0]);
        for (int slot = 1; slot < PlayerWeapons.SlotCount; slot++) AddModel(scene, pivotObject, weapons.weapons[slot], slot);

        use.player = player;
        use.weapons = weapons;
        use.input = input;
        player.voice = root.AddComponent<AudioSource>();
        player.voice.Bus = SoundBuses.Voices;
        player.hurtSound = WeaponCatalogue.HurtSound();

        CreateCanvas(scene, player, use, weapons);
        return player;
    }

    /// <summary>The fist of empty hands, a little lower and further out than a gun is held; it has no muzzle.</summary>
    static void Fist(Scene scene, SceneObject pivot, Weapon hands)
    {
        var holder = scene.Create("Fist holder", pivot);
        holder.LocalPosition = new Vector3(0.02f, -0.03f, 0.15f);
        var fist = scene.Create(hands.name, holder);
        fist.AddComponent<MeshRenderer>().Mesh = WeaponCatalogue.Look(0);
        fist.SetActive(false);
        hands.model = fist;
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

    /// <summary>Width of each red band of the hurt frame, in reference pixels, and each one's opacity, outermost first.</summary>
    const float FrameBand = 28f;
    static readonly float[] FrameStrengths = [0.55f, 0.32f, 0.15f];

    /// <summary>The red frame round the screen, the hit mark round the aim and the bar over the enemy hit.</summary>
    static void FightFeedback(SceneObject canvas, FPSPlayer player, PlayerWeapons weapons)
    {
        var feedback = canvas.AddComponent<FightFeedback>();
        feedback.player = player;
        feedback.weapons = weapons;
        var frame = Fill(canvas, "Hurt frame");
        var bands = new List<Image>();
        for (int i = 0; i < FrameStrengths.Length; i++)
        {
            float inset = i * FrameBand;
            // Top and bottom span the width, the sides the height between them, so the bands never overlap.
            bands.Add(Band(frame, new(0f, 0f), new(1f, 0f), new(inset, inset), new(-inset, inset + FrameBand)));
            bands.Add(Band(frame, new(0f, 1f), new(1f, 1f), new(inset, -inset - FrameBand), new(-inset, -inset)));
            bands.Add(Band(frame, new(0f, 0f), new(0f, 1f), new(inset, inset + FrameBand), new(inset + FrameBand, -inset - FrameBand)));
            bands.Add(Band(frame, new(1f, 0f), new(1f, 1f), new(-inset - FrameBand, inset + FrameBand), new(-inset, -inset - FrameBand)));
        }
        feedback.frame = bands.ToArray();
        feedback.frameStrength = bands.Select((_, i) => FrameStrengths[i / 4]).ToArray();

        var mark = Label(canvas, "Hit mark", "\u00D7", style: Figure with { Size = 44f, Color = Color.FromBytes(255, 70, 50) },
            anchor: Middle, position: Vector2.Zero, size: new(48, 48));
        mark.Object.SetActive(false);
        feedback.hitMark = mark.Object;

        var bar = Box(canvas, "Enemy bar", TopLeft, Vector2.Zero, new Vector2(96, 12));
        bar.AddComponent<Image>().Color = new Color(0f, 0f, 0f, 0.7f);
        var fill = FillBar(bar, "Hit points left", inset: 2f);
        fill.Color = UiStyles.Alert;
        bar.SetActive(false);
        feedback.bar = bar.GetComponent<RectTransform>();
        feedback.barFill = fill;
    }

    /// <summary>A band between two anchors of the screen, from one corner offset to the other, in reference pixels.</summary>
    static Image Band(SceneObject parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 from, Vector2 to)
    {
        var o = parent.Scene.Create("Band", parent);
        var t = o.AddComponent<RectTransform>();
        t.AnchorMin = anchorMin;
        t.AnchorMax = anchorMax;
        t.Pivot = Vector2.Zero;
        t.Position = from;
        t.Size = to - from;
        var image = o.AddComponent<Image>();
        image.Color = Color.Clear;
        o.SetActive(false);
        return image;
    }

    static void CreateCanvas(Scene scene, FPSPlayer player, PlayerUse use, PlayerWeapons weapons)
    {
        var canvasObject = scene.Create("FPS Canvas");
        canvasObject.Tag = FirstPersonHud.CanvasTag;
        canvasObject.AddComponent<Canvas>();
        canvasObject.AddComponent<HudLook>();
        canvasObject.AddComponent<PaletteFollower>();
        // First, so that the red frame is drawn under everything else on the canvas.
        FightFeedback(canvasObject, player, weapons);
        var hud = canvasObject.AddComponent<FirstPersonHud>();
        hud.player = player;
        hud.use = use;
        hud.weapons = weapons;
        hud.crosshair = Label(canvasObject, "Crosshair", "+", style: Figure.OnScene, anchor: Middle, position: Vector2.Zero, size: new(40, 40));
        hud.useCaption = Prompt(canvasObject, "Use hint", anchor: Middle, position: new(0, UsePromptY), size: new(320, 36));
        hud.useHint = hud.useCaption.Object.Parent!;
        hud.useHint.SetActive(false);
        // Clear of the gameplay HUD's corners: the drop button on the right, the radio on the left.
        // The readouts grow with the text size from their corners, as the gameplay HUD's panels do.
        hud.weaponName = Label(canvasObject, WeaponReadoutName, "", style: Readout.Right.OnScene, anchor: BottomRight, position: new(-200, -58), size: new(300, 30));
        hud.magazine = Label(canvasObject, "Magazine", "", style: Figure.Right.OnScene, anchor: BottomRight, position: new(-286, -18), size: new(120, 40));
        hud.ammo = Label(canvasObject, "Ammo", "", style: Readout.Right.OnScene, anchor: BottomRight, position: new(-200, -22), size: new(80, 30));
        var healthReadout = GrowsWithText(Box(canvasObject, HealthReadoutName, BottomLeft, new Vector2(430, -18), new Vector2(180, 40)));
        Label(healthReadout, "Health caption", "HP", style: Readout.Left.OnScene, anchor: Left, position: Vector2.Zero, size: new(60, 30));
        hud.health = Label(healthReadout, "Health", "", style: Figure.Left.OnScene, anchor: Left, position: new(46, 0), size: new(120, 40));
        foreach (var readout in new[] { hud.weaponName, hud.magazine, hud.ammo }) GrowsWithText(readout.Object);
    }
}
