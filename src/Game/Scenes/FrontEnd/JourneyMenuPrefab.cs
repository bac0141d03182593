using System.Globalization;
using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.Core;
using Roadworthy.Game.FrontEnd;
using Roadworthy.Game.World;
using static Roadworthy.Game.Scenes.UiKit;
using static Roadworthy.Game.Scenes.UiStyles;

namespace Roadworthy.Game.Scenes;

/// <summary>
/// The saved journey on the menu: where it has got to over the Play button (which reads "Continue" then), "New journey"
/// beside it with its question, and the notice of a journey file kept aside.
/// </summary>
public static class JourneyMenuPrefab
{
    public static (JourneyMenu Menu, Button NewJourney) Build(SceneObject canvas, SceneObject menuObject, MainMenU menu, Button play)
    {
        var journeyMenu = menuObject.AddComponent<JourneyMenu>();
        journeyMenu.menu = menu;
        journeyMenu.playButton = play;
        // On a dark band of its own, so it reads against the sky.
        var band = Panel(canvas, "Journey", style: Backing, anchor: TopLeft, position: new(80, 206), size: new(540, 28));
        journeyMenu.whereabouts = Label(band, "Where", "", style: Body.Left with { Size = 20f }, anchor: Left, position: new(10, 0), size: new(520, 26));
        journeyMenu.whereText = WhereText(GameState.Of(canvas.Host).Journey);
        var newJourney = Button(canvas, "New journey", "New journey", Key.N, style: DialogButton with { LabelSize = 22f }, anchor: TopLeft,
            position: new(400, 236), size: new(220, 62)).Bind(journeyMenu, nameof(JourneyMenu.AskNewJourney));
        journeyMenu.newJourneyButton = newJourney.Object;
        journeyMenu.notice = Notice(canvas, out journeyMenu.noticeText);
        return (journeyMenu, newJourney);
    }

    /// <summary>Built last over the menu, as the exit question is, so its dim holds every key.</summary>
    public static void BuildQuestion(SceneObject canvas, JourneyMenu journeyMenu)
    {
        var (question, yes, _) = ExitDialogPrefab.Question(canvas, "New journey?", "Start a new journey?",
            "The journey so far and its money are left behind: level 1, " + Money.Text(Money.StartingBalance)
            + " and every vehicle full. Vehicles you own stay yours.", "Yes, start over", "No, keep it");
        yes.Bind(journeyMenu, nameof(JourneyMenu.StartNewJourney));
        question.Find("Dialog")!.Find("No")!.GetComponent<Button>()!.BindSetActive(question, false);
        journeyMenu.question = question;
    }

    /// <summary>"Level 3 of 10 · next: the Motel · 4.2 km along the road", from the saved journey.</summary>
    public static string WhereText(SavedJourney journey)
    {
        string text = "Level " + Number(journey.Level + 1) + " of " + Number(JourneyKeys.LastLevel + 1);
        int next = journey.Store.Get(JourneyKeys.NextPlace);
        if ((uint)next < (uint)RouteTable.Places.Length) text += " · next: " + RouteTable.Places[next].Name;
        float km = journey.Store.Get(JourneyKeys.Distance) / 1000f;
        if (km >= 0.1f) text += " · " + km.ToString("0.0", CultureInfo.InvariantCulture) + " km on the road";
        return text;
    }

    static SceneObject Notice(SceneObject canvas, out Text text)
    {
        var panel = Panel(canvas, "Journey Notice", style: Dialog, anchor: Middle, position: new(160, 0), size: new(620, 230));
        Label(panel, "Title", "Your saved journey", style: Title, anchor: Top, position: new(0, 14), size: new(580, 44));
        text = Label(panel, "Body", "", style: Body, anchor: Top, position: new(0, 66), size: new(580, 90));
        var ok = Button(panel, "OK", "OK", Key.Enter, style: DialogButton, anchor: Bottom, position: new(0, -18), size: new(180, 56));
        ok.Cancels = true;
        ok.BindSetActive(panel, false);
        panel.SetActive(false);
        return panel;
    }

    static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);
}
