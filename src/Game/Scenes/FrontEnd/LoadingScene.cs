using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.Ads;
using Roadworthy.Game.Core;
using Roadworthy.Game.FrontEnd;
using static Roadworthy.Game.Scenes.UiKit;
using static Roadworthy.Game.Scenes.UiStyles;

namespace Roadworthy.Game.Scenes;

/// <summary>
/// The first scene: the loading bar that leads to the menu, first over the title and the controls, then, four
/// seconds in, over the journey itself, the hatchback on the road under the sky of the day with what its trip asks of the driver.
/// It also brings up what lives for the whole run: the ad manager with its overlay, and the analytics start-up.
/// </summary>
public static class LoadingScene
{
    public const string Name = SceneNames.Loading;
    public const int BuildIndex = 0;

    public static SceneDefinition Definition { get; } = new(Name, BuildIndex, Build);
    /// <summary>The dark screen under the title; the window shows it the moment it opens, before this scene is made.</summary>
    public static readonly Color Backdrop = new(0.05f, 0.06f, 0.09f);

    static void Build(Scene scene)
    {
        var ads = AdManagerPrefab.Create(scene);
        // On the manager's object, so the analytics answer is taken even if it comes after the menu has loaded.
        ads.Object.AddComponent<AnalyticsInit>();

        FrontEndBackdrop.Road(scene, lookAt: new Vector3(2f, 1f, 16f), radius: 9f, height: 2.2f, startAngle: 215f, swing: 10f);
        FrontEndBackdrop.ParkedVehicle(scene, VehicleLineup.Hatchback, new Vector3(1.9f, RoadPieceMeshes.AsphaltTop, 16f), 0f);
        Props.Shape(scene, "Fuel can", Mesh.Box, new Vector3(0.55f, 0.2f, 18.5f), new Vector3(0.3f, 0.36f, 0.16f), SupplyPrefabs.FuelRed);

        var canvas = Canvas(scene, "LoadingCanvas", 10).Object;
        var loading = scene.Create("Loading").AddComponent<LoadingWait1>();
        loading.initaldata = TitleAndControls(scene, canvas);
        loading.gamedata = TheJourney(canvas);
        (loading.full, loading.percentage) = Bar(canvas);
    }

    /// <summary>The first group: the title and the controls over a dark screen that hides the road until it goes.</summary>
    static SceneObject TitleAndControls(Scene scene, SceneObject canvas)
    {
        var group = Fill(canvas, "initaldata");
        group.AddComponent<Image>().Color = Backdrop;
        Label(group, "Title", "ROADWORTHY", style: Title with { Size = 68f }, anchor: Top, position: new(0, 120), size: new(1000, 110));
        Label(group, "Tagline", "The road goes on. Keep the vehicle going.", style: Body with { Size = 28f }, anchor: Top,
            position: new(0, 232), size: new(1000, 44));
        var card = Panel(group, "Controls", style: Backing, anchor: Top, position: new(0, 320), size: new(820, 190));
        Label(card, "Heading", "Controls", style: Caption with { Color = Accent }, anchor: Top, position: new(0, 10), size: new(780, 26));
        Label(card, "Left", FrontEndText.Lines(
            (FrontEndText.Keys(Key.W, Key.A, Key.S, Key.D), "walk, or drive"),
            ("Mouse", "look"),
            (FrontEndText.Keys(Key.Space), "jump, or handbrake"),
            (FrontEndText.Keys(Key.E), "use: pick up, pour, open")),
            style: Body.Left with { Size = 22f }, anchor: TopLeft, position: new(36, 44), size: new(380, 136));
        Label(card, "Right", FrontEndText.Lines(
            (FrontEndText.Keys(Key.F), "get in or out"),
            (FrontEndText.Keys(Key.B), "the shop"),
            (FrontEndText.Keys(Key.Escape), "pause, and back out of a panel"),
            ("F11", "full screen")),
            style: Body.Left with { Size = 22f }, anchor: TopLeft, position: new(430, 44), size: new(380, 136));
        return group;
    }

    /// <summary>The second group: a word on the journey over the road, and the five things the driver keeps an eye on.</summary>
    static SceneObject TheJourney(SceneObject canvas)
    {
        var group = Fill(canvas, "gamedata");
        var card = Panel(group, "Journey", style: Backing, anchor: BottomLeft, position: new(40, -120), size: new(600, 200));
        Label(card, "Heading", "The journey", style: Title.Left, anchor: TopLeft, position: new(24, 14), size: new(550, 44));
        Label(card, "Text", "Fuel, engine oil, coolant, the driver's rest and the tyres wear down as you drive. When one runs out, "
            + "get out, buy it in the shop, carry it to the vehicle and see to it yourself.", style: Body.Left, anchor: TopLeft,
            position: new(24, 62), size: new(550, 124));
        group.SetActive(false);
        return group;
    }

    /// <summary>The bar at the foot of the screen: a frame, its fill from the left, the per cent beside it.</summary>
    static (Image Fill, Text Percentage) Bar(SceneObject canvas)
    {
        var strip = Box(canvas, "Bar", Bottom, new(0, -36), new(860, 44));
        Label(strip, "Caption", "LOADING", style: Caption.Left with { Color = Accent }, anchor: Left, position: Vector2.Zero, size: new(110, 44));
        var frame = Panel(strip, "Frame", style: Backing with { Outline = Accent, OutlineThickness = 2f }, anchor: Left,
            position: new(120, 0), size: new(640, 30));
        var full = FillBar(frame, "full", inset: 4);
        full.FillAmount = 0f;
        var percentage = Label(strip, "percentage", "0", style: Figure.Right with { Size = 30f }, anchor: Right, position: Vector2.Zero,
            size: new(80, 44));
        // Plain digits, changed every frame: markup would be parsed anew each time.
        percentage.RichText = false;
        return (full, percentage);
    }
}
