using System.Numerics;
using Roadworthy.Engine;
using static Roadworthy.Game.Scenes.PlaceKit;

namespace Roadworthy.Game.Scenes;

/// <summary>
/// The set piece of a camp of the route where enemies wait, on the right of the road: two tents, crates, a campfire
/// and a flag at the back, open ground in front where the enemies stand, and a red-and-black warning board by the
/// road. What a level puts there (its enemies, its marker, its finish) the level's setup adds.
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
}
