/*
 * Builds the wedding out of plain scaled meshes, all hung under one root placed at the arch's
 * foot, so every position here is an offset from that point with the ground at height 0. Build
 * lays out the arch, people, table, lanterns and bushes in turn, mostly with loops that turn an
 * index into a place. Figure puts together each person as a child object with its own turn.
 * Nothing is kept after Build returns.
 */
using System.Numerics;
using Roadworthy.Engine;
using static Roadworthy.Game.Scenes.PlaceKit;

namespace Roadworthy.Game.Scenes;

/// <summary>
/// The wedding's set on the land by the road: an arch of flowers with the couple under it, Rosa before them, the guests
/// round about, a long table laid, strings of lanterns and coffee bushes.
/// </summary>
public static class WeddingSet
{
    static readonly Color Skin = Color.FromBytes(210, 160, 120);
    static readonly Color Suit = Color.FromBytes(30, 30, 36);
    static readonly Color Dress = Color.FromBytes(250, 250, 245);
    static readonly Color RosaDress = Color.FromBytes(240, 180, 40);
    static readonly Color Cloth = Color.FromBytes(245, 240, 230);
    static readonly Color Flower = Color.FromBytes(230, 80, 120);
    static readonly Color Lantern = Color.FromBytes(255, 210, 120);
    /// <summary>
    /// One guest is made for each colour, so adding a colour adds a guest at the right-hand end of
    /// the group.
    /// </summary>
    static readonly Color[] Guests =
    [
        Color.FromBytes(60, 110, 180), Color.FromBytes(170, 60, 60), Color.FromBytes(70, 140, 90), Color.FromBytes(150, 90, 160),
        Color.FromBytes(200, 130, 60), Color.FromBytes(90, 90, 110),
    ];

    public static void Build(Scene scene, Vector3 arch)
    {
        var root = scene.Create("Wedding Set");
        root.Position = arch;
        for (int side = -1; side <= 1; side += 2)
            Look(root, "Arch Post", Mesh.Cylinder, new Vector3(side * 1.6f, 1.4f, 0f), new Vector3(0.15f, 2.8f, 0.15f), Wood);
        // Thirteen flowers, since both ends count, stand 15 degrees apart on a half ellipse: i = 0
        // sits on the post top at (1.6, 2.8), i = 6 at the crown (0, 3.7) and i = 12 on the other
        // post top.
        for (int i = 0; i <= 12; i++)
        {
            float a = MathF.PI * i / 12f;
            Look(root, "Arch Flower", Mesh.Sphere, new Vector3(MathF.Cos(a) * 1.6f, 2.8f + MathF.Sin(a) * 0.9f, 0f), new Vector3(0.35f),
                i % 2 == 0 ? Flower : Dress);
        }
        Figure(root, "Mateo", new Vector3(-0.5f, 0f, 0.2f), 180f, Suit, dress: false);
        Figure(root, "Lucía", new Vector3(0.5f, 0f, 0.2f), 180f, Dress, dress: true);
        Figure(root, "Rosa", new Vector3(0.6f, 0f, -2.4f), 20f, RosaDress, dress: true);
        for (int i = 0; i < Guests.Length; i++)
        {
            // Guests run from x = -3.2 to 3.3 in two staggered rows, odd ones 0.9 further from the
            // arch; guests 1 and 4 wear dresses.
            float x = -3.2f + i * 1.3f;
            Figure(root, "Guest", new Vector3(x, 0f, -4.2f - (i % 2) * 0.9f), i * 25f - 60f, Guests[i], dress: i % 3 == 1);
        }
        Look(root, "Table", Mesh.Box, new Vector3(5.5f, 0.75f, -2f), new Vector3(1.2f, 0.08f, 6f), Cloth);
        // One loop makes both the four legs and the four cake tiers, so a change to its count
        // alters both.
        for (int i = 0; i < 4; i++)
        {
            // The two tests give each corner once: i = 0 and 1 take the end at z = -4.8, 2 and 3
            // the end at 0.8. Legs reach 0.74, a little into the top, whose underside is at 0.71,
            // so no gap shows.
            Look(root, "Table Leg", Mesh.Box, new Vector3(5.5f + (i % 2 == 0 ? -0.5f : 0.5f), 0.37f, -2f + (i < 2 ? -2.8f : 2.8f)),
                new Vector3(0.08f, 0.74f, 0.08f), Wood);
            // Each tier rises by its own height of 0.16, so they stack without gaps while the
            // width shrinks from 0.6 to 0.24.
            Look(root, "Cake Tier", Mesh.Cylinder, new Vector3(5.5f, 0.9f + i * 0.16f, -2f), new Vector3(0.6f - i * 0.12f, 0.16f, 0.6f - i * 0.12f), Cloth);
        }
        for (int i = 0; i < 9; i++)
        {
            // The string is highest at the middle lantern, 3.4 for i = 4, and falls to 3.08 at
            // both ends.
            var lamp = Look(root, "Lantern", Mesh.Sphere, new Vector3(-4f + i, 3.4f - MathF.Abs(i - 4) * 0.08f, -3f), new Vector3(0.25f), Lantern);
            lamp.GetComponent<MeshRenderer>()!.Emissive = true;
        }
        for (int i = 0; i < 7; i++)
            Look(root, "Coffee Bush", Mesh.Sphere, new Vector3(-6f + i * 2f, 0.6f, 4f + (i % 2)), new Vector3(1.4f, 1.2f, 1.4f), Leaf);
    }

    /// <summary>A person standing with the feet at <paramref name="at"/>: legs or a long dress, a body, arms and a head.</summary>
    static void Figure(SceneObject root, string name, Vector3 at, float yaw, Color clothes, bool dress)
    {
        var person = root.Scene.Create(name, root);
        // Local values keep the person tied to the root, and the parts below are placed from the
        // feet, so one turn swings the whole body.
        person.LocalPosition = at;
        person.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        // The cone reaches up to 1.0 and the body starts at 0.85, so the dress overlaps the waist.
        if (dress) Look(person, "Dress", Mesh.Cone, new Vector3(0f, 0.5f, 0f), new Vector3(0.7f, 1f, 0.7f), clothes);
        else
            for (int side = -1; side <= 1; side += 2)
                Look(person, "Leg", Mesh.Box, new Vector3(side * 0.12f, 0.42f, 0f), new Vector3(0.18f, 0.84f, 0.22f), clothes);
        Look(person, "Body", Mesh.Box, new Vector3(0f, 1.15f, 0f), new Vector3(0.5f, 0.6f, 0.28f), clothes);
        for (int side = -1; side <= 1; side += 2)
            Look(person, "Arm", Mesh.Box, new Vector3(side * 0.33f, 1.1f, 0f), new Vector3(0.14f, 0.58f, 0.16f), clothes);
        // The head spans 1.46 to 1.78, just above the body's top at 1.45, and is the one part that
        // ignores the clothes colour.
        Look(person, "Head", Mesh.Sphere, new Vector3(0f, 1.62f, 0f), new Vector3(0.32f), Skin);
    }
}
