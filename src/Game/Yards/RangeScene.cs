/*
 * Assembles the test range scene in one pass: ground and walls first, then cover, props and
 * spawners, and last the player, captions and referee. Almost everything solid comes from one
 * helper that pairs a drawn box with a collider of equal size, and callers add a tag, component or
 * rigid body to what it returns. Building only sets the stage; from then on the components run it,
 * and RangeReferee arms the player and reloads this scene after a death. RangeDemo builds the same
 * scene under its own name and adds itself on top.
 */
using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.Core;
using Roadworthy.Game.Platform.FirstPerson;
using Roadworthy.Game.Scenes;

namespace Roadworthy.Game.Yards;

/// <summary>
/// The test range for the walking player: a walled yard with cover, a closed gate, a usable cube on a table in
/// front of the start, loose crates, a straw dummy, enemies waiting before it and deer wandering about.
/// </summary>
public static class RangeScene
{
    /// <summary>
    /// RangeReferee loads the scene by this name after a death, so dying in RangeDemo also leads
    /// here and not back to the demo.
    /// </summary>
    public const string Name = "Range";
    /// <summary>After the game's own scenes in the build order, beside the sandbox.</summary>
    public const int BuildIndex = 101;
    /// <summary>
    /// Distance from the centre to the middle line of each outer wall; with walls 0.6 thick the
    /// inner faces stand at 29.7. The ground and outer walls follow this value, but the cross wall,
    /// cover, props and spawn points have fixed coordinates and must be moved by hand if it
    /// changes.
    /// </summary>
    public const float HalfSize = 30f;
    public static readonly Vector3 PlayerStart = new(0f, 0f, -22f);
    /// <summary>
    /// Rests on the table: the table top is at 0.4 + 0.4 = 0.8, and the cube's half height of 0.25
    /// brings its centre to 1.05. Move the two together.
    /// </summary>
    public static readonly Vector3 CubePosition = new(0.9f, 1.05f, -20.2f);

    static readonly Color Grass = Color.FromBytes(96, 150, 70);
    static readonly Color Concrete = Color.FromBytes(170, 168, 160);
    static readonly Color Brick = Color.FromBytes(160, 90, 70);
    static readonly Color GateColor = Color.FromBytes(60, 110, 160);
    static readonly Color Timber = Color.FromBytes(140, 100, 60);

    public static SceneDefinition Definition { get; } = new(Name, BuildIndex, Build);

    /// <summary>
    /// Internal rather than private because RangeDemo calls it directly.
    /// </summary>
    internal static void Build(Scene scene)
    {
        var environment = scene.Create("Environment").AddComponent<SceneEnvironment>();
        environment.Sky = SkyPreset.Day;
        environment.FogStart = 35f;
        // Beyond the yard's longest inside diagonal, about 84, so the far walls are never wholly
        // lost in fog.
        environment.FogEnd = 120f;
        var sun = scene.Create("Sun");
        sun.EulerAngles = new Vector3(55f, -35f, 0f);
        sun.AddComponent<DirectionalLight>().Intensity = 0.9f;

        // The ground is a slab for physics, drawn as a plane: its top face only.
        var ground = scene.Create("Ground");
        // Half the slab's thickness below zero, so its top face lies at y = 0, the level from
        // which the other heights here are measured. The lawn's local offset of 0.5 brings the
        // drawn plane to that same level.
        ground.Position = new Vector3(0f, -0.5f, 0f);
        ground.IsStatic = true;
        ground.AddComponent<BoxCollider>().Size = new Vector3(HalfSize * 2f + 20f, 1f, HalfSize * 2f + 20f);
        var lawn = scene.Create("Lawn", ground);
        lawn.LocalPosition = new Vector3(0f, 0.5f, 0f);
        var grass = lawn.AddComponent<MeshRenderer>();
        grass.Mesh = Mesh.Plane;
        grass.Size = new Vector3(HalfSize * 2f + 20f, 1f, HalfSize * 2f + 20f);
        grass.Color = Grass;
        Walls(scene);
        Cover(scene);

        Solid(scene, "Table", new Vector3(0.9f, 0.4f, -20.2f), new Vector3(1.2f, 0.8f, 0.7f), Timber);
        var cube = Solid(scene, "Usable Cube", CubePosition, new Vector3(0.5f), Color.FromBytes(250, 150, 30));
        cube.Tag = PlayerUse.UsableTag;
        cube.AddComponent<UseLogger>();

        for (int i = 0; i < 5; i++)
        {
            // Stacks five crates, each 0.8 high, at a pitch of 0.81, so they start 0.01 apart
            // instead of overlapping. Odd ones shift 0.3 sideways, giving x = -6, -5.7, -6 and so
            // on.
            var crate = Solid(scene, "Crate", new Vector3(-6f + (i % 2) * 0.3f, 0.4f + i * 0.81f, -12f), new Vector3(0.8f), Timber);
            crate.AddComponent<RigidBody>().Mass = 15f;
        }

        NpcPrefabs.Dummy(scene, "Dummy", new Vector3(4f, 0f, -14f), NpcPrefabs.DeadDummy(scene));

        scene.Create("NPC registry").AddComponent<NpcRegistry>();
        // RangeDemo finds this template by the name "Enemy" to make its own copy, so renaming it
        // here leaves the demo without a target.
        Spawner(scene, "Enemy spawner", NpcPrefabs.Enemy(scene, "Enemy", NpcPrefabs.DieSound(CaptionTable.EnemyFalls, 180f)), 3,
            new Vector3(-12f, 0f, 10f), new Vector3(0f, 0f, 11f), new Vector3(12f, 0f, 10f));
        Spawner(scene, "Deer spawner", NpcPrefabs.Deer(scene, "Deer", NpcPrefabs.DieSound("Deer dies", 420f)), 3,
            new Vector3(-18f, 0f, 2f), new Vector3(18f, 0f, -4f), new Vector3(-4f, 0f, 10f));

        PlayerPrefab.Create(scene, PlayerStart);
        CaptionStripPrefab.Build(scene);
        scene.Create("Referee").AddComponent<RangeReferee>();
        Caption(scene);
    }

    static void Walls(Scene scene)
    {
        // Adding the thickness closes the corners: a span of 60.6 reaches 30.3 from the centre,
        // exactly the outer face of the adjoining walls.
        float h = 3f, t = 0.6f, span = HalfSize * 2f + t;
        Solid(scene, "North wall", new Vector3(0f, h / 2f, HalfSize), new Vector3(span, h, t), Concrete);
        Solid(scene, "South wall", new Vector3(0f, h / 2f, -HalfSize), new Vector3(span, h, t), Concrete);
        Solid(scene, "East wall", new Vector3(HalfSize, h / 2f, 0f), new Vector3(t, h, span), Concrete);
        Solid(scene, "West wall", new Vector3(-HalfSize, h / 2f, 0f), new Vector3(t, h, span), Concrete);
        // A brick wall across the yard with a closed gate in it.
        Solid(scene, "Cross wall west", new Vector3(-15f, 1.25f, 14f), new Vector3(22f, 2.5f, 0.5f), Brick);
        Solid(scene, "Cross wall east", new Vector3(15f, 1.25f, 14f), new Vector3(22f, 2.5f, 0.5f), Brick);
        // Fills the opening from x = -4 to 4 between the brick halves. Those end at 26 from the
        // centre, so a gap of 3.7 at either side wall remains as the way round.
        Solid(scene, "Gate", new Vector3(0f, 1.25f, 14f), new Vector3(8f, 2.5f, 0.3f), GateColor);
    }

    static void Cover(Scene scene)
    {
        Solid(scene, "Low wall", new Vector3(-8f, 0.5f, 0f), new Vector3(5f, 1f, 0.5f), Concrete);
        Solid(scene, "Low wall", new Vector3(8f, 0.5f, 4f), new Vector3(5f, 1f, 0.5f), Concrete);
        Solid(scene, "Pillar", new Vector3(-3f, 1.5f, 8f), new Vector3(1f, 3f, 1f), Brick);
        Solid(scene, "Pillar", new Vector3(3.5f, 1.5f, -6f), new Vector3(1f, 3f, 1f), Brick);
        Solid(scene, "Step", new Vector3(10f, 0.25f, -16f), new Vector3(3f, 0.5f, 3f), Concrete);
    }

    /// <summary>
    /// The points are world positions on the ground.
    /// </summary>
    static void Spawner(Scene scene, string name, SceneObject template, int count, params Vector3[] points)
    {
        var spawner = scene.Create(name).AddComponent<NpcSpawner>();
        spawner.template = template;
        spawner.count = count;
        spawner.spawnPoints = new SceneObject[points.Length];
        for (int i = 0; i < points.Length; i++)
        {
            var point = scene.Create("Spawn point", spawner.Object);
            point.Position = points[i];
            // Turns the point to face -Z, towards the end of the yard where the player starts.
            point.EulerAngles = new Vector3(0f, 180f, 0f);
            spawner.spawnPoints[i] = point;
        }
    }

    /// <summary>
    /// Takes the centre of the box, not its base, so a box standing on the ground needs y at half
    /// its height. Without a rigid body it stays put; the crates get theirs from the caller.
    /// </summary>
    static SceneObject Solid(Scene scene, string name, Vector3 position, Vector3 size, Color color)
    {
        var o = scene.Create(name);
        o.Position = position;
        var r = o.AddComponent<MeshRenderer>();
        r.Size = size;
        r.Color = color;
        o.AddComponent<BoxCollider>().Size = size;
        return o;
    }

    /// <summary>The controls, in the top left corner clear of the walking player's HUD.</summary>
    static void Caption(Scene scene)
    {
        var canvas = UiKit.Canvas(scene, "Range caption", -1).Object;
        UiKit.ControlsLine(canvas, "{W}{A}{S}{D} walk · mouse look · {Space} jump · {LeftShift} run · {E} use · 1–8 weapons · click fire · {R} reload",
            anchor: UiKit.TopLeft, position: new(16f, 12f), size: new(900f, 30f));
    }
}
