using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.FrontEnd;
using Roadworthy.Game.World;
using static Roadworthy.Game.Scenes.UiKit;
using static Roadworthy.Game.Scenes.UiStyles;

namespace Roadworthy.Game.Scenes;

/// <summary>
/// A figure standing on a front-end stage that the player may walk about: its body first, with an animation
/// controller whose "VelocityX" and "VelocityY" swing its legs and arms; its camera pivot second, at head height, with
/// the camera that follows it from behind; <see cref="Movement"/> on it, off until <see cref="WalkAround"/> hands it
/// the keys, and a line of its keys on a canvas of its own, shown while it walks.
/// </summary>
public static class StageWalkerPrefab
{
    /// <summary>1.4 m a second at 60 frames a second.</summary>
    const float WalkPerFrame = 1.4f / 60f;
    const float TurnPerAxisUnit = 2f;
    const float HipHeight = 0.92f, ShoulderHeight = 1.44f, PivotHeight = 1.55f;
    /// <summary>A stride (two steps) a second, as far as 1.4 m a second takes a person.</summary>
    const float StridesPerSecond = 0.95f;

    static readonly Color Shirt = Color.FromBytes(28, 150, 140);
    static readonly Color Trousers = Color.FromBytes(46, 56, 86);
    static readonly Color Skin = Color.FromBytes(232, 188, 150);
    static readonly Color Hair = Color.FromBytes(62, 40, 28);
    static readonly Color Shoes = Color.FromBytes(30, 30, 34);

    static readonly Lazy<Mesh> body = new(Body), leg = new(Leg), arm = new(Arm);

    /// <summary>The figure at <paramref name="ground"/>, kept inside <paramref name="stage"/> and out of <paramref name="blocks"/>.</summary>
    public static WalkAround Create(Scene scene, Vector3 ground, float yaw, SceneObject stageCamera, SceneObject menu,
        (Vector3 Min, Vector3 Max) stage, Footprint[] blocks)
    {
        var root = scene.Create("Walker");
        root.Position = ground;
        root.Rotation = Angles.FromEuler(0f, yaw, 0f);

        var figure = scene.Create("Figure", root);
        figure.AddComponent<MeshRenderer>().Mesh = body.Value;
        var animator = figure.AddComponent<AnimationController>().AddFloat("VelocityX").AddFloat("VelocityY");
        for (int side = -1; side <= 1; side += 2)
        {
            // A leg goes forward as the arm on its side goes back; the other side half a stride later.
            float phase = side < 0 ? 0f : 0.5f;
            Limb(scene, figure, animator, side < 0 ? "Left leg" : "Right leg", new Vector3(side * 0.11f, HipHeight, 0f), leg.Value,
                forward: 30f, sideways: 12f, phase);
            Limb(scene, figure, animator, side < 0 ? "Left arm" : "Right arm", new Vector3(side * 0.29f, ShoulderHeight, 0f), arm.Value,
                forward: 26f, sideways: 8f, phase + 0.5f);
        }

        var pivot = scene.Create("Camera Pivot", root);
        pivot.LocalPosition = new Vector3(0f, PivotHeight, 0f);
        var camera = scene.Create("Walker Camera", pivot);
        camera.LocalPosition = new Vector3(0f, 0.9f, -4.6f);
        camera.LocalRotation = Angles.FromEuler(12f, 0f, 0f);
        camera.AddComponent<Camera>().FieldOfView = 60f;
        camera.SetActive(false);

        var walker = root.AddComponent<Movement>();
        walker.speed = WalkPerFrame;
        walker.cameraRotSpeed = TurnPerAxisUnit;
        walker.rotClampMin = -25f;
        walker.rotClampMax = 35f;
        walker.getAnim = figure;
        walker.Enabled = false;
        var bounds = root.AddComponent<StageBounds>();
        (bounds.min, bounds.max) = stage;
        bounds.blocks = blocks;
        bounds.walkAnimation = animator;

        var walk = root.AddComponent<WalkAround>();
        (walk.walker, walk.walkerCamera, walk.stageCamera, walk.menu) = (walker, camera, stageCamera, menu);
        walk.hint = Hint(scene, walk);
        return walk;
    }

    /// <summary>A joint that swings sideways with "VelocityX", holding the limb that swings to and fro with "VelocityY".</summary>
    static void Limb(Scene scene, SceneObject figure, AnimationController animator, string name, Vector3 joint, Mesh mesh,
        float forward, float sideways, float phase)
    {
        var sway = scene.Create(name + " joint", figure);
        sway.LocalPosition = joint;
        animator.AddSwing(sway, "VelocityX", Vector3.UnitZ, sideways, StridesPerSecond, phase);
        var limb = scene.Create(name, sway);
        limb.AddComponent<MeshRenderer>().Mesh = mesh;
        animator.AddSwing(limb, "VelocityY", Vector3.UnitX, forward, StridesPerSecond, phase);
    }

    /// <summary>The walk's keys at the foot of the screen, and the way back to the menu.</summary>
    static SceneObject Hint(Scene scene, WalkAround walk)
    {
        var canvas = Canvas(scene, "WalkCanvas", 10).Object;
        var line = Panel(canvas, "Walk keys", style: Backing, anchor: Bottom, position: new(0, -24), size: new(760, 64));
        Label(line, "Keys", FrontEndText.Accented(FrontEndText.Keys(Key.W, Key.A, Key.S, Key.D)) + " walk    "
            + FrontEndText.Accented("Mouse") + " turn and look", style: Caption.Left with { Wrap = false }, anchor: Left,
            position: new(24, 0), size: new(480, 40));
        Button(line, "Menu", "Back to the menu", Key.Escape, style: DialogButton, anchor: Right, position: new(-10, 0), size: new(250, 48))
            .Bind(walk, nameof(WalkAround.Back));
        canvas.SetActive(false);
        return canvas;
    }

    /// <summary>Hips, torso, neck and head with its hair and nose, so the way it faces shows; its feet on y = 0.</summary>
    static Mesh Body() => new MeshBuilder()
        .AddBox(new Vector3(0f, HipHeight + 0.02f, 0f), new Vector3(0.38f, 0.18f, 0.22f), Trousers)
        .AddBox(new Vector3(0f, 1.23f, 0f), new Vector3(0.46f, 0.5f, 0.25f), Shirt)
        .AddBox(new Vector3(0f, 1.52f, 0f), new Vector3(0.1f, 0.08f, 0.1f), Skin)
        .AddSphere(new Vector3(0f, 1.67f, 0f), 0.14f, Skin)
        .AddBox(new Vector3(0f, 1.76f, -0.02f), new Vector3(0.26f, 0.08f, 0.26f), Hair)
        .AddBox(new Vector3(0f, 1.66f, 0.14f), new Vector3(0.04f, 0.05f, 0.05f), Skin)
        .Build("Walker body");

    /// <summary>From the hip down: the trouser leg and the shoe, its toe forward.</summary>
    static Mesh Leg() => new MeshBuilder()
        .AddBox(new Vector3(0f, -0.42f, 0f), new Vector3(0.15f, 0.84f, 0.17f), Trousers)
        .AddBox(new Vector3(0f, -HipHeight + 0.04f, 0.04f), new Vector3(0.16f, 0.08f, 0.27f), Shoes)
        .Build("Walker leg");

    /// <summary>From the shoulder down: the sleeve and the hand.</summary>
    static Mesh Arm() => new MeshBuilder()
        .AddBox(new Vector3(0f, -0.28f, 0f), new Vector3(0.11f, 0.58f, 0.12f), Shirt)
        .AddBox(new Vector3(0f, -0.63f, 0f), new Vector3(0.1f, 0.12f, 0.1f), Skin)
        .Build("Walker arm");
}
