using System.Numerics;
using Roadworthy.Engine;

namespace Roadworthy.Game.Scenes;

/// <summary>
/// The parts of a drivable car, each one mesh: the body (with cabin, glass, bumpers and lights, no wheels or
/// driver's door), a wheel and the driver's door. Positions are from the ground under the car's centre, facing +z,
/// except the wheel (centred on its axle, along x) and the door (hinged at its front edge).
/// </summary>
public static class VehicleMeshes
{
    internal static readonly Color Glass = Color.FromBytes(60, 80, 100);
    internal static readonly Color Tyre = Color.FromBytes(30, 30, 32);
    internal static readonly Color Hub = Color.FromBytes(175, 175, 180);
    internal static readonly Color Headlight = Color.FromBytes(255, 245, 200);
    internal static readonly Color TailLight = Color.FromBytes(210, 25, 25);
    internal static readonly Color Bumper = Color.FromBytes(50, 50, 55);
    internal static readonly Color Seat = Color.FromBytes(40, 36, 34);

    public const float Length = 3.9f;
    public const float Width = 1.8f;
    public const float WheelRadius = 0.34f;
    /// <summary>The driver's door: its hinge line (front edge) from the ground under the car's centre, and its size.</summary>
    public static readonly Vector3 DoorHinge = new(-0.915f, 0.78f, 0.62f);
    public static readonly Vector3 DoorSize = new(0.05f, 0.8f, 1.1f);

    public static Mesh Body(Color paint)
    {
        var b = new MeshBuilder()
            .AddBox(new Vector3(0f, 0.62f, 0f), new Vector3(Width, 0.55f, Length), paint)
            .AddBox(new Vector3(0f, 1.15f, -0.35f), new Vector3(1.6f, 0.5f, 2.1f), paint)
            .AddBox(new Vector3(0f, 1.15f, -0.35f), new Vector3(1.64f, 0.36f, 1.9f), Glass)
            .AddBox(new Vector3(0f, 0.42f, 1.98f), new Vector3(1.84f, 0.2f, 0.12f), Bumper)
            .AddBox(new Vector3(0f, 0.42f, -1.98f), new Vector3(1.84f, 0.2f, 0.12f), Bumper)
            .AddBox(new Vector3(0.38f, 0.95f, -0.15f), new Vector3(0.5f, 0.12f, 0.5f), Seat);
        // The windscreen faces only outwards, so the driver's view looks through it.
        Pane(b, new Vector3(0f, 1.13f, 0.72f), Vector3.UnitX * 0.75f, Vector3.UnitY * 0.2f, Vector3.UnitZ, Glass);
        for (int side = -1; side <= 1; side += 2)
        {
            b.AddBox(new Vector3(side * 0.62f, 0.72f, 1.96f), new Vector3(0.36f, 0.16f, 0.04f), Headlight);
            b.AddBox(new Vector3(side * 0.66f, 0.72f, -1.96f), new Vector3(0.3f, 0.14f, 0.04f), TailLight);
            // Dark wheel arches over the tyres.
            for (int end = -1; end <= 1; end += 2)
                b.AddBox(new Vector3(side * 0.86f, 0.5f, end * 1.3f), new Vector3(0.12f, 0.34f, 0.9f), Bumper);
        }
        return b.Build("Car body");
    }

    /// <summary>A tyre with a hub and one spoke, so that its turning shows; its axle along x.</summary>
    public static Mesh Wheel()
    {
        var axle = Angles.FromEuler(0f, 0f, 90f);
        return new MeshBuilder()
            .AddMesh(Mesh.Cylinder, Vector3.Zero, axle, new Vector3(WheelRadius * 2f, 0.26f, WheelRadius * 2f), Tyre)
            .AddMesh(Mesh.Cylinder, Vector3.Zero, axle, new Vector3(0.4f, 0.28f, 0.4f), Hub)
            .AddBox(Vector3.Zero, new Vector3(0.3f, 0.52f, 0.08f), Hub)
            .Build("Car wheel");
    }

    /// <summary>The driver's door, its origin on the hinge line, reaching back along -z.</summary>
    public static Mesh Door(Color paint)
    {
        var b = new MeshBuilder()
            .AddBox(new Vector3(0f, -0.2f, -DoorSize.Z / 2f), new Vector3(DoorSize.X, 0.4f, DoorSize.Z), paint)
            .AddBox(new Vector3(-0.03f, -0.1f, -DoorSize.Z + 0.2f), new Vector3(0.04f, 0.04f, 0.16f), Hub);
        Pane(b, new Vector3(-DoorSize.X / 2f, 0.2f, -DoorSize.Z / 2f), Vector3.UnitZ * (DoorSize.Z * 0.45f), Vector3.UnitY * 0.19f, -Vector3.UnitX, Glass);
        return b.Build("Car door");
    }

    /// <summary>A flat pane seen only from the side it faces: a centre and its two half extents.</summary>
    internal static void Pane(MeshBuilder b, Vector3 center, Vector3 halfU, Vector3 halfV, Vector3 facing, Color color)
    {
        Vector3 p0 = center - halfU - halfV, p1 = center + halfU - halfV, p2 = center + halfU + halfV, p3 = center - halfU + halfV;
        b.AddTriangle(p0, p1, p2, facing, color);
        b.AddTriangle(p0, p2, p3, facing, color);
    }
}
