using System.Numerics;
using Roadworthy.Engine;
using static Roadworthy.Game.Scenes.VehicleMeshes;

namespace Roadworthy.Game.Scenes;

/// <summary>
/// The bodies of the vehicles beside the hatchback of <see cref="VehicleMeshes"/>, each one mesh: a pickup with an
/// open bed, a tall camper van and an open roadster. All share the hatchback's sill: the same width, the driver's door
/// in the same place, the hood over the same engine bay and the fuel cap on the right behind the door, so every
/// vehicle is serviced the same way. Positions are from the ground under the vehicle's centre, facing +z, with the
/// axles 0.34 m up.
/// </summary>
public static class VehicleBodies
{
    const float AxleHeight = 0.34f;

    public static Mesh Pickup(Color paint)
    {
        const float front = 2.05f, rear = -2.65f;
        var b = Sill(paint, front, rear, 0.62f, 0.55f);
        b.AddBox(new Vector3(0f, 1.22f, -0.1f), new Vector3(1.7f, 0.65f, 1.6f), paint)
            .AddBox(new Vector3(0f, 1.28f, -0.1f), new Vector3(1.74f, 0.38f, 1.44f), Glass)
            .AddBox(new Vector3(0f, 1.575f, 0.3f), new Vector3(1.2f, 0.06f, 0.14f), Headlight)
            .AddBox(new Vector3(0f, 0.9f, -1.8f), new Vector3(1.64f, 0.02f, 1.66f), Bumper)
            .AddBox(new Vector3(0f, 1.08f, -2.61f), new Vector3(1.8f, 0.36f, 0.08f), paint)
            .AddBox(new Vector3(0f, 0.66f, front + 0.01f), new Vector3(0.8f, 0.24f, 0.04f), Bumper)
            .AddBox(new Vector3(0.38f, 0.98f, -0.15f), new Vector3(0.5f, 0.14f, 0.5f), Seat);
        for (int side = -1; side <= 1; side += 2)
            b.AddBox(new Vector3(side * 0.86f, 1.08f, -1.8f), new Vector3(0.08f, 0.36f, 1.7f), paint);
        Pane(b, new Vector3(0f, 1.26f, 0.71f), Vector3.UnitX * 0.78f, Vector3.UnitY * 0.2f, Vector3.UnitZ, Glass);
        Ends(b, front, rear, frontAxle: 1.3f, rearAxle: -1.55f);
        return b.Build("Pickup body");
    }

    public static Mesh Camper(Color paint, Color stripe)
    {
        const float front = 2.0f, rear = -2.35f;
        var b = Sill(paint, front, rear, 0.62f, 0.55f);
        b.AddBox(new Vector3(0f, 1.47f, -0.9f), new Vector3(1.8f, 1.15f, 2.9f), paint)
            .AddBox(new Vector3(0f, 0.74f, (front + rear) / 2f), new Vector3(1.82f, 0.12f, front - rear + 0.02f), stripe)
            .AddBox(new Vector3(0f, 1.8f, -0.9f), new Vector3(1.82f, 0.1f, 2.92f), stripe)
            .AddBox(new Vector3(0f, 1.42f, -0.2f), new Vector3(1.82f, 0.4f, 1.1f), Glass)
            .AddBox(new Vector3(0f, 1.42f, -1.7f), new Vector3(1.82f, 0.4f, 1.0f), Glass)
            .AddBox(new Vector3(0f, 2.12f, -1.1f), new Vector3(1.5f, 0.14f, 2.2f), Color.White)
            .AddMesh(Mesh.Cylinder, new Vector3(0f, 1.25f, rear - 0.1f), Angles.FromEuler(90f, 0f, 0f), new Vector3(0.62f, 0.2f, 0.62f), Tyre)
            .AddBox(new Vector3(0.38f, 0.98f, -0.15f), new Vector3(0.5f, 0.14f, 0.5f), Seat);
        Pane(b, new Vector3(0f, 1.36f, 0.56f), Vector3.UnitX * 0.8f, Vector3.UnitY * 0.3f, Vector3.UnitZ, Glass);
        Ends(b, front, rear, frontAxle: 1.3f, rearAxle: -1.45f);
        return b.Build("Camper body");
    }

    public static Mesh Roadster(Color paint, Color stripe)
    {
        const float front = 1.95f, rear = -1.85f;
        var b = Sill(paint, front, rear, 0.6f, 0.54f);
        b.AddBox(new Vector3(0f, 1.17f, 0.42f), new Vector3(1.6f, 0.04f, 0.04f), Bumper)
            .AddBox(new Vector3(0f, 1.08f, -1.75f), new Vector3(1.7f, 0.04f, 0.3f), Bumper);
        for (int side = -1; side <= 1; side += 2)
        {
            b.AddBox(new Vector3(side * 0.4f, 0.95f, -0.3f), new Vector3(0.5f, 0.18f, 0.5f), Seat)
                .AddBox(new Vector3(side * 0.4f, 1.08f, -0.56f), new Vector3(0.5f, 0.4f, 0.1f), Seat)
                .AddBox(new Vector3(side * 0.4f, 1.12f, -0.68f), new Vector3(0.42f, 0.4f, 0.05f), Hub)
                .AddBox(new Vector3(side * 0.4f, 0.93f, -1.15f), new Vector3(0.55f, 0.12f, 0.8f), paint)
                .AddBox(new Vector3(side * 0.6f, 0.97f, -1.72f), new Vector3(0.05f, 0.2f, 0.08f), Bumper)
                .AddBox(new Vector3(side * 0.18f, 0.877f, (front + rear) / 2f), new Vector3(0.16f, 0.012f, front - rear + 0.01f), stripe);
        }
        // The windscreen leans back over the dashboard and, like the others, is seen only from outside.
        var lean = Vector3.Normalize(new Vector3(0f, 0.15f, -0.08f));
        Pane(b, new Vector3(0f, 1.02f, 0.5f), Vector3.UnitX * 0.78f, lean * 0.17f, Vector3.Normalize(new Vector3(0f, 0.08f, 0.15f)), Glass);
        Ends(b, front, rear, frontAxle: 1.25f, rearAxle: -1.25f);
        return b.Build("Roadster body");
    }

    /// <summary>The lower body every vehicle has: the sill the doors, the hood and the fuel cap sit on.</summary>
    static MeshBuilder Sill(Color paint, float front, float rear, float centreY, float height) =>
        new MeshBuilder().AddBox(new Vector3(0f, centreY, (front + rear) / 2f), new Vector3(Width, height, front - rear), paint);

    /// <summary>Bumpers and lights at both ends, and dark arches over the four wheels.</summary>
    static void Ends(MeshBuilder b, float front, float rear, float frontAxle, float rearAxle)
    {
        b.AddBox(new Vector3(0f, 0.42f, front + 0.03f), new Vector3(1.84f, 0.2f, 0.12f), Bumper)
            .AddBox(new Vector3(0f, 0.42f, rear - 0.03f), new Vector3(1.84f, 0.2f, 0.12f), Bumper);
        for (int side = -1; side <= 1; side += 2)
        {
            b.AddBox(new Vector3(side * 0.62f, 0.72f, front + 0.01f), new Vector3(0.36f, 0.16f, 0.04f), Headlight)
                .AddBox(new Vector3(side * 0.66f, 0.72f, rear - 0.01f), new Vector3(0.3f, 0.14f, 0.04f), TailLight);
            foreach (float axle in (ReadOnlySpan<float>)[frontAxle, rearAxle])
                b.AddBox(new Vector3(side * 0.86f, AxleHeight + 0.16f, axle), new Vector3(0.12f, 0.34f, 0.9f), Bumper);
        }
    }
}
