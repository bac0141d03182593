using Roadworthy.Engine;
using Roadworthy.Game.Core;

namespace Roadworthy.Game.FrontEnd;

/// <summary>
/// The menu's side of the saved journey: Play reads "Continue" while a journey is under way, with where it has got to
/// under it; "New journey" asks first, then starts over (level 1, the starting money, every vehicle full) and plays;
/// and a journey file that could not be used as it was is told of once, with where it was kept.
/// </summary>
public class JourneyMenu : Component
{
    public const string Continue = "Continue", Play = "Play";

    public MainMenU menu = null!;
    public Button playButton = null!;
    public Text whereabouts = null!;
    public SceneObject newJourneyButton = null!;
    public SceneObject question = null!;
    public SceneObject notice = null!;
    public Text noticeText = null!;
    /// <summary>Where the journey has got to, as the menu shows it (the scene writes it from the route).</summary>
    public string whereText = "";

    protected override void Start()
    {
        var journey = GameState.Of(Host).Journey;
        // A menu reached from the journey finds its last state written as the scene ended; it goes to disk now.
        journey.Save();
        journey.Resume();
        bool underWay = journey.Exists;
        playButton.Label = underWay ? Continue : Play;
        whereabouts.Value = whereText;
        whereabouts.Object.Parent!.SetActive(underWay);
        newJourneyButton.SetActive(underWay);
        if (journey.KeptAsideNotice is { } told && !journey.KeptAsideTold)
        {
            journey.KeptAsideTold = true;
            noticeText.Value = told;
            notice.SetActive(true);
            Log.Warning("Menu: " + told);
        }
    }

    protected override void Update() => GameState.Of(Host).Journey.TakeUpWrites();

    /// <summary>Shows "New journey" and where the journey is again, while one is under way (after the exit question is answered no).</summary>
    public void ShowNewJourney()
    {
        bool underWay = GameState.Of(Host).Journey.Exists;
        newJourneyButton.SetActive(underWay);
        whereabouts.Object.Parent!.SetActive(underWay);
    }

    public void AskNewJourney() => question.SetActive(true);

    /// <summary>Starts over, as the player confirmed, and plays the new journey.</summary>
    public void StartNewJourney()
    {
        question.SetActive(false);
        var state = GameState.Of(Host);
        state.Journey.StartOver();
        state.Money.Reset(Account.Journey, Money.StartingBalance, MoneyReason.StartingBalance);
        Log.Info("Menu: a new journey begins");
        menu.Play();
    }
}
