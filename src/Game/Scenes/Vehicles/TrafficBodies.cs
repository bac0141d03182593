using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.Road;

namespace Roadworthy.Game.Scenes;

/// <summary>
/// The vehicles of the traffic: the lineup's bodies (in paints of their own) and a lorry, each with its kind's size and
/// mass, drawn as one mesh with its wheels (they need not turn at the distance traffic is seen from).
/// </summary>
public static class TrafficBodies
{
    const float TruckLength = 9.6f, TruckWidth = 2.5f;
    static readonly Color TruckCab = Color.FromBytes(200, 60, 40), TruckBox = Color.FromBytes(226, 228, 222);

    /// <summary>A kind of the traffic, with its body mesh and the box it collides with (from the ground under it).</summary>
    public sealed record Body(TrafficKind Kind, Mesh Mesh, (Vector3 Center, Vector3 Size) Hull);

    static readonly Lazy<Body[]> all = new(Build);

    /// <summary>The kinds in the order the pool takes them: a lorry, a hatchback, a camper van, a pickup, a roadster.</summary>
    public static IReadOnlyList<Body> All => all.Value;

    static Body[] Build() =>
    [
        new(new TrafficKind("lorry", TruckLength, TruckWidth, 11000f, 50f, 64f), Truck(),
            (new(0f, 1.75f, 0f), new(TruckWidth, 2.9f, TruckLength))),
        FromModel("car", VehicleLineup.Hatchback, VehicleMeshes.Body(Color.FromBytes(60, 120, 200)), 82f, 100f),
        FromModel("camper van", VehicleLineup.Camper, VehicleLineup.Camper.Body, 70f, 84f),
        FromModel("pickup", VehicleLineup.Pickup, VehicleBodies.Pickup(Color.FromBytes(70, 70, 76)), 78f, 94f),
        FromModel("roadster", VehicleLineup.Roadster, VehicleLineup.Roadster.Body, 90f, 108f),
    ];

    static Body FromModel(string name, VehicleModel model, Mesh body, float slowest, float fastest)
    {
        var b = new MeshBuilder().AddMesh(body, Matrix4x4.Identity, Color.White);
        Wheels(b, model.WheelRadius, model.FrontAxle, model.RearAxle, 0.8f);
        var kind = new TrafficKind(name, model.Hull.Size.Z, model.Hull.Size.X, model.Mass, slowest, fastest);
        return new(kind, b.Build("Traffic " + name), model.Hull);
    }

    static void Wheels(MeshBuilder b, float radius, float front, float rear, float x)
    {
        var wheel = VehicleMeshes.Wheel();
        float scale = radius / VehicleMeshes.WheelRadius;
        foreach (float z in new[] { front, rear })
            for (int side = -1; side <= 1; side += 2)
                b.AddMesh(wheel, new Vector3(side * x, radius, z), Quaternion.Identity, new Vector3(scale), Color.White);
    }

    /// <summary>A lorry: a cab with its windscreen and lamps, a box behind it, three axles.</summary>
    static Mesh Truck()
    {
        float half = TruckLength / 2f;
        var b = new MeshBuilder()
            .AddBox(new Vector3(0f, 0.75f, 0f), new Vector3(2.2f, 0.4f, TruckLength), Color.FromBytes(40, 40, 44))
            .AddBox(new Vector3(0f, 1.9f, half - 1.1f), new Vector3(TruckWidth, 2.2f, 2.2f), TruckCab)
            .AddBox(new Vector3(0f, 2.4f, half - 0.02f), new Vector3(2.1f, 0.8f, 0.06f), VehicleMeshes.Glass)
            .AddBox(new Vector3(0f, 2.1f, -1.2f), new Vector3(TruckWidth, 3.1f, TruckLength - 2.5f), TruckBox);
        for (int side = -1; side <= 1; side += 2)
        {
            b.AddBox(new Vector3(side * 0.9f, 1.1f, half + 0.01f), new Vector3(0.4f, 0.2f, 0.04f), VehicleMeshes.Headlight);
            b.AddBox(new Vector3(side * 1.0f, 0.9f, -half + 0.01f), new Vector3(0.3f, 0.2f, 0.04f), VehicleMeshes.TailLight);
        }
        var wheel = VehicleMeshes.Wheel();
        foreach (float z in new[] { half - 1.4f, -half + 2.4f, -half + 1.2f })
            for (int side = -1; side <= 1; side += 2)
                b.AddMesh(wheel, new Vector3(side * 1.05f, 0.5f, z), Quaternion.Identity, new Vector3(0.5f / VehicleMeshes.WheelRadius), Color.White);
        return b.Build("Traffic lorry");
    }
}
