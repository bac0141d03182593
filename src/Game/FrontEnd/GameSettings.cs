using Roadworthy.Engine;
using Roadworthy.Game.Core;

namespace Roadworthy.Game.FrontEnd;

/// <summary>
/// The "Game" page's values, also offered as a new journey begins: the difficulty, the assists and the gearbox. Each button steps
/// or switches its value, stored and in effect at once; the line under the difficulty says what it changes.
/// </summary>
public class GameSettings : Component
{
    public Button difficulty = null!, steeringHelp = null!, enemiesWait = null!, slowerGame = null!;
    /// <summary>The gearbox row's button; absent where the page offers no gearbox.</summary>
    public Button? gearbox;
    /// <summary>What the chosen difficulty means, in a sentence.</summary>
    public Text? meaning;

    static readonly string[] Meanings =
    [
        "Supplies last longer, enemies hit softer and miss more, kills pay more.",
        "The journey as it was made to be played.",
        "Supplies run out sooner, enemies hit harder and aim better, kills pay less.",
    ];

    JourneyDifficulty Difficulty => GameState.Of(Host).Difficulty;

    protected override void OnEnable() => Show();

    public void NextDifficulty()
    {
        Difficulty.ChooseNext();
        Show();
    }

    public void ToggleSteeringHelp() { Difficulty.SteeringHelp = !Difficulty.SteeringHelp; Show(); }
    public void ToggleEnemiesWait() { Difficulty.EnemiesWait = !Difficulty.EnemiesWait; Show(); }
    public void ToggleSlowerGame() { Difficulty.SlowerGame = !Difficulty.SlowerGame; Show(); }

    /// <summary>Between the automatic and shifting by hand; a vehicle being driven changes at once.</summary>
    public void ToggleGearbox()
    {
        Settings.Set(StoredKeys.ManualGearbox, GearboxSetting.IsManual(Settings) ? 0 : 1);
        Host.FindObjectOfType<GearboxSetting>()?.Apply();
        Show();
    }

    void Show()
    {
        var d = Difficulty;
        difficulty.Label = d.Row.Name;
        if (meaning != null) meaning.Value = Meanings[(int)d.Level];
        steeringHelp.Label = SettingsTexts.OnOff(d.SteeringHelp);
        enemiesWait.Label = SettingsTexts.OnOff(d.EnemiesWait);
        slowerGame.Label = SettingsTexts.OnOff(d.SlowerGame);
        if (gearbox != null) gearbox.Label = GearboxSetting.IsManual(Settings) ? "Manual" : "Automatic";
    }
}
