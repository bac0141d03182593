using System.Numerics;
using Roadworthy.Engine;

namespace Roadworthy.Game.Scenes;

/// <summary>
/// The garage's looks in its own space (floor centre at the origin, the gate in the +z wall): the building and
/// its fittings as one mesh, and the gate as another whose origin is its hinge along the top edge.
/// </summary>
public static class GarageMeshes
{
    static readonly Color Plaster = Color.FromBytes(222, 206, 170);
    static readonly Color Ceiling = Color.FromBytes(236, 232, 220);
    static readonly Color Concrete = Color.FromBytes(150, 150, 146);
    static readonly Color Roof = Color.FromBytes(72, 76, 86);
    static readonly Color Trim = Color.FromBytes(238, 238, 232);
    static readonly Color Timber = Color.FromBytes(150, 104, 62);
    static readonly Color Steel = Color.FromBytes(96, 102, 110);
    static readonly Color Rubber = Color.FromBytes(38, 38, 42);
    static readonly Color Glass = Color.FromBytes(150, 196, 220);
    static readonly Color Lamp = Color.FromBytes(255, 250, 226);
    static readonly Color LineYellow = Color.FromBytes(236, 196, 40);
    static readonly Color Stain = Color.FromBytes(96, 96, 94);
    static readonly Color GatePaint = Color.FromBytes(44, 110, 176);
    static readonly Color GateRib = Color.FromBytes(34, 88, 146);
    static readonly Color Can = Color.FromBytes(200, 50, 40);
    static readonly Color OilCan = Color.FromBytes(230, 170, 30);

    /// <summary>The walls, floor and roof with the furniture that has colliders (<see cref="GaragePrefab.Solids"/>) and the trim that has none.</summary>
    public static Mesh Building()
    {
        var b = new MeshBuilder();
        foreach (var (center, size, kind) in GaragePrefab.Solids)
        {
            if (kind == GarageSolid.Tyres) TyreStack(b, center, size);
            else b.AddBox(center, size, ColorOf(kind));
        }

        float front = GaragePrefab.HalfDepth + GaragePrefab.WallThickness;
        float left = GaragePrefab.GateCentreX - GaragePrefab.GateWidth / 2f, right = GaragePrefab.GateCentreX + GaragePrefab.GateWidth / 2f;
        float top = GaragePrefab.GateHeight;
        // A painted frame round the gate's opening, on the outside.
        b.AddBox(new Vector3(left - 0.08f, top / 2f, front + 0.02f), new Vector3(0.16f, top + 0.16f, 0.04f), Trim);
        b.AddBox(new Vector3(right + 0.08f, top / 2f, front + 0.02f), new Vector3(0.16f, top + 0.16f, 0.04f), Trim);
        b.AddBox(new Vector3(GaragePrefab.GateCentreX, top + 0.08f, front + 0.02f), new Vector3(GaragePrefab.GateWidth + 0.32f, 0.16f, 0.04f), Trim);
        // The apron of concrete before the gate, level with the floor inside.
        b.AddBox(new Vector3(GaragePrefab.GateCentreX, GaragePrefab.FloorHeight / 2f, front + 1.5f), new Vector3(GaragePrefab.GateWidth + 0.6f, GaragePrefab.FloorHeight, 3f), Concrete);

        // A window in the left wall, glazed on both faces.
        float side = GaragePrefab.HalfWidth + GaragePrefab.WallThickness;
        b.AddBox(new Vector3(-side - 0.01f, 1.7f, -1.2f), new Vector3(0.02f, 0.8f, 1.4f), Glass);
        b.AddBox(new Vector3(-GaragePrefab.HalfWidth + 0.01f, 1.7f, -1.2f), new Vector3(0.02f, 0.8f, 1.4f), Glass);
        b.AddBox(new Vector3(-side - 0.03f, 1.28f, -1.2f), new Vector3(0.06f, 0.06f, 1.5f), Trim);

        // Parking lines and an old oil stain on the floor.
        var spot = GaragePrefab.VehicleSpot;
        float lineY = GaragePrefab.FloorHeight + 0.004f;
        b.AddBox(new Vector3(spot.X - 1.35f, lineY, spot.Z), new Vector3(0.1f, 0.008f, 4.6f), LineYellow);
        b.AddBox(new Vector3(spot.X + 1.35f, lineY, spot.Z), new Vector3(0.1f, 0.008f, 4.6f), LineYellow);
        b.AddCylinder(new Vector3(spot.X + 0.2f, lineY, spot.Z + 0.9f), 0.45f, 0.006f, Stain, 10);

        // A plastered ceiling and a strip light under it.
        b.AddBox(new Vector3(0f, GaragePrefab.WallHeight - 0.01f, 0f), new Vector3(GaragePrefab.HalfWidth * 2f, 0.02f, GaragePrefab.HalfDepth * 2f), Ceiling);
        b.AddBox(new Vector3(0f, GaragePrefab.WallHeight - 0.06f, 0f), new Vector3(0.25f, 0.08f, 2.4f), Lamp);

        // On the workbench: a vice and two cans; a shelf on the right wall with more cans.
        var bench = GaragePrefab.BenchTop;
        b.AddBox(bench + new Vector3(-0.7f, 0.08f, 0f), new Vector3(0.2f, 0.16f, 0.16f), Steel);
        b.AddCylinder(bench + new Vector3(0.2f, 0.15f, 0.05f), 0.1f, 0.3f, Can, 8);
        b.AddCylinder(bench + new Vector3(0.5f, 0.12f, -0.05f), 0.08f, 0.24f, OilCan, 8);
        float shelfX = GaragePrefab.HalfWidth - 0.2f;
        b.AddBox(new Vector3(shelfX, 1.9f, 0.6f), new Vector3(0.4f, 0.05f, 1.8f), Timber);
        for (int i = 0; i < 4; i++)
            b.AddCylinder(new Vector3(shelfX, 2.05f, -0.1f + i * 0.45f), 0.09f, 0.26f, i % 2 == 0 ? OilCan : Can, 8);
        return b.Build("Garage");
    }

    /// <summary>The gate: a panel hanging from its hinge line with ribs on both faces and a handle outside.</summary>
    public static Mesh Gate()
    {
        float w = GaragePrefab.GateWidth + 2f * GaragePrefab.GateOverlap, h = GaragePrefab.GatePanelHeight, t = GaragePrefab.GateThickness;
        var b = new MeshBuilder().AddBox(new Vector3(0f, -h / 2f, 0f), new Vector3(w, h, t), GatePaint);
        for (int i = 1; i < 6; i++)
        {
            float y = -h * i / 6f;
            b.AddBox(new Vector3(0f, y, t / 2f + 0.01f), new Vector3(w - 0.1f, 0.06f, 0.02f), GateRib);
            b.AddBox(new Vector3(0f, y, -t / 2f - 0.01f), new Vector3(w - 0.1f, 0.06f, 0.02f), GateRib);
        }
        b.AddBox(new Vector3(0f, -h + 0.35f, t / 2f + 0.03f), new Vector3(0.3f, 0.05f, 0.05f), Steel);
        return b.Build("Garage gate");
    }

    static void TyreStack(MeshBuilder b, Vector3 center, Vector3 size)
    {
        const int tyres = 4;
        float height = size.Y / tyres, radius = MathF.Min(size.X, size.Z) / 2f;
        for (int i = 0; i < tyres; i++)
        {
            var at = center + new Vector3(0f, -size.Y / 2f + height * (i + 0.5f), 0f);
            b.AddCylinder(at, radius, height * 0.94f, Rubber, 12);
            b.AddCylinder(at + new Vector3(0f, 0.005f, 0f), radius * 0.55f, height * 0.95f, Steel, 12);
        }
    }

    static Color ColorOf(GarageSolid kind) => kind switch
    {
        GarageSolid.Floor => Concrete,
        GarageSolid.Roof => Roof,
        GarageSolid.Bench => Timber,
        _ => Plaster,
    };
}
