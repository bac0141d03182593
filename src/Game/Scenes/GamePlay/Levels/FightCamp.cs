using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.Platform.FirstPerson;
using static Roadworthy.Game.Scenes.PlaceKit;

namespace Roadworthy.Game.Scenes;

/// <summary>
/// The set piece of a camp of the route where enemies wait, on the right of the road: two tents, crates, a campfire
/// and a flag at the back, open ground in front where the enemies stand, and a red-and-black warning board by the
/// road. What a level puts there (its enemies, its marker, its finish, the sandbags its riflemen shelter behind, the
/// watchtower of its sniper) the level's setup adds.
/// </summary>
public static class FightCamp
{
    static readonly Color Canvas = Color.FromBytes(150, 140, 96);
    static readonly Color Ash = Color.FromBytes(60, 56, 52);
    static readonly Color Fire = Color.FromBytes(255, 140, 40);
    static readonly Color Flag = Color.FromBytes(200, 30, 30);
    static readonly Color Black = Color.FromBytes(30, 30, 32);

    /// <summary>Where the enemies of a camp stand, in its own space, nearest the road first; they face the road.</summary>
    public static readonly Vector3[] Posts =
    [
        new(16f, 0f, -3f), new(17f, 0f, 4f), new(20.5f, 0f, 0f), new(21f, 0f, -6f), new(21.5f, 0f, 6.5f),
    ];

    /// <summary>The middle of the camp, where its marker stands.</summary>
    public static readonly Vector3 Middle = new(20f, 0f, 0f);

    /// <summary>Where a sniper stands: on the watchtower's floor.</summary>
    public static readonly Vector3 TowerTop = new(27f, TowerFloor, 10f);
    const float TowerFloor = 4.5f;
    static readonly Color Sandbag = Color.FromBytes(170, 150, 105);

    /// <summary>The sandbag walls, in the camp's space: their middle on the ground and their size.</summary>
    static readonly (Vector3 At, Vector3 Size)[] Walls =
    [
        (new(13.5f, 0f, -4f), new(0.7f, 1.4f, 2.6f)), (new(14f, 0f, 4.5f), new(0.7f, 1.4f, 2.6f)),
        (new(19f, 0f, -10f), new(2.6f, 1.4f, 0.7f)), (new(18.5f, 0f, 10.5f), new(2.6f, 1.4f, 0.7f)),
    ];

    public static void Build(SceneObject root)
    {
        Look(root, "Tent", Mesh.Cone, new Vector3(27f, 1.1f, -7f), new Vector3(3.4f, 2.2f, 3.4f), Canvas);
        Look(root, "Tent", Mesh.Cone, new Vector3(28f, 1.1f, 6f), new Vector3(3f, 2.2f, 3f), Canvas);
        Solid(root, "Crate", new Vector3(25f, 0.5f, -1.5f), new Vector3(1f, 1f, 1f), Wood);
        Solid(root, "Crate", new Vector3(25.6f, 0.4f, 0.3f), new Vector3(0.8f, 0.8f, 0.8f), Wood);
        Look(root, "Ashes", Mesh.Cylinder, new Vector3(22.5f, 0.05f, 2f), new Vector3(1.2f, 0.1f, 1.2f), Ash);
        Look(root, "Fire", Mesh.Cone, new Vector3(22.5f, 0.35f, 2f), new Vector3(0.5f, 0.6f, 0.5f), Fire);
        Look(root, "Flag Pole", Mesh.Cylinder, new Vector3(30f, 3f, 0f), new Vector3(0.12f, 6f, 0.12f), Steel);
        Look(root, "Flag", Mesh.Box, new Vector3(30f, 5.4f, 0.6f), new Vector3(0.05f, 0.8f, 1.2f), Flag);
        Board(root, "Camp Board", new Vector3(6f, 0f, -34f), Black, Flag);
    }

    /// <summary>The sandbag walls of a camp where riflemen wait; built once for a camp however many objectives it holds.</summary>
    public static void Sandbags(SceneObject root)
    {
        if (root.Find("Sandbags") != null) return;
        foreach (var (at, size) in Walls)
            Solid(root, "Sandbags", at + new Vector3(0f, size.Y / 2f, 0f), size, Sandbag).AddComponent<CoverPoint>();
    }

    /// <summary>Four legs, a floor with a rail, a ladder: high ground over a camp where a sniper waits.</summary>
    public static void Watchtower(SceneObject root)
    {
        if (root.Find("Tower Floor") != null) return;
        var foot = TowerTop with { Y = 0f };
        for (int i = 0; i < 4; i++)
        {
            var leg = new Vector3(i % 2 == 0 ? -1.3f : 1.3f, TowerFloor / 2f, i < 2 ? -1.3f : 1.3f);
            Look(root, "Tower Leg", Mesh.Box, foot + leg, new Vector3(0.2f, TowerFloor, 0.2f), Wood);
        }
        Solid(root, "Tower Floor", foot + new Vector3(0f, TowerFloor - 0.15f, 0f), new Vector3(3f, 0.3f, 3f), Wood);
        for (int side = -1; side <= 1; side += 2)
        {
            Look(root, "Tower Rail", Mesh.Box, foot + new Vector3(side * 1.45f, TowerFloor + 0.5f, 0f), new Vector3(0.08f, 1f, 3f), Wood);
            Look(root, "Tower Rail", Mesh.Box, foot + new Vector3(0f, TowerFloor + 0.5f, side * 1.45f), new Vector3(3f, 1f, 0.08f), Wood);
        }
        Look(root, "Ladder", Mesh.Box, foot + new Vector3(-1.6f, TowerFloor / 2f, 0f), new Vector3(0.1f, TowerFloor, 0.6f), Wood);
    }
}
