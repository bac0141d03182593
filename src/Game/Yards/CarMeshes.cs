/*
 * Builds a car as coloured boxes and cylinders gathered in one MeshBuilder, which turns them into
 * a single mesh at the end. The centred parts are added first, then a loop over the two sides
 * mirrors the lamps and wheels. Only the body colour varies between calls.
 */
using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.Scenes;

namespace Roadworthy.Game.Yards;

/// <summary>The cars' low-poly meshes, each merged from primitives into one mesh. Build one per colour and share it.</summary>
public static class CarMeshes
{
    static readonly Color Glass = Color.FromBytes(60, 80, 100);
    static readonly Color Tyre = Color.FromBytes(30, 30, 32);
    static readonly Color Hub = Color.FromBytes(170, 170, 175);
    static readonly Color Headlight = Color.FromBytes(255, 245, 200);
    static readonly Color TailLight = Color.FromBytes(200, 20, 20);
    static readonly Color Bumper = Color.FromBytes(50, 50, 55);

    /// <summary>A small hatchback about 4 m long, its origin on the ground under its centre, facing +z.</summary>
    public static Mesh SmallCar(Color body)
    {
        // The side glass is 1.64 m wide against the cabin's 1.6 m, so it shows 2 cm proud on each
        // side, while its smaller height and length leave a painted frame.
        var b = new MeshBuilder()
            .AddBox(new Vector3(0f, 0.62f, 0f), new Vector3(1.8f, 0.55f, 3.9f), body)
            .AddBox(new Vector3(0f, 1.15f, -0.35f), new Vector3(1.6f, 0.5f, 2.1f), body)
            .AddBox(new Vector3(0f, 1.15f, -0.35f), new Vector3(1.64f, 0.36f, 1.9f), Glass)
            .AddBox(new Vector3(0f, 1.13f, 0.72f), new Vector3(1.5f, 0.4f, 0.06f), Glass)
            .AddBox(new Vector3(0f, 0.42f, 1.98f), new Vector3(1.84f, 0.2f, 0.12f), Bumper)
            .AddBox(new Vector3(0f, 0.42f, -1.98f), new Vector3(1.84f, 0.2f, 0.12f), Bumper);
        for (int side = -1; side <= 1; side += 2)
        {
            b.AddBox(new Vector3(side * 0.62f, 0.72f, 1.96f), new Vector3(0.36f, 0.16f, 0.04f), Headlight);
            b.AddBox(new Vector3(side * 0.66f, 0.72f, -1.96f), new Vector3(0.3f, 0.14f, 0.04f), TailLight);
            for (int end = -1; end <= 1; end += 2)
            {
                // The centre's height is half the 0.68 m diameter, so the tyre just touches y = 0.
                var wheel = new Vector3(side * 0.86f, 0.34f, end * 1.3f);
                var axle = Angles.FromEuler(0f, 0f, 90f);
                b.AddMesh(Mesh.Cylinder, wheel, axle, new Vector3(0.68f, 0.28f, 0.68f), Tyre);
                // As wide as the tyre, the hub is moved 2 cm outwards so its face isn't buried in
                // the tyre's.
                b.AddMesh(Mesh.Cylinder, wheel + new Vector3(side * 0.02f, 0f, 0f), axle, new Vector3(0.36f, 0.28f, 0.36f), Hub);
            }
        }
        return b.Build("Small car");
    }
}
