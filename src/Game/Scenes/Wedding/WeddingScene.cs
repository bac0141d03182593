/*
 * Lays out the closing scene in one pass when Build is called through Definition: the road
 * backdrop and the parked car, then the set around Arch, then one canvas holding the talk, the
 * credits and the summary. Build only creates and wires. It hands those three panels to
 * WeddingSequence, while the summary's buttons act on AfterTheWedding or on a SceneLink. A
 * component has to exist before a button can bind to it, which fixes the order in the second half
 * of Build.
 */
using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.Core;
using Roadworthy.Game.FrontEnd;
using Roadworthy.Game.Missions;
using Roadworthy.Game.Story;
using static Roadworthy.Game.Scenes.UiKit;
using static Roadworthy.Game.Scenes.UiStyles;

namespace Roadworthy.Game.Scenes;

/// <summary>
/// The journey's end: Mateo's wedding at the coffee farm, the old car parked by the road, Rosa's last lines, the
/// credits and the journey's summary with its ways on (keep driving, or a new journey a round harder, or the menu).
/// </summary>
public static class WeddingScene
{
    public const string Name = SceneNames.Wedding;
    public const int BuildIndex = 5;
    public const Key KeepDriving = Key.K, NewJourney = Key.J, SkipCredits = Key.Enter;

    public static SceneDefinition Definition { get; } = new(Name, BuildIndex, Build);

    /// <summary>Rosa's last lines, typed one by one.</summary>
    public static readonly string[] Lines =
    [
        PhoneCallUi.Name + "You made it! All the way from Avalon, in Grandpa's old car.",
        PhoneCallUi.Name + "Mateo bet me the car would not get past the jungle. He owes me a dance now.",
        PhoneCallUi.Name + "Look at them: Mateo and Lucía, married under Grandma's coffee trees.",
        PhoneCallUi.Name + "Thank you for keeping your promise. Get a plate and come and dance: the band is starting!",
    ];

    /// <summary>
    /// Both the backdrop's aim and the whole set are placed from this point, so moving it moves
    /// them together; the parked car has its own fixed position and stays behind.
    /// </summary>
    static readonly Vector3 Arch = FrontEndBackdrop.LayBy + new Vector3(6f, 0f, 2f);

    static void Build(Scene scene)
    {
        // The aim is 1.4 above the arch's foot, half the height of its 2.8 posts, which keeps the
        // couple near the middle of the view.
        FrontEndBackdrop.Road(scene, lookAt: Arch + new Vector3(0f, 1.4f, 0f), radius: 11f, height: 2.6f, startAngle: 20f, swing: 12f);
        FrontEndBackdrop.ParkedVehicle(scene, VehicleLineup.Hatchback, new Vector3(1.9f, RoadPieceMeshes.AsphaltTop, 8f), 10f);
        WeddingSet.Build(scene, Arch);

        var canvas = Canvas(scene, "WeddingCanvas", 10).Object;
        var picture = Panel(canvas, "Rosa", style: Hud, anchor: TopLeft, position: new(16, 16), size: new(300, 50));
        Label(picture, "Title", "Mateo & Lucía's wedding", style: Caption, anchor: Middle, position: Vector2.Zero, size: new(290, 44));
        var talk = PhoneCallUi.Conversation(canvas, "Rosa's Lines", Lines, picture);
        // The path must match the object names that PhoneCallUi.Conversation creates; if one is
        // renamed there, Find has nothing to return and the scene fails to build here.
        talk.Object.Find("Caller Name/Caller")!.GetComponent<Text>()!.Value = StoryControls.Caller;
        // Low on the screen, under the couple.
        talk.Object.GetComponent<RectTransform>()!.Position = new Vector2(0f, 230f);

        var credits = Panel(canvas, "Credits", style: Backing, anchor: Top, position: Vector2.Zero, size: new(720, 0));
        credits.GetComponent<RectTransform>()!.AnchorMax = new Vector2(0.5f, 1f);
        var roll = Box(credits, "Roll", Top, Vector2.Zero, new(680, 900));
        // The text is a child of the box whose transform CreditsRoll receives, so moving the box
        // carries the text along. The "with" makes a copy of Body, leaving the shared style at its
        // own size.
        Label(roll, "Text", CreditsScene.Credits, style: Body with { Size = 26f }, anchor: Top, position: Vector2.Zero, size: new(680, 900));
        roll.AddComponent<CreditsRoll>().roll = roll.GetComponent<RectTransform>()!;

        // Created ahead of the summary because Summary binds two of its buttons to this component.
        var after = scene.Create("After The Wedding").AddComponent<AfterTheWedding>();
        var sequence = scene.Create("Wedding").AddComponent<WeddingSequence>();
        Button(credits, "Skip", "Skip", SkipCredits, style: DialogButton, anchor: BottomRight, position: new(-16, -24), size: new(150, 52))
            .Bind(sequence, nameof(WeddingSequence.skipcredits));
        var (summary, figures) = Summary(canvas, after);
        sequence.lines = talk.Object;
        sequence.credits = credits;
        sequence.summary = summary;
        sequence.figures = figures;
    }

    /// <summary>The journey in figures, with its ways on.</summary>
    static (SceneObject Panel, Text[] Figures) Summary(SceneObject canvas, AfterTheWedding after)
    {
        var panel = Panel(canvas, "Journey Summary", style: Dialog, anchor: Middle, position: Vector2.Zero, size: new(640, 560));
        Label(panel, "Title", "The journey", style: Title, anchor: Top, position: new(0, 16), size: new(600, 50));
        // Only the labels of these rows are used, so an empty tally will do; the figures start
        // blank and are left to the holder of the returned array. figures[i] belongs to rows[i],
        // so whoever fills them must keep the order of JourneySummary.Rows.
        var rows = JourneySummary.Rows(new JourneyTally(), GameState.Of(canvas.Host).Money);
        var figures = new Text[rows.Length];
        for (int i = 0; i < rows.Length; i++)
        {
            // Rows are 44 apart and 40 high, which leaves a gap of 4: row 0 starts at 84, row 1 at
            // 128, row 2 at 172.
            Label(panel, "Label " + i, rows[i].Label, style: Body.Left, anchor: TopLeft, position: new(48, 84 + i * 44), size: new(330, 40));
            figures[i] = Label(panel, "Figure " + i, "", style: Figure.Right, anchor: TopRight, position: new(-48, 84 + i * 44), size: new(220, 40));
        }
        // The offset of 88 clears the Menu button below, which takes up 20 to 76 from the panel's
        // bottom edge.
        Button(panel, "Keep Driving", "Keep driving", KeepDriving, style: DialogButton, anchor: BottomLeft, position: new(24, -88), size: new(280, 56))
            .Bind(after, nameof(AfterTheWedding.keepdriving));
        Button(panel, "New Journey", "New journey, harder", NewJourney, style: DialogButton, anchor: BottomRight, position: new(-24, -88), size: new(280, 56))
            .Bind(after, nameof(AfterTheWedding.newjourney));
        var menu = canvas.Scene.Create("To The Menu").AddComponent<SceneLink>();
        menu.sceneName = SceneNames.MainMenu;
        Button(panel, "Menu", "Menu", Key.Escape, style: DialogButton, anchor: Bottom, position: new(0, -20), size: new(200, 56))
            .Bind(menu, nameof(SceneLink.Go)).Cancels = true;
        return (panel, figures);
    }
}
