using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.Ads;
using Roadworthy.Game.Scenes;
using static Roadworthy.Game.Scenes.UiKit;
using static Roadworthy.Game.Scenes.UiStyles;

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

        Props.Scenery(scene, "Grass", Mesh.Plane, new Vector3(0f, 0f, 100f), new Vector3(400f, 1f, 400f), Color.FromBytes(86, 160, 62));
        Props.Scenery(scene, "Road", Mesh.Plane, new Vector3(0f, 0.01f, 100f), new Vector3(7f, 1f, 400f), Color.FromBytes(70, 72, 78));
        for (int i = 0; i < 30; i++)
            Props.Scenery(scene, "Line", Mesh.Plane, new Vector3(0f, 0.02f, i * 6f), new Vector3(0.18f, 1f, 2.5f), Color.White);
        Props.Scenery(scene, "Car", Mesh.Box, new Vector3(1.8f, 0.7f, 6f), new Vector3(1.8f, 1f, 4f), Color.FromBytes(200, 40, 40));
        Props.Scenery(scene, "Cabin", Mesh.Box, new Vector3(1.8f, 1.5f, 5.6f), new Vector3(1.5f, 0.7f, 2f), Color.FromBytes(170, 30, 30));

        Hud(scene);
        var manager = AdManagerPrefab.Create(scene);
        manager.Object.AddComponent<AdsYardDemo>();
    }

    static void Hud(Scene scene)
    {
        var canvas = Canvas(scene, "Hud", 10).Object;
        // Under the banner's strip, as the journey's balance is.
        var status = Panel(canvas, "Status", style: UiStyles.Hud, anchor: TopLeft, position: new(16, 66), size: new(260, 60));
        Label(status, "Balance", "$500", style: Figure with { Color = Accent }, anchor: Middle, position: Vector2.Zero, size: new(228, 44));
        Button(canvas, "Shop", "Shop", Key.B, style: DialogButton, anchor: TopRight, position: new(-16, 16), size: new(130, 56));
        Button(canvas, "Pause", "Pause", Key.Escape, style: DialogButton, anchor: TopRight, position: new(-160, 16), size: new(130, 56));
    }
}
