/*
 * Drives a GameManager inside a started game and checks what it does to money, panels, time and
 * scenes. Each test gets its own game from Play, then either calls a GameManager method directly
 * or changes state the manager watches, such as CharacterDamage.aa, Global.haveItemPicked or the
 * player's hit points, and runs frames so that it can react. Results are read back from the stored
 * settings, the panels' ActiveSelf, text values and the log. CharacterDamage and Global hold
 * static fields that outlive one game, so tests set the ones they depend on themselves.
 */
using GlobalConstant;
using Roadworthy.Engine;
using Roadworthy.Game.Core;
using Roadworthy.Game.Platform.FirstPerson;

namespace Roadworthy.Game.Tests.Core;

public class GameManagerTests
{
    /// <summary>
    /// The callback fills the stored settings that the manager reads as it starts, so a test can
    /// pose as a later launch. With null nothing is stored beforehand and the start makes its grant
    /// of 500.
    /// </summary>
    static (GameTestHost Game, GameManager Manager) Play(Action<StoredSettings>? settings = null)
    {
        var game = GameTestHost.Start(settings: settings);
        return (game, GameManager.GameInstance(game.Host)!);
    }

    [Fact]
    public void The_first_start_seeds_the_balance_and_shows_it_bare()
    {
        var (game, gm) = Play();
        Assert.Equal(500, game.Host.Settings.GetInt("Score"));
        Assert.Equal(1, game.Host.Settings.GetInt("initReward"));
        // The text is the plain number at the start; the dollar sign comes only when a kill reward
        // rewrites it, as in "$600" below.
        Assert.Equal("500", gm.PlayerScoreText.Value);
        Assert.False(gm.vehicleDriver.ActiveSelf);
        Assert.True(gm.GamePlayPanel.ActiveSelf);
        foreach (var hidden in new[] { gm.QuestPanel, gm.ShopPanel, gm.PausePanel, gm.LevelCompletePanel, gm.LevelFailedPanel,
                     gm.CoolantTankPanel, gm.tantpannel, gm.engineOilTankPanel, gm.DropButton })
            Assert.False(hidden.ActiveSelf, hidden.Name);
    }

    /// <summary>
    /// An initReward of 1 marks the grant as already made. The 0 row shows that an empty purse is
    /// not mistaken for a missing balance: it stays 0 and is not topped up to 500.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1234)]
    public void Later_starts_leave_the_balance_alone_even_at_zero(int score)
    {
        var (game, gm) = Play(s => { s.SetInt("initReward", 1); s.SetInt("Score", score); });
        Assert.Equal(score, game.Host.Settings.GetInt("Score"));
        Assert.Equal(score.ToString(), gm.PlayerScoreText.Value);
    }

    // The starting 500 is a grant for a balance that does not exist yet; a stored balance is the player's, whatever
    // "initReward" holds (a hand edit, a value of the wrong kind), and is never written over.
    public static TheoryData<string, Action<StoredSettings>, int> GrantCases => new()
    {
        { "initReward 0 with a balance", s => { s.SetInt("initReward", 0); s.SetInt("Score", 1234); }, 1234 },
        { "initReward 2 with a balance", s => { s.SetInt("initReward", 2); s.SetInt("Score", 1234); }, 1234 },
        { "initReward of the wrong kind with a balance", s => { s.SetFloat("initReward", 2.5f); s.SetInt("Score", 1234); }, 1234 },
        { "no initReward with a balance of 0", s => s.SetInt("Score", 0), 0 },
        { "a balance kept among the floats", s => s.SetFloat("Score", 700f), 700 },
        { "initReward 2 and no balance", s => s.SetInt("initReward", 2), 500 },
    };

    [Theory]
    [MemberData(nameof(GrantCases))]
    public void The_first_start_grant_never_writes_over_a_stored_balance(string what, Action<StoredSettings> stored, int score)
    {
        var (game, gm) = Play(stored);
        // Assert.True is used for its message, which puts the case's description and the balance
        // found into the failure.
        Assert.True(game.Host.Settings.GetInt("Score") == score, $"{what}: the balance reads {game.Host.Settings.GetInt("Score")}");
        Assert.Equal(score.ToString(), gm.PlayerScoreText.Value);
        // Whatever initReward held before, 0, 2, a float or nothing, the start leaves it at 1.
        Assert.Equal(1, game.Host.Settings.GetInt("initReward"));
    }

    /// <summary>
    /// The static aa works as a flag and not as a counter: writing 1 twice still leaves 1. The
    /// first frame pays 500 + 100 = 600 and sets it back to 0, so the second frame finds nothing to
    /// pay. The single "helloo" in the log confirms one payment.
    /// </summary>
    [Fact]
    public void Several_kills_before_a_frame_pay_100_once()
    {
        var (game, gm) = Play();
        CharacterDamage.aa = 1;
        CharacterDamage.aa = 1;
        game.RunFrames(1);
        game.RunFrames(1);
        Assert.Equal(600, game.Host.Settings.GetInt("Score"));
        Assert.Equal("$600", gm.PlayerScoreText.Value);
        Assert.Equal(0, CharacterDamage.aa);
        Assert.Single(game.Log.Messages, m => m == "helloo");
    }

    /// <summary>
    /// The reward is 100. From Ceiling - 100 it lands exactly on the ceiling, from Ceiling - 1 the
    /// 99 above it are dropped, and at the ceiling nothing is added. A negative balance is paid
    /// like any other: -50 + 100 = 50.
    /// </summary>
    [Theory]
    [InlineData(Money.Ceiling - 100, Money.Ceiling)]
    [InlineData(Money.Ceiling - 1, Money.Ceiling)]
    [InlineData(Money.Ceiling, Money.Ceiling)]
    [InlineData(-50, 50)]
    public void A_kill_reward_stops_at_the_ceiling_and_never_wraps(int before, int after)
    {
        var (game, gm) = Play(s => { s.SetInt("initReward", 1); s.SetInt("Score", before); });
        CharacterDamage.aa = 1;
        game.RunFrames(1);
        Assert.Equal(after, game.Host.Settings.GetInt("Score"));
        Assert.Equal("$" + after, gm.PlayerScoreText.Value);
        // Reaching the ceiling is an ordinary outcome, so cutting the reward short must not log a
        // warning.
        Assert.DoesNotContain(game.Log.Lines, l => l.Level == LogLevel.Warning);
    }

    /// <summary>
    /// The limit is strict: exactly 25 keeps the normal colour and 24.9 turns the fill to
    /// MinHealthColor. Going back to 100 does not restore it. A frame runs after each change
    /// because the slider and the colour follow the hit points on the frame and not at the
    /// assignment.
    /// </summary>
    [Fact]
    public void Health_below_25_turns_the_fill_red_for_good()
    {
        var (game, gm) = Play();
        var normal = gm.Fill.Color;
        var player = game.Find<FPSPlayer>();
        player.hitPoints = 25f;
        game.RunFrames(1);
        Assert.Equal(25f, gm.playerHealthSlider.Value);
        Assert.Equal(normal, gm.Fill.Color);
        player.hitPoints = 24.9f;
        game.RunFrames(1);
        Assert.Equal(gm.MinHealthColor, gm.Fill.Color);
        player.hitPoints = 100f;
        game.RunFrames(1);
        Assert.Equal(gm.MinHealthColor, gm.Fill.Color);
    }

    /// <summary>
    /// Each row holds a method to call, the key of the panel it must show and the exact text. Some
    /// texts end in a full stop and others do not, and the comparison is exact. The keys must match
    /// those of the dictionary in the test below.
    /// </summary>
    public static TheoryData<string, string, string> PanelOperations => new()
    {
        { nameof(GameManager.LowFuelMessage), "fuelTankPanel", "Fuel Tank is empty." },
        { nameof(GameManager.LowEngineOilMessage), "engineOilTankPanel", "Engine Oil Tank is empty" },
        { nameof(GameManager.LowCoolantMessage), "CoolantTankPanel", "Coolant Tank is empty" },
        { nameof(GameManager.FuelTankFullMessage), "fuelTankPanel", "Fuel Tank is Full." },
        { nameof(GameManager.EngineOilFullMessage), "engineOilTankPanel", "Engine Oil Tank is Full" },
        { nameof(GameManager.CoolantFullMessage), "CoolantTankPanel", "Coolant Tank is Full" },
        { nameof(GameManager.FuelTankNotPicked), "fuelTankPanel", "Fuel Tank is Not Picked." },
        { nameof(GameManager.EngineOilNotPicked), "engineOilTankPanel", "Engine Oil Tank is Not Picked" },
        { nameof(GameManager.CoolantNotPicked), "CoolantTankPanel", "Coolant Tank is Not Picked" },
    };

    [Theory]
    [MemberData(nameof(PanelOperations))]
    public void A_panel_operation_shows_its_panel_hides_the_others_and_writes_its_text(string operation, string shown, string text)
    {
        var (_, gm) = Play();
        var panels = new Dictionary<string, (SceneObject Panel, Text Message)>
        {
            ["fuelTankPanel"] = (gm.fuelTankPanel, gm.errorFuelTankMessage),
            ["engineOilTankPanel"] = (gm.engineOilTankPanel, gm.errorEngineOilMessage),
            ["CoolantTankPanel"] = (gm.CoolantTankPanel, gm.errorCoolantMessage),
        };
        // All three panels are opened first, so that the two others can only be closed because the
        // operation closed them.
        foreach (var (p, _) in panels.Values) p.SetActive(true);
        // The lookup by name needs a public method without overloads, and the null argument list
        // needs one without parameters. An exception inside it arrives wrapped in a
        // TargetInvocationException.
        typeof(GameManager).GetMethod(operation)!.Invoke(gm, null);
        foreach (var (name, (panel, _)) in panels) Assert.Equal(name == shown, panel.ActiveSelf);
        Assert.Equal(text, panels[shown].Message.Value);
    }

    /// <summary>
    /// tenton and changetyre have no text of their own: both write into errorFuelTankMessage while
    /// the fuel panel stays hidden. The second call therefore replaces "player is tired." with the
    /// tyre text.
    /// </summary>
    [Fact]
    public void Tent_and_tyre_write_into_the_fuel_panel_without_showing_it()
    {
        var (_, gm) = Play();
        gm.tenton();
        Assert.True(gm.tantpannel.ActiveSelf);
        Assert.False(gm.fuelTankPanel.ActiveSelf);
        Assert.Equal("player is tired.", gm.errorFuelTankMessage.Value);
        gm.changetyre();
        Assert.True(gm.puncturetyreT.ActiveSelf);
        Assert.False(gm.originaltyre.ActiveSelf);
        Assert.False(gm.fuelTankPanel.ActiveSelf);
        Assert.Equal("Tyre is Puncture.", gm.errorFuelTankMessage.Value);
    }

    /// <summary>
    /// The name is matched with its exact case, so "back" and "BACK" do nothing. Closing the panels
    /// also sets Global.isPause to true, which is why the flag is put to false before the click.
    /// </summary>
    [Theory]
    [InlineData("Back", true)]
    [InlineData("back", false)]
    [InlineData("BACK", false)]
    [InlineData("Weapon_1", false)]
    public void Only_Back_closes_the_three_resource_panels(string name, bool closes)
    {
        var (_, gm) = Play();
        Global.isPause = false;
        // This call has to come first, because it hides the other two panels; opened before it,
        // they would be closed by the time the button is clicked.
        gm.LowFuelMessage();
        gm.engineOilTankPanel.SetActive(true);
        gm.CoolantTankPanel.SetActive(true);
        gm.BtnClick(name);
        Assert.Equal(!closes, gm.fuelTankPanel.ActiveSelf);
        Assert.Equal(!closes, gm.engineOilTankPanel.ActiveSelf);
        Assert.Equal(!closes, gm.CoolantTankPanel.ActiveSelf);
        Assert.Equal(closes, Global.isPause);
    }

    /// <summary>
    /// Both calls take effect at once, with no frame run in between. The whole event list is
    /// compared, so it also fails if starting the game sends an event or if pausing sends On_Pause
    /// twice.
    /// </summary>
    [Fact]
    public void Pause_stops_game_time_and_sends_On_Pause_and_resume_starts_it_again()
    {
        var (game, gm) = Play();
        gm.pause();
        Assert.Equal(0f, game.Host.Clock.TimeScale);
        Assert.True(gm.PausePanel.ActiveSelf);
        Assert.Equal(new[] { "On_Pause" }, game.Analytics.Events);
        gm.resume();
        Assert.Equal(1f, game.Host.Clock.TimeScale);
        Assert.False(gm.PausePanel.ActiveSelf);
    }

    /// <summary>
    /// The same key both opens and closes the pause panel, and the time scale must be back at 1
    /// after the second press, or the game would stay frozen behind a closed panel.
    /// </summary>
    [Fact]
    public void Esc_pauses_through_the_HUD_button_and_Esc_again_resumes()
    {
        var (game, gm) = Play();
        game.Press(Key.Escape);
        Assert.True(gm.PausePanel.ActiveSelf);
        game.Press(Key.Escape);
        Assert.False(gm.PausePanel.ActiveSelf);
        Assert.Equal(1f, game.Host.Clock.TimeScale);
    }

    [Fact]
    public void Quest_completion_shows_only_the_level_complete_panel_and_silences_the_sound()
    {
        var (_, gm) = Play();
        // The volume is raised first, so that the 0 read afterwards can only come from
        // QuestComplete.
        gm.soundSource.Volume = 1f;
        gm.QuestComplete();
        Assert.True(gm.LevelCompletePanel.ActiveSelf);
        Assert.False(gm.GamePlayPanel.ActiveSelf);
        Assert.False(gm.LevelFailedPanel.ActiveSelf);
        Assert.Equal(0f, gm.soundSource.Volume);
    }

    /// <summary>
    /// The button is refreshed on the frame from Global.haveItemPicked, so each change needs one
    /// frame before it shows. The test ends with the static flag at false.
    /// </summary>
    [Fact]
    public void The_drop_button_follows_whether_something_is_carried()
    {
        var (game, gm) = Play();
        Global.haveItemPicked = true;
        game.RunFrames(1);
        Assert.True(gm.DropButton.ActiveSelf);
        Global.haveItemPicked = false;
        game.RunFrames(1);
        Assert.False(gm.DropButton.ActiveSelf);
    }

    [Fact]
    public void The_driver_is_shown_with_inter_stored_and_hidden_again()
    {
        var (game, gm) = Play();
        gm.ShowDriver();
        Assert.True(gm.vehicleDriver.ActiveSelf);
        Assert.Equal(1, game.Host.Settings.GetInt("inter"));
        gm.HideDriver();
        Assert.False(gm.vehicleDriver.ActiveSelf);
    }

    /// <summary>
    /// No frame is run after the damage: the panel has to appear within the ApplyDamage call that
    /// kills the player.
    /// </summary>
    [Fact]
    public void The_walking_player_dying_shows_the_level_failed_panel()
    {
        var (game, gm) = Play();
        game.Find<FPSPlayer>().ApplyDamage(1000f);
        Assert.True(gm.LevelFailedPanel.ActiveSelf);
    }

    /// <summary>
    /// A scene load waits for the end of the frame, hence the frame after each call. Restarting
    /// destroys the manager with its scene, and GameInstance then returns a different one.
    /// </summary>
    [Fact]
    public void Home_and_restart_load_their_scenes_at_the_end_of_the_frame()
    {
        var (game, gm) = Play();
        gm.restartgame();
        game.RunFrames(1);
        Assert.True(gm.IsDestroyed);
        Assert.NotSame(gm, GameManager.GameInstance(game.Host));
        Assert.NotNull(GameManager.GameInstance(game.Host));

        // The manager is fetched again because gm was destroyed by the restart.
        GameManager.GameInstance(game.Host)!.home();
        game.RunFrames(1);
        Assert.Equal("MainMenu", game.Host.Scenes.ActiveScene!.Name);
        Assert.Empty(game.Log.Of(LogLevel.Error));
    }
}
