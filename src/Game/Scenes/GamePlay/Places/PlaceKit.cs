using System.Numerics;
using Roadworthy.Engine;
using static Roadworthy.Game.Scenes.Props;
using static Roadworthy.Game.Scenes.UiKit;
using static Roadworthy.Game.Scenes.UiStyles;

namespace Roadworthy.Game.Scenes;

/// <summary>
/// What the route's set pieces are made of: trigger volumes, sign boards, posts, barriers and guide arrows in the
/// world, and the story's notices and dialogs on its canvas. Every notice and dialog starts hidden.
/// </summary>
public static class PlaceKit
{
    public static readonly Color Wood = Color.FromBytes(150, 110, 70);
    public static readonly Color Wall = Color.FromBytes(236, 226, 204);
    public static readonly Color Roof = Color.FromBytes(170, 70, 60);
    public static readonly Color Stripe = Color.FromBytes(230, 60, 50);
    public static readonly Color Steel = Color.FromBytes(170, 176, 184);
    public static readonly Color Leaf = Color.FromBytes(40, 120, 60);

    /// <summary>Where the story's notices stand: under the info line and the next-step hint, clear of the HUD's corners.</summary>
    static readonly Vector2 NoticeAt = new(0f, 132f);
    static readonly Vector2 NoticeSize = new(640f, 150f);

    /// <summary>An invisible trigger volume, tagged when something that passes through it must know the place.</summary>
    public static SceneObject Volume(SceneObject parent, string name, Vector3 at, Vector3 size, string? tag = null)
    {
        var o = parent.Scene.Create(name, parent);
        o.LocalPosition = at;
        o.IsStatic = true;
        if (tag != null) o.Tag = tag;
        var box = o.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = size;
        return o;
    }

    /// <summary>A drawn box that nothing passes through.</summary>
    public static SceneObject Solid(SceneObject parent, string name, Vector3 at, Vector3 size, Color color) =>
        SolidBox(parent.Scene, name, at, size, color, parent);

    /// <summary>A drawn shape with no collider.</summary>
    public static SceneObject Look(SceneObject parent, string name, Mesh mesh, Vector3 at, Vector3 size, Color color) =>
        Shape(parent.Scene, name, mesh, at, size, color, parent).Object;

    /// <summary>A board on two posts facing the road, in the place's colours.</summary>
    public static SceneObject Board(SceneObject parent, string name, Vector3 at, Color face, Color band)
    {
        var board = parent.Scene.Create(name, parent);
        board.LocalPosition = at;
        Look(board, "Post L", Mesh.Box, new Vector3(-1.3f, 1.2f, 0f), new Vector3(0.15f, 2.4f, 0.15f), Steel);
        Look(board, "Post R", Mesh.Box, new Vector3(1.3f, 1.2f, 0f), new Vector3(0.15f, 2.4f, 0.15f), Steel);
        Look(board, "Face", Mesh.Box, new Vector3(0f, 2.6f, 0f), new Vector3(3.2f, 1.4f, 0.12f), face);
        Look(board, "Band", Mesh.Box, new Vector3(0f, 2.25f, -0.07f), new Vector3(3.2f, 0.3f, 0.04f), band);
        return board;
    }

    /// <summary>A red-and-white barrier that nothing gets past while it stands.</summary>
    public static SceneObject Barrier(SceneObject parent, string name, Vector3 at, float width)
    {
        var barrier = Solid(parent, name, at + new Vector3(0f, 0.6f, 0f), new Vector3(width, 1.2f, 0.3f), Color.White);
        for (float x = -width / 2f + 0.5f; x < width / 2f; x += 1.2f)
            Look(barrier, "Stripe", Mesh.Box, new Vector3(x, 0.2f, 0f), new Vector3(0.55f, 0.5f, 0.32f), Stripe);
        return barrier;
    }

    /// <summary>A striped post beside a path, a small marker of the way.</summary>
    public static SceneObject Post(SceneObject parent, string name, Vector3 at)
    {
        var post = Look(parent, name, Mesh.Cylinder, at + new Vector3(0f, 0.5f, 0f), new Vector3(0.25f, 1f, 0.25f), Color.White);
        Look(post, "Band", Mesh.Cylinder, new Vector3(0f, 0.3f, 0f), new Vector3(1.05f, 0.25f, 1.05f), Stripe);
        return post;
    }

    /// <summary>A bright cone hanging point down over what the player should walk to.</summary>
    public static SceneObject Arrow(SceneObject parent, string name, Vector3 at)
    {
        var arrow = Look(parent, name, Mesh.Cone, at, new Vector3(0.6f, 0.9f, 0.6f), Accent);
        arrow.LocalEulerAngles = new Vector3(180f, 0f, 0f);
        return arrow;
    }

    /// <summary>A small house: walls, a roof and a door facing the road (−x).</summary>
    public static SceneObject House(SceneObject parent, string name, Vector3 at, Vector3 size, Color walls, Color roof)
    {
        var house = parent.Scene.Create(name, parent);
        house.LocalPosition = at;
        Solid(house, "Walls", new Vector3(0f, size.Y / 2f, 0f), size, walls);
        Look(house, "Roof", Mesh.Box, new Vector3(0f, size.Y + 0.2f, 0f), new Vector3(size.X + 0.6f, 0.4f, size.Z + 0.6f), roof);
        Look(house, "Door", Mesh.Box, new Vector3(-size.X / 2f - 0.03f, 1f, 0f), new Vector3(0.06f, 2f, 1.1f), Wood);
        return house;
    }

    /// <summary>A notice of the story under the info line, that reads over any scenery; hidden until its trigger shows it.</summary>
    public static SceneObject Notice(SceneObject canvas, string name, string title, string body)
    {
        var panel = Panel(canvas, name, style: Hud, anchor: Top, position: NoticeAt, size: NoticeSize);
        Label(panel, "Title", title, style: Title, anchor: Top, position: new(0, 10), size: new(600, 44));
        Label(panel, "Body", body, style: Body, anchor: Top, position: new(0, 56), size: new(600, 86));
        panel.SetActive(false);
        return panel;
    }

    /// <summary>A dialog in the middle of the screen with one button, which Esc clicks too; the caller binds the button.</summary>
    public static (SceneObject Panel, Button Ok) Dialog(SceneObject canvas, string name, string title, string body,
        string button = "OK", Key key = Key.Enter)
    {
        var panel = Panel(canvas, name, style: UiStyles.Dialog, anchor: Middle, position: new(0, 40), size: new(600, 290));
        Label(panel, "Title", title, style: Title, anchor: Top, position: new(0, 16), size: new(560, 44));
        Label(panel, "Body", body, style: Body, anchor: Top, position: new(0, 66), size: new(560, 130));
        var ok = Button(panel, "Ok", button, key, style: DialogButton, anchor: Bottom, position: new(0, -20), size: new(240, 56));
        ok.Cancels = true;
        panel.SetActive(false);
        return (panel, ok);
    }
}
