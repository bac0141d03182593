using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.Core;
using Roadworthy.Game.FrontEnd;
using Roadworthy.Game.World;
using static Roadworthy.Game.Scenes.UiKit;
using static Roadworthy.Game.Scenes.UiStyles;

namespace Roadworthy.Game.Scenes;

/// <summary>
/// The main menu over the lineup parked in a lay-by under the sky of the day: play (on to the vehicle selection),
/// settings, the developer's other games, rating the game, exit with its confirmation, a walk about the lay-by with the
/// figure standing there; and, once the menu has warmed up, the credits and the privacy policy. The first play of a
/// run waits 20 s with a bar that fills meanwhile.
/// </summary>
public static class MainMenuScene
{
    public const string Name = SceneNames.MainMenu;
    public const int BuildIndex = 1;
    /// <summary>How long the menu's warm-up strip shows before the credits and privacy links come.</summary>
    public const float WarmUpSeconds = 7f;
    public const float FirstPlaySeconds = 20f;
    /// <summary>Where the figure stands, on the road beside the hatchback, and the stretch of road and verge it may walk.</summary>
    static readonly Vector3 WalkerSpot = FrontEndBackdrop.LayBy + new Vector3(-2.4f, 0f, 4.5f);
    static readonly (Vector3 Min, Vector3 Max) WalkerStage =
        (new(-9f, RoadPieceMeshes.AsphaltTop, -55f), new(FrontEndBackdrop.LayBy.X - 1.3f, RoadPieceMeshes.AsphaltTop, 115f));

    public static SceneDefinition Definition { get; } = new(Name, BuildIndex, Build);

    static void Build(Scene scene)
    {
        var lineup = VehicleLineup.Models;
        // The lineup runs to the right of the screen, clear of the buttons on the left.
        var (stageCamera, sky) = FrontEndBackdrop.Road(scene, lookAt: FrontEndBackdrop.LayBy + new Vector3(-1.2f, 0.8f, 9f), radius: 17f,
            height: 2.6f, startAngle: 52f, swing: 6f);
        for (int i = 0; i < lineup.Count; i++)
            FrontEndBackdrop.ParkedVehicle(scene, lineup[i], FrontEndBackdrop.LayBy + new Vector3(0f, 0f, 1f + i * 6.5f), 0f);

        var settings = SettingsPanelPrefab.Build(scene, sky);
        var canvas = Canvas(scene, "MenuCanvas", 10).Object;
        Label(canvas, "Title", "ROADWORTHY", style: Title with { Size = 64f }, anchor: Top, position: new(0, 64), size: new(900, 96));
        Label(canvas, "Tagline", "The road goes on. Keep the vehicle going.", style: Body, anchor: Top, position: new(0, 158),
            size: new(900, 36));

        var menuObject = scene.Create("Menu");
        menuObject.AddComponent<AudioSource>();
        var menu = menuObject.AddComponent<MainMenU>();
        var controller = menuObject.AddComponent<MenuController>();
        menu.buttonSound = GameSounds.ButtonClick;
        menu.loading = FirstPlayWait(canvas);
        var (exitDialog, yes, no) = ExitDialogPrefab.Build(canvas, "dialogexit");
        menu.dialogexit = exitDialog;
        yes.Bind(menu, nameof(MainMenU.ButtonYes));
        no.Bind(menu, nameof(MainMenU.ButtonNo));

        menu.btplay = MenuButton(canvas, 0, "Play", Key.Enter).Bind(menu, nameof(MainMenU.Play)).Object;
        var settingsButton = MenuButton(canvas, 1, "Settings", Key.S).BindSetActive(settings.Object, true);
        menu.btmoreapps = MenuButton(canvas, 2, "More games", Key.M)
            .Bind(menu, nameof(MainMenU.MoreApps)).Bind(controller, nameof(MenuController.moregames)).Object;
        menu.btrateus = MenuButton(canvas, 3, "Rate us", Key.R)
            .Bind(menu, nameof(MainMenU.RateUs)).Bind(controller, nameof(MenuController.rateus)).Object;
        // The settings and walk buttons go and come back with the four main buttons.
        var walk = StageWalkerPrefab.Create(scene, WalkerSpot, -120f, stageCamera, canvas, WalkerStage);
        var walkButton = MenuButton(canvas, 5, "Walk around", Key.W).Bind(walk, nameof(WalkAround.Walk));
        menu.btexit = MenuButton(canvas, 4, "Exit", Key.Escape).Bind(menu, nameof(MainMenU.Exit))
            .BindSetActive(settingsButton.Object, false).BindSetActive(walkButton.Object, false).Object;
        no.BindSetActive(settingsButton.Object, true).BindSetActive(walkButton.Object, true);

        (controller.loading, controller.start) = Footer(scene, canvas, controller);
    }

    static Button MenuButton(SceneObject canvas, int index, string label, Key key) =>
        Button(canvas, label, label, key, style: DialogButton with { LabelSize = 26f }, anchor: TopLeft,
            position: new(80, 236 + index * 76), size: new(300, 62));

    /// <summary>Shown while the first play of the run waits: what is going on, and a bar that fills over the wait.</summary>
    static SceneObject FirstPlayWait(SceneObject canvas)
    {
        var panel = Panel(canvas, "loading", style: Hud, anchor: Right, position: new(-80, 40), size: new(480, 200));
        Label(panel, "Title", "Starting the journey", style: Title, anchor: Top, position: new(0, 16), size: new(440, 44));
        Label(panel, "Text", "Fuelling up and laying out the road…", style: Body, anchor: Top, position: new(0, 70), size: new(440, 40));
        Bar(panel, "Wait", new(0, 130), new(400, 24), FirstPlaySeconds);
        panel.SetActive(false);
        return panel;
    }

    /// <summary>The foot of the menu: a warm-up strip for the first seconds, then the credits and privacy links.</summary>
    static (SceneObject Loading, SceneObject Start) Footer(Scene scene, SceneObject canvas, MenuController controller)
    {
        var warmUp = Panel(canvas, "Warming up", style: Backing, anchor: BottomRight, position: new(-40, -32), size: new(440, 64));
        Label(warmUp, "Text", "Warming up the engine…", style: Caption.Left, anchor: Left, position: new(20, -10), size: new(400, 30));
        Bar(warmUp, "Warm-up", new(0, 40), new(400, 10), WarmUpSeconds);

        var links = Box(canvas, "Links", BottomRight, new(-40, -32), new(520, 64));
        var credits = scene.Create("Credits link", links).AddComponent<SceneLink>();
        credits.sceneName = CreditsScene.Name;
        Button(links, "Credits", "Credits", Key.C, style: DialogButton, anchor: Left, position: Vector2.Zero, size: new(200, 56))
            .Bind(credits, nameof(SceneLink.Go));
        Button(links, "Privacy", "Privacy policy", Key.P, style: DialogButton, anchor: Right, position: Vector2.Zero, size: new(300, 56))
            .Bind(controller, nameof(MenuController.privacypolicy));
        links.SetActive(false);
        return (warmUp, links);
    }

    /// <summary>A bar that fills over a number of seconds from each time it is shown.</summary>
    static void Bar(SceneObject parent, string name, Vector2 position, Vector2 size, float seconds)
    {
        var frame = Panel(parent, name, style: Backing, anchor: Top, position: position, size: size);
        var bar = FillBar(frame, "Fill", inset: 2);
        var timer = frame.AddComponent<FillOverTime>();
        timer.bar = bar;
        timer.seconds = seconds;
    }
}
