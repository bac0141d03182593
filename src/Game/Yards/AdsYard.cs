using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.Ads;

namespace Roadworthy.Game.Yards;

/// <summary>
/// A place to see the house ads over a road: a HUD like the gameplay one (balance at the top left, two buttons
/// with their keys at the top right), the ad manager as the loading scene holds it, and <see cref="AdsYardDemo"/>,
/// which shows the normal banner and the first medium rectangle at once and an interstitial a few seconds later.
/// </summary>
public static class AdsYard
{
    public const string Name = "AdsYard";
    /// <summary>After the game's own scenes in the build order.</summary>
    public const int BuildIndex = 150;

    public static SceneDefinition Definition { get; } = new(Name, BuildIndex, Build);

    static void Build(Scene scene)
    {
        var environment = scene.Create("Environment").AddComponent<SceneEnvironment>();
        environment.Sky = SkyPreset.Day;
        environment.FogStart = 40f;
        environment.FogEnd = 160f;
        scene.Create("Sun").AddComponent<DirectionalLight>().Object.EulerAngles = new Vector3(50f, 30f, 0f);
        var camera = scene.Create("Main Camera");
        camera.Position = new Vector3(0f, 3f, -8f);
        camera.EulerAngles = new Vector3(10f, 0f, 0f);
        camera.AddComponent<Camera>();

        Shape(scene, Mesh.Plane, new Vector3(0f, 0f, 100f), new Vector3(400f, 1f, 400f), Color.FromBytes(86, 160, 62));
        Shape(scene, Mesh.Plane, new Vector3(0f, 0.01f, 100f), new Vector3(7f, 1f, 400f), Color.FromBytes(70, 72, 78));
        for (int i = 0; i < 30; i++)
            Shape(scene, Mesh.Plane, new Vector3(0f, 0.02f, i * 6f), new Vector3(0.18f, 1f, 2.5f), Color.White);
        Shape(scene, Mesh.Box, new Vector3(1.8f, 0.7f, 6f), new Vector3(1.8f, 1f, 4f), Color.FromBytes(200, 40, 40));
        Shape(scene, Mesh.Box, new Vector3(1.8f, 1.5f, 5.6f), new Vector3(1.5f, 0.7f, 2f), Color.FromBytes(170, 30, 30));

        Hud(scene);
        var manager = AdManagerPrefab.Create(scene);
        manager.Object.AddComponent<AdsYardDemo>();
    }

    static void Shape(Scene scene, Mesh mesh, Vector3 position, Vector3 size, Color color)
    {
        var o = scene.Create(mesh.Name);
        o.Position = position;
        o.IsStatic = true;
        var renderer = o.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Size = size;
        renderer.Color = color;
    }

    static void Hud(Scene scene)
    {
        var canvas = scene.Create("Hud");
        canvas.AddComponent<Canvas>().SortOrder = 10;
        var status = Box(canvas, "Status", Vector2.Zero, new Vector2(16, 16), new Vector2(260, 60));
        status.AddComponent<Panel>().Color = new Color(0.08f, 0.1f, 0.14f, 0.9f);
        var balance = Box(status, "Balance", Vector2.Zero, new Vector2(16, 8), new Vector2(228, 44)).AddComponent<Text>();
        balance.Value = "$500";
        balance.Size = 34f;
        balance.Color = Color.FromBytes(255, 196, 48);
        balance.VerticalAlignment = VerticalAlignment.Middle;
        HudButton(canvas, "Shop", Key.B, new Vector2(-16, 16));
        HudButton(canvas, "Pause", Key.Escape, new Vector2(-160, 16));
    }

    static void HudButton(SceneObject canvas, string label, Key key, Vector2 fromTopRight)
    {
        var button = Box(canvas, label, Vector2.UnitX, fromTopRight, new Vector2(130, 56)).AddComponent<Button>();
        button.Label = label;
        button.Key = key;
    }

    static SceneObject Box(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var o = parent.Scene.Create(name, parent);
        o.AddComponent<RectTransform>().Place(anchor, position, size);
        return o;
    }
}
