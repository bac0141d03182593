using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.Platform.FirstPerson;
using Roadworthy.Game.Platform.Vehicle;
using Roadworthy.Game.Scenes;

namespace Roadworthy.Game.Yards;

/// <summary>
/// The test track: flat grass with an oval road (<see cref="TrackLoop"/>), a car on the right straight facing up
/// it, the walking player beside the car's driver side, the driving camera, the driving HUD and the enter/exit
/// manager. Walk to the car, F to get in, drive, F to get out. "TrackDemo" is the same with a demo driver that
/// gets in and laps, for screenshots.
/// </summary>
public static class TrackScene
{
    public const string Name = "Track";
    public const string DemoName = "TrackDemo";
    public const int BuildIndex = 104;
    public const int DemoBuildIndex = 105;

    public static readonly Vector3 VehicleStart = new(TrackLoop.Radius, 0f, -40f);
    /// <summary>Where the walking player's feet stand, beside the car's driver side.</summary>
    public static readonly Vector3 PlayerStart = new(TrackLoop.Radius - 3f, 0f, -41.5f);

    static readonly Color Grass = Color.FromBytes(96, 168, 70);
    static readonly Color Asphalt = Color.FromBytes(68, 70, 76);
    static readonly Color Kerb = Color.FromBytes(235, 235, 235);

    public static SceneDefinition Definition { get; } = new(Name, BuildIndex, scene => Build(scene));
    public static SceneDefinition DemoDefinition { get; } = new(DemoName, DemoBuildIndex, BuildDemo);

    static void BuildDemo(Scene scene)
    {
        var manager = Build(scene);
        var demo = scene.Create("Demo Driver").AddComponent<TrackDemo>();
        demo.manager = manager;
    }

    public static EnterExitManager Build(Scene scene)
    {
        Props.Outdoors(scene, SkyPreset.Day, 80f, 320f);

        var ground = scene.Create("Ground");
        ground.IsStatic = true;
        ground.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(1200f, 1f, 1200f);
        Static(scene, "Grass", GroundMesh(), Vector3.Zero);
        Static(scene, "Road", RoadMesh(), Vector3.Zero);
        Static(scene, "Scenery", SceneryMesh(), Vector3.Zero);

        var vehicle = VehiclePrefab.Create(scene, VehicleStart, 0f);
        // Parked until the player gets in.
        vehicle.Object.GetComponent<RigidBody>()!.IsKinematic = true;
        var player = PlayerPrefab.Create(scene, PlayerStart, 65f);

        var (manager, _) = DrivingRig.Create(scene, player);
        ControlsLine(scene);
        return manager;
    }

    /// <summary>The controls, in the bottom left corner clear of the dashboard.</summary>
    static void ControlsLine(Scene scene)
    {
        var canvas = UiKit.Canvas(scene, "Controls Canvas", 0).Object;
        UiKit.ControlsLine(canvas, "{W}/{S} throttle, brake, reverse · {A}/{D} steer · {Space} handbrake · {F} get in/out · {C} camera",
            anchor: UiKit.BottomLeft, position: new(12f, -12f), size: new(720f, 30f));
    }

    static void Static(Scene scene, string name, Mesh mesh, Vector3 position)
    {
        var o = scene.Create(name);
        o.IsStatic = true;
        o.Position = position;
        o.AddComponent<MeshRenderer>().Mesh = mesh;
    }

    static Mesh GroundMesh() => new MeshBuilder().AddPlane(Vector3.Zero, new Vector2(1200f, 1200f), Grass).Build("Track grass");

    /// <summary>The road as one mesh: the asphalt ribbon, white edge lines and a dashed centre line.</summary>
    static Mesh RoadMesh()
    {
        var b = new MeshBuilder();
        const float step = 3f;
        int segments = (int)MathF.Ceiling(TrackLoop.Length / step);
        float half = TrackLoop.RoadWidth / 2f;
        for (int i = 0; i < segments; i++)
        {
            float d0 = i * step, d1 = MathF.Min((i + 1) * step, TrackLoop.Length);
            Ribbon(b, d0, d1, -half, half, 0.01f, Asphalt);
            Ribbon(b, d0, d1, -half + 0.2f, -half + 0.45f, 0.02f, Kerb);
            Ribbon(b, d0, d1, half - 0.45f, half - 0.2f, 0.02f, Kerb);
            if (i % 2 == 0) Ribbon(b, d0, d1, -0.12f, 0.12f, 0.02f, Kerb);
        }
        return b.Build("Track road");
    }

    /// <summary>A strip of the road between two distances along it and two offsets across it (to the right).</summary>
    static void Ribbon(MeshBuilder b, float d0, float d1, float left, float right, float y, Color color)
    {
        Vector3 a0 = TrackLoop.PointAt(d0), a1 = TrackLoop.PointAt(d1);
        Vector3 side0 = Across(d0), side1 = Across(d1);
        Vector3 lift = new(0f, y, 0f);
        Vector3 p0 = a0 + side0 * left + lift, p1 = a0 + side0 * right + lift;
        Vector3 p2 = a1 + side1 * right + lift, p3 = a1 + side1 * left + lift;
        b.AddTriangle(p0, p1, p2, Vector3.UnitY, color);
        b.AddTriangle(p0, p2, p3, Vector3.UnitY, color);
    }

    /// <summary>The road's right at a distance along it; neighbouring strips share it, so the bends have no cracks.</summary>
    static Vector3 Across(float distance)
    {
        Vector3 dir = Vector3.Normalize(TrackLoop.PointAt(distance + 0.5f) - TrackLoop.PointAt(distance - 0.5f));
        return new Vector3(dir.Z, 0f, -dir.X);
    }

    /// <summary>Trees and marker posts around the loop, merged into one mesh so they cost one draw.</summary>
    static Mesh SceneryMesh()
    {
        var b = new MeshBuilder();
        var trunk = Color.FromBytes(110, 70, 40);
        var leaves = Color.FromBytes(45, 125, 55);
        var post = Color.FromBytes(240, 240, 240);
        var random = new Random(7);
        for (float d = 0f; d < TrackLoop.Length; d += 12f)
        {
            Vector3 at = TrackLoop.PointAt(d), ahead = TrackLoop.PointAt(d + 1f);
            Vector3 dir = Vector3.Normalize(ahead - at);
            Vector3 outside = new(dir.Z, 0f, -dir.X);
            b.AddBox(at + outside * (TrackLoop.RoadWidth / 2f + 1f) + new Vector3(0f, 0.5f, 0f), new Vector3(0.15f, 1f, 0.15f), post);
            if (random.Next(3) == 0) continue;
            float off = TrackLoop.RoadWidth / 2f + 8f + (float)random.NextDouble() * 25f;
            Vector3 tree = at + outside * off;
            float h = 3f + (float)random.NextDouble() * 3f;
            b.AddCylinder(tree + new Vector3(0f, 0.75f, 0f), 0.25f, 1.5f, trunk, 8);
            b.AddCone(tree + new Vector3(0f, 1.5f + h / 2f, 0f), 1.4f + h * 0.15f, h, leaves, 8);
        }
        return b.Build("Track scenery");
    }
}
