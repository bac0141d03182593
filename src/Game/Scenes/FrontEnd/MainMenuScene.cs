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
    /// <summary>Where the figure stands, on the road beside the hatchback.</summary>
    static readonly Vector3 WalkerSpot = FrontEndBackdrop.LayBy + new Vector3(-2.4f, 0f, 4.5f);
    /// <summary>The fences across the road and the land at the two ends of the stretch the backdrop lays.</summary>
    const float NearEnd = -57f, FarEnd = 117f;
    /// <summary>How far inside a fence the figure stops.</summary>
    const float FenceGap = 0.5f;
    /// <summary>What the figure may walk: the land between the side fences and the fences at the ends.</summary>
    static readonly (Vector3 Min, Vector3 Max) WalkerStage =
        (new(-RoadPieceMeshes.FenceOffset + FenceGap, RoadPieceMeshes.AsphaltTop, NearEnd + FenceGap),
         new(RoadPieceMeshes.FenceOffset - FenceGap, RoadPieceMeshes.AsphaltTop, FarEnd - FenceGap));

    public static SceneDefinition Definition { get; } = new(Name, BuildIndex, Build);

    static void Build(Scene scene)
    {
        var lineup = VehicleLineup.Models;
        // The lineup runs to the right of the screen, clear of the buttons on the left.
        var (stageCamera, sky) = FrontEndBackdrop.Road(scene, lookAt: FrontEndBackdrop.LayBy + new Vector3(-1.2f, 0.8f, 9f), radius: 17f,
            height: 2.6f, startAngle: 52f, swing: 6f);
        var parked = new Footprint[lineup.Count];
        for (int i = 0; i < lineup.Count; i++)
        {
            var vehicle = FrontEndBackdrop.ParkedVehicle(scene, lineup[i], FrontEndBackdrop.LayBy + new Vector3(0f, 0f, 1f + i * 6.5f), 0f);
            parked[i] = Footprint(vehicle.Position, lineup[i].Hull);
        }
        foreach (float end in (ReadOnlySpan<float>)[NearEnd, FarEnd]) EndFence(scene, end);

        var settings = SettingsPanelPrefab.Build(scene, sky);
        var menuCanvas = Canvas(scene, "MenuCanvas", 10);
        // A menu: the keys and the pad move a focus between its buttons.
        menuCanvas.Navigable = true;
        var canvas = menuCanvas.Object;
        // The name on a dark band of its own, so it reads as well against a pale day sky as against the night.
        var heading = Panel(canvas, "Heading", style: Backing, anchor: Top, position: new(0, 56), size: new(720, 150));
        Label(heading, "Title", "ROADWORTHY", style: Title.OnScene with { Size = 64f }, anchor: Top, position: new(0, 10), size: new(700, 84));
        Label(heading, "Tagline", "The road goes on. Keep the vehicle going.", style: Body.OnScene, anchor: Top, position: new(0, 100),
            size: new(700, 36));

        var menuObject = scene.Create("Menu");
        menuObject.AddComponent<AudioSource>();
        var menu = menuObject.AddComponent<MainMenU>();
        var controller = menuObject.AddComponent<MenuController>();
        menu.buttonSound = GameSounds.ButtonClick;
        menu.loading = FirstPlayWait(canvas);

        var play = MenuButton(canvas, 0, "Play", Key.Enter).Bind(menu, nameof(MainMenU.Play));
        menu.btplay = play.Object;
        var (journeyMenu, newJourney) = JourneyMenuPrefab.Build(canvas, menuObject, menu, play);
        var settingsButton = MenuButton(canvas, 1, "Settings", Key.S).BindSetActive(settings.Object, true);
        menu.btmoreapps = MenuButton(canvas, 2, "More games", Key.M)
            .Bind(menu, nameof(MainMenU.MoreApps)).Bind(controller, nameof(MenuController.moregames)).Object;
        menu.btrateus = MenuButton(canvas, 3, "Rate us", Key.R)
            .Bind(menu, nameof(MainMenU.RateUs)).Bind(controller, nameof(MenuController.rateus)).Object;
        // The settings and walk buttons go and come back with the four main buttons.
        var walk = StageWalkerPrefab.Create(scene, WalkerSpot, -120f, stageCamera, canvas, WalkerStage, parked);
        var walkButton = MenuButton(canvas, 5, "Walk around", Key.W).Bind(walk, nameof(WalkAround.Walk));
        menu.btexit = MenuButton(canvas, 4, "Exit", Key.Escape).Bind(menu, nameof(MainMenU.Exit))
            .BindSetActive(settingsButton.Object, false).BindSetActive(walkButton.Object, false)
            .BindSetActive(newJourney.Object, false).BindSetActive(journeyMenu.whereabouts.Object.Parent!, false).Object;

        (controller.loading, controller.start) = Footer(scene, canvas, controller);
        // In the corner under the buttons, for a player who reports a fault.
        Label(canvas, "Version", GameVersion.Named, style: Caption.Left.OnScene, anchor: BottomLeft, position: new(82, -6),
            size: new(300, 24));
        LinkFailures(canvas, menuObject);
        // Built last, so its dim is drawn over the whole menu and nothing behind it takes a key.
        var (exitDialog, yes, no) = ExitDialogPrefab.Build(canvas, "dialogexit");
        menu.dialogexit = exitDialog;
        yes.Bind(menu, nameof(MainMenU.ButtonYes));
        no.Bind(menu, nameof(MainMenU.ButtonNo));
        no.BindSetActive(settingsButton.Object, true).BindSetActive(walkButton.Object, true).Bind(journeyMenu, nameof(JourneyMenu.ShowNewJourney));
        JourneyMenuPrefab.BuildQuestion(canvas, journeyMenu);
    }

    /// <summary>Where a vehicle parked with no turn stands on the ground: its hull seen from above.</summary>
    static Footprint Footprint(Vector3 at, (Vector3 Center, Vector3 Size) hull)
    {
        var centre = new Vector2(at.X + hull.Center.X, at.Z + hull.Center.Z);
        var half = new Vector2(hull.Size.X, hull.Size.Z) / 2f;
        return new Footprint(centre - half, centre + half);
    }

    /// <summary>A fence across the road and the land from one side fence to the other, where the stretch ends.</summary>
    static void EndFence(Scene scene, float z)
    {
        var fence = scene.Create("End Fence");
        fence.Position = new Vector3(-RoadPieceMeshes.FenceOffset, 0f, z);
        fence.Rotation = Angles.FromEuler(0f, 90f, 0f);
        fence.IsStatic = true;
        fence.AddComponent<MeshRenderer>().Mesh = EndFenceMesh.Value;
    }

    static readonly Lazy<Mesh> EndFenceMesh = new(() => RoadPieceMeshes.FenceRun(2f * RoadPieceMeshes.FenceOffset));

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

    /// <summary>
    /// The foot of the menu: a warm-up strip for the first seconds of the run, then the credits and privacy links. A
    /// return to the menu finds the engine warm: the links are there at once, and the start group's swap shows what
    /// already shows.
    /// </summary>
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
        bool warmingUp = MenuController.FirstMenuOfProcess;
        warmUp.SetActive(warmingUp);
        links.SetActive(!warmingUp);
        return (warmUp, links);
    }

    /// <summary>What the menu says when one of its links finds no web browser to open it.</summary>
    static void LinkFailures(SceneObject canvas, SceneObject menu)
    {
        var panel = Panel(canvas, "Link Notice", style: Hud, anchor: Bottom, position: new(180, -110), size: new(700, 110));
        Label(panel, "Title", "The page could not be opened: no web browser answered. It is at", style: Body, anchor: Top,
            position: new(0, 12), size: new(680, 34));
        var address = Label(panel, "Address", "", style: Body with { Color = Accent }, anchor: Top, position: new(0, 56), size: new(680, 40));
        panel.SetActive(false);
        var notice = menu.AddComponent<LinkNotice>();
        (notice.panel, notice.address) = (panel, address);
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
