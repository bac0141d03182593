using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.Core;
using Roadworthy.Game.FrontEnd;
using Roadworthy.Game.Vehicle;
using static Roadworthy.Game.Scenes.UiKit;
using static Roadworthy.Game.Scenes.UiStyles;

namespace Roadworthy.Game.Scenes;

/// <summary>
/// The vehicle selection: the four vehicles of the lineup, one at a time, on a lit turntable in an open-air showroom
/// under the sky of the day, each a real vehicle under physics, so the lift of each showing is seen and it settles back
/// on its springs. Its price tag and figures at the foot, the balance at the top right with the rewarded ad that adds to
/// it, browsing with ← → (or A D), buying with B, driving with Space (Enter does whichever the vehicle on show allows),
/// Esc back to the menu. Driving stores the choice and loads the journey behind an interstitial.
/// </summary>
public static class CarSelectionScene
{
    public const string Name = SceneNames.CarSelection;
    public const int BuildIndex = 2;
    /// <summary>The turntable's top, where the vehicles stand.</summary>
    public const float StageTop = 0.3f;

    public static SceneDefinition Definition { get; } = new(Name, BuildIndex, Build);

    static readonly Color Floor = Color.FromBytes(34, 36, 44);
    static readonly Color Stage = Color.FromBytes(92, 96, 108);
    static readonly Color Lamp = Color.FromBytes(255, 236, 180);
    static readonly Color Wall = Color.FromBytes(46, 50, 62);
    static readonly Color Stripe = Color.FromBytes(150, 118, 40);
    const float RoomHalf = 15f;

    static void Build(Scene scene)
    {
        var lineup = VehicleLineup.Models;
        Showroom(scene);
        var vehicles = new SceneObject[lineup.Count];
        for (int i = 0; i < lineup.Count; i++)
        {
            vehicles[i] = LineupPrefab.Create(scene, lineup[i], new Vector3(0f, StageTop, 0f), 20f, lineup[i].Name).Object;
            vehicles[i].SetActive(false);
        }

        var menuCanvas = Canvas(scene, "SelectionCanvas", 10);
        // A menu: the keys and the pad move a focus between its buttons.
        menuCanvas.Navigable = true;
        var canvas = menuCanvas.Object;
        var manager = scene.Create("CarSelection");
        var selection = manager.AddComponent<CarSelection>();
        var controller = manager.AddComponent<MenuController>();
        selection.vehicleList = vehicles;
        // The stage opens on the vehicle the journey would take now.
        selection.activeObjectIdx = VehicleLineup.ChosenIndex(scene.Host.Settings);
        selection.Vehicle2Price = lineup[1].Price;
        selection.Vehicle3Price = lineup[2].Price;
        selection.Vehicle4Price = lineup[3].Price;

        Label(canvas, "Title", "Choose your vehicle", style: Title with { Size = 40f }, anchor: Top, position: new(0, 16), size: new(640, 54));
        Label(canvas, "Keys", FrontEndText.Accented(FrontEndText.Keys(Key.Left, Key.Right)) + " or "
            + FrontEndText.Accented(FrontEndText.Keys(Key.A, Key.D)) + " browse    " + FrontEndText.Accented("Enter")
            + " buy or drive", style: Caption with { Wrap = false }, anchor: Top, position: new(0, 70), size: new(640, 28));
        controller.loading = Label(canvas, "Welcome", "Welcome to the showroom.", style: Body, anchor: Top, position: new(0, 104),
            size: new(640, 34)).Object;
        controller.start = Label(canvas, "Tip", "Short of money? Each advert watched to the end adds " + CarSelection.EarningRewardText + ".", style: Body, anchor: Top,
            position: new(0, 104), size: new(640, 34)).Object;
        controller.start.SetActive(false);

        var tags = new Text[lineup.Count];
        selection.Car_Prices = new SceneObject[lineup.Count];
        var journey = GameState.Of(scene.Host).Journey;
        for (int i = 0; i < lineup.Count; i++) (selection.Car_Prices[i], tags[i]) = PriceTag(canvas, lineup[i], journey, i);

        Balance(canvas, selection, out var rewarded);
        var left = Button(canvas, "Left", "<", Key.Left, style: SymbolButton, anchor: Left, position: new(24, -20), size: new(84, 120))
            .Bind(selection, nameof(CarSelection.LeftFun));
        var right = Button(canvas, "Right", ">", Key.Right, style: SymbolButton, anchor: Right, position: new(-24, -20), size: new(84, 120))
            .Bind(selection, nameof(CarSelection.RightFun));
        var buy = Button(canvas, "Buy", "Buy", Key.B, style: DialogButton, anchor: BottomRight, position: new(-24, -108), size: new(280, 60))
            .Bind(selection, nameof(CarSelection.BuyFun));
        selection.buyBtn = buy.Object;
        var drive = Button(canvas, "Drive", "Drive", Key.Space, style: DialogButton with { LabelSize = 30f }, anchor: BottomRight,
            position: new(-24, -24), size: new(280, 72))
            .Bind(selection, nameof(CarSelection.NextBtnFun)).Bind(controller, nameof(MenuController.paly));
        var advice = Label(canvas, "Advice", "", style: Body.Right with { Size = 20f }, anchor: BottomRight, position: new(-24, -176),
            size: new(560, 56));
        var back = manager.AddComponent<SceneLink>();
        back.sceneName = MainMenuScene.Name;
        Button(canvas, "Menu", "Menu", Key.Escape, style: DialogButton, anchor: Bottom, position: new(0, -24), size: new(160, 52))
            .Bind(back, nameof(SceneLink.Go));

        // The journey's difficulty, chosen as it begins; the settings' Game page changes it later.
        var difficulty = manager.AddComponent<DifficultyButton>();
        difficulty.button = Button(canvas, "Difficulty", "", Key.G, style: DialogButton with { LabelSize = 20f }, anchor: TopLeft,
            position: new(24, 70), size: new(300, 48)).Bind(difficulty, nameof(DifficultyButton.Next));

        var status = manager.AddComponent<SelectionStatus>();
        (status.selection, status.prices, status.buyButton, status.driveButton, status.advice) = (selection, tags, buy, drive, advice);
        var keys = manager.AddComponent<SelectionKeys>();
        (keys.selection, keys.leftButton, keys.rightButton, keys.buyButton, keys.driveButton) = (selection, left, right, buy, drive);
        rewarded.selection = selection;
    }

    /// <summary>The floor, the turntable with its rim, a back wall and a gantry of lamps, lit from the front, and the camera circling.</summary>
    static void Showroom(Scene scene)
    {
        var environment = scene.Create("Environment").AddComponent<SceneEnvironment>();
        environment.FogStart = 30f;
        environment.FogEnd = 90f;
        var sun = scene.Create("Light");
        sun.EulerAngles = new Vector3(40f, 160f, 0f);
        var light = sun.AddComponent<DirectionalLight>();
        light.Intensity = 1.1f;
        Skies.Choose(scene, environment, light);

        Props.SolidBox(scene, "Floor", new Vector3(0f, -0.5f, 0f), new Vector3(80f, 1f, 80f), Floor);
        Props.Scenery(scene, "Stage rim", Mesh.Cylinder, new Vector3(0f, 0.12f, 0f), new Vector3(7.4f, 0.24f, 7.4f), UiStyles.Accent);
        Props.Scenery(scene, "Stage", Mesh.Cylinder, new Vector3(0f, StageTop / 2f, 0f), new Vector3(7f, StageTop, 7f), Stage);
        var top = scene.Create("Stage top");
        top.Position = new Vector3(0f, StageTop / 2f, 0f);
        top.IsStatic = true;
        top.AddComponent<BoxCollider>().Size = new Vector3(6.2f, StageTop, 6.2f);
        // Four walls round the stage, striped, so the circling camera always has the showroom behind the vehicle.
        for (int side = 0; side < 4; side++)
        {
            var facing = Angles.FromEuler(0f, side * 90f, 0f);
            var wall = scene.Create("Wall");
            wall.Position = Vector3.Transform(new Vector3(0f, 3f, RoomHalf), facing);
            wall.Rotation = facing;
            wall.IsStatic = true;
            Props.Shape(scene, "Panel", Mesh.Box, Vector3.Zero, new Vector3(2f * RoomHalf, 6f, 0.4f), Wall, wall);
            for (int i = -3; i <= 3; i++)
                Props.Shape(scene, "Stripe", Mesh.Box, new Vector3(i * 4.5f, 0f, -0.25f), new Vector3(0.2f, 6f, 0.1f), Stripe, wall);
        }
        for (int i = -3; i <= 3; i++)
            Props.Scenery(scene, "Lamp", Mesh.Box, new Vector3(i * 2.2f, 5.6f, 0f), new Vector3(0.8f, 0.16f, 0.5f), Lamp);
        Props.Scenery(scene, "Gantry", Mesh.Box, new Vector3(0f, 5.8f, 0f), new Vector3(16f, 0.2f, 0.3f), Color.FromBytes(60, 62, 70));

        var camera = scene.Create("Main Camera");
        camera.AddComponent<Camera>().FieldOfView = 50f;
        var orbit = camera.AddComponent<StageCamera>();
        orbit.target = new Vector3(0f, 1f, 0f);
        orbit.radius = 7.2f;
        orbit.height = 1.9f;
        orbit.startAngle = 180f;
        orbit.degreesPerSecond = 7f;
    }

    /// <summary>
    /// A vehicle's tag: its name and line, its price (or "Owned") and bars for its four figures and one for how far it
    /// goes on its fuel (<see cref="VehicleUpkeep.Economy"/>), the points the journey's upgrades add in a colour of their own, and a line of what the workshop has fitted. Hidden until shown.
    /// </summary>
    static (SceneObject Tag, Text Price) PriceTag(SceneObject canvas, VehicleModel model, SavedJourney journey, int index)
    {
        var tag = Panel(canvas, "Price " + model.Name, style: Hud, anchor: BottomLeft, position: new(24, -24), size: new(500, 310));
        Label(tag, "Name", model.Name, style: Title.Left, anchor: TopLeft, position: new(20, 12), size: new(300, 46));
        var price = Label(tag, "Price", "", style: Figure.Right with { Color = Accent }, anchor: TopRight, position: new(-20, 12), size: new(160, 46));
        Label(tag, "Line", model.Line, style: Body.Left with { Size = 20f }, anchor: TopLeft, position: new(20, 58), size: new(460, 56));
        var ratings = model.Ratings;
        RatingBar(tag, 0, "Acceleration", ratings.accel, Upgrades.RatingBonus(journey, index, Upgrades.Acceleration));
        RatingBar(tag, 1, "Handling", ratings.handling, 0);
        RatingBar(tag, 2, "Grip", ratings.grip, Upgrades.RatingBonus(journey, index, Upgrades.Grip));
        RatingBar(tag, 3, "Brakes", ratings.brake, 0);
        RatingBar(tag, 4, "Economy", model.Upkeep.Economy, 0);
        Label(tag, "Fitted", FittedText(journey, index), style: Caption.Left, anchor: TopLeft, position: new(20, 274), size: new(460, 26));
        tag.SetActive(false);
        return (tag, price);
    }

    static void RatingBar(SceneObject tag, int row, string name, int value, int upgraded)
    {
        Label(tag, name, name, style: Caption.Left, anchor: TopLeft, position: new(20, 122 + row * 30), size: new(150, 26));
        var frame = Panel(tag, name + " bar", style: Backing, anchor: TopLeft, position: new(170, 128 + row * 30), size: new(300, 16));
        if (upgraded > 0)
        {
            var more = FillBar(frame, "Upgraded");
            more.Color = Upgraded;
            more.FillAmount = Math.Min(value + upgraded, 10) / 10f;
        }
        FillBar(frame, "Fill").FillAmount = value / 10f;
    }

    /// <summary>The colour of what the workshop's upgrades add to a bar.</summary>
    static readonly Color Upgraded = Color.FromBytes(120, 200, 110);

    /// <summary>"Workshop: Bigger tank 1/3, Longer-lasting cooler 2/3", or that nothing is fitted yet.</summary>
    static string FittedText(SavedJourney journey, int index)
    {
        var fitted = Upgrades.All.Select(u => (u, n: Upgrades.Fitted(journey, index, u))).Where(f => f.n > 0)
            .Select(f => f.u.Name + " " + f.n + "/" + f.u.Levels).ToArray();
        return fitted.Length == 0 ? "Workshop: nothing fitted yet" : "Workshop: " + string.Join(", ", fitted);
    }

    /// <summary>The balance at the top right, and under it the button that shows the rewarded ad.</summary>
    static void Balance(SceneObject canvas, CarSelection selection, out RewardedAdButton rewarded)
    {
        var panel = GrowsWithText(Panel(canvas, "Balance", style: Hud, anchor: TopRight, position: new(-24, 24), size: new(300, 96)));
        Label(panel, "Caption", "Balance", style: Caption.Left, anchor: TopLeft, position: new(18, 8), size: new(200, 26));
        selection.totalEarningTxt = Label(panel, "totalEarningTxt", "0", style: Figure.Left with { Color = Accent }, anchor: TopLeft,
            position: new(18, 36), size: new(264, 50));
        rewarded = panel.AddComponent<RewardedAdButton>();
        rewarded.button = Button(canvas, "Watch", RewardedAdButton.NotReady, Key.V, style: DialogButton, anchor: TopRight,
            position: new(-24, 132), size: new(300, 56)).Bind(rewarded, nameof(RewardedAdButton.Watch));
    }
}
