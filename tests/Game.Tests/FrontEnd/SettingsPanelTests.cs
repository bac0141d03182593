/*
 * Works the settings panel and its controls panel with keys and mouse, over the main menu and over
 * the pause panel. Menu starts a game with the panel open, Choose and FocusRow bring the focus to
 * a row, and the tests then press a key and compare the label shown, the stored value and the part
 * of the game the setting drives. Key bindings get the closest look: moves, swaps, refusals, the
 * reset, and stored sets that must be repaired at the start. Tests of what lasts run two games in
 * turn on one data folder, which Dispose removes.
 */
using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.Core;
using Roadworthy.Game.FrontEnd;
using Roadworthy.Game.Platform.FirstPerson;
using Roadworthy.Game.Vehicle;

namespace Roadworthy.Game.Tests.FrontEnd;

public class SettingsPanelTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "rw-settings-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// The settings callback can fill the store for the new game, and a data folder lets a later
    /// game read what this one stored. The assertion stops a test here if S did not open the panel.
    /// </summary>
    static FrontEndFixture Menu(string? dataFolder = null, Action<StoredSettings>? settings = null)
    {
        var game = FrontEndFixture.Start("MainMenu", dataFolder: dataFolder, settings: settings);
        game.Press(Key.S);
        Assert.True(game.Shows("SettingsPanel"));
        return game;
    }

    /// <summary>Turns to the page with Tab and moves the focus down to the row with the arrows, as a player on the keys does.</summary>
    internal static void Choose(GameTestHost game, int page, string row)
    {
        var menu = game.Find<SettingsMenu>();
        // Tab goes round the pages, so any page can be reached from any other. The limit of 8 ends
        // the loop for a page that doesn't exist, and the assertion then reports it.
        for (int i = 0; i < 8 && menu.Shown != page; i++) game.Press(Key.Tab);
        Assert.Equal(page, menu.Shown);
        FocusRow(game, row);
    }

    /// <summary>Presses ↓ until the focus is in the row of that name (at most 16 times).</summary>
    internal static void FocusRow(GameTestHost game, string row)
    {
        // The first arrow shows where the focus is; the next ones move it.
        if (!game.Host.Ui.FocusShown) game.Press(Key.Down);
        for (int i = 0; i < 16 && !InRow(game.Host.Ui.Focused, row); i++) game.Press(Key.Down);
        // Fails with the row's name when 16 presses were not enough, instead of letting the next
        // key act on the wrong row.
        Assert.True(InRow(game.Host.Ui.Focused, row), $"the focus did not reach {row}");
    }

    /// <summary>
    /// The focus sits on a slider or button inside the row, so the search climbs from that object
    /// through its parents. With no focus the loop doesn't run and the answer is false.
    /// </summary>
    static bool InRow(Widget? focused, string row)
    {
        for (var o = focused?.Object; o != null; o = o.Parent)
            if (o.Name == "Row " + row) return true;
        return false;
    }

    /// <summary>
    /// Takes the object's full name, with "Row " in front, unlike Choose and FocusRow, which add it
    /// themselves.
    /// </summary>
    static string ValueOf(FrontEndFixture game, string row) => game.Object(row).Find("Value")!.GetComponent<Text>()!.Value;

    /// <summary>
    /// Page, row, key, stored key, and the value after one step as stored and as shown: volumes go
    /// from 1 down to 0.95, shown as 95 %, and the mouse look goes up to 2.5.
    /// </summary>
    [Theory]
    [InlineData(1, "Master volume", Key.Left, "MasterVol", 0.95f, "95 %")]
    [InlineData(1, "Music volume", Key.Left, "MusicVol", 0.95f, "95 %")]
    [InlineData(2, "Look sensitivity, mouse", Key.Right, "LookSensitivity", 2.5f, "2.5")]
    public void The_arrows_move_a_slider_a_step_and_the_value_is_stored_at_once(int page, string row, Key key, string stored, float value, string shown)
    {
        using var game = Menu();
        Choose(game, page, row);
        game.Press(key);
        game.RunFrames(1);

        // The default of -1 is no value a slider here can give, so a key that was not stored fails
        // the comparison.
        Assert.Equal(value, game.Host.Settings.GetFloat(stored, -1f), 3);
        Assert.Equal(shown, ValueOf(game, "Row " + row));
        if (stored == "MasterVol") Assert.Equal(value, game.Host.Audio.MasterVolume, 3);
    }

    /// <summary>
    /// These switches start in the state stored as 0, so the first Enter must store 1 and the
    /// second 0. The label is compared with itself before and after, which keeps its wording out of
    /// the test.
    /// </summary>
    [Theory]
    [InlineData(2, "Invert look up and down", "LookInvertY")]
    [InlineData(0, "Full screen (also F11)", "Fullscreen")]
    [InlineData(5, "Ads", "RemoveAds")]
    [InlineData(5, "Send anonymous play events", "ShareAnalytics")]
    public void Enter_flips_a_switch_stores_it_and_shows_it(int page, string row, string stored)
    {
        using var game = Menu();
        Choose(game, page, row);
        var label = game.Object("Row " + row).Find("Switch")!.GetComponent<Button>()!;
        string before = label.Label;

        game.Press(Key.Enter);
        game.RunFrames(1);
        Assert.Equal(1, game.Host.Settings.GetInt(stored));
        Assert.NotEqual(before, label.Label);
        // Full screen must also reach the device at once, not only the store.
        if (stored == "Fullscreen") Assert.True(game.Host.Device.Fullscreen);

        game.Press(Key.Enter);
        game.RunFrames(1);
        Assert.Equal(0, game.Host.Settings.GetInt(stored));
        Assert.Equal(before, label.Label);
    }

    [Fact]
    public void The_mouse_drags_a_slider_and_clicks_a_switch()
    {
        using var game = Menu();
        // The tab is clicked rather than reached with Tab, so the whole way to the slider goes
        // through the mouse.
        game.ClickAt(game.Object("Tab Sound").GetComponent<Button>()!.ScreenRect.Center);
        game.RunFrames(1);
        var slider = game.Object("Row Master volume").Find("Slider")!.GetComponent<Slider>()!;
        // The left edge of the slider at half its height is the zero end. The default of 1 in the
        // check below would give away a value that was not stored.
        game.ClickAt(new Vector2(slider.ScreenRect.X, slider.ScreenRect.Center.Y), frames: 2);
        Assert.Equal(0f, game.Host.Audio.MasterVolume, 2);
        Assert.Equal(0f, game.Host.Settings.GetFloat("MasterVol", 1f), 2);

        game.ClickAt(game.Object("Tab Controls").GetComponent<Button>()!.ScreenRect.Center);
        game.RunFrames(1);
        var invert = game.Object("Row Invert look up and down").Find("Switch")!.GetComponent<Button>()!;
        game.ClickAt(invert.ScreenRect.Center);
        Assert.Equal(1, game.Host.Settings.GetInt(SmoothMouseLook.InvertYKey));
    }

    [Fact]
    public void A_control_moved_to_a_free_key_moves_alone_a_key_with_a_job_of_its_own_is_refused_and_esc_backs_out_step_by_step()
    {
        using var game = Menu();
        Choose(game, 2, "Keys");
        game.Press(Key.Enter);
        Assert.True(game.Shows("ControlsPanel"));
        // The test reads the panel's prompt, rows and notice directly; in rows, index 6 is Use and
        // index 9 is Reload.
        var controls = game.Find<ControlsMenu>();

        FocusRow(game, "Use");
        game.Press(Key.Enter);
        Assert.True(game.Shows("KeyPrompt"));
        Assert.Equal("Use", controls.promptControl.Value);
        game.Press(Key.Q);
        Assert.False(game.Shows("KeyPrompt"));
        // No control was on Q: only Use moves, and E is left to nothing.
        Assert.Equal((Key.Q, Key.Q), (game.Host.Input.BoundKey(Key.E), game.Host.Input.BoundKey(Key.Q)));
        Assert.Equal((int)Key.Q, game.Host.Settings.GetInt("Key.E"));
        // Nothing is written for Q, since it was no control's key and so has no partner to swap
        // with.
        Assert.False(game.Host.Settings.HasKey("Key.Q"));
        Assert.Equal("Q", controls.rows[6].Label);
        Assert.Equal(ControlsMenu.KeysText, controls.notice.Value);

        // The prompt has closed and the focus is still on Use, so one press down reaches the next
        // row.
        game.Press(Key.Down);
        game.Press(Key.Enter);
        Assert.Equal("Get in or out", controls.promptControl.Value);
        // Keys with a fixed job: the prompt stays open with the refusal and waits for another key,
        // so the loop can try them one after the other without opening it again.
        foreach (var taken in new[] { Key.Digit1, Key.F1, Key.Up, Key.Enter })
        {
            game.Press(taken);
            Assert.True(game.Shows("KeyPrompt"), $"{taken} was taken");
            Assert.Equal(ControlsMenu.RefusedText, controls.promptMessage.Value);
        }
        Assert.Equal(Key.F, game.Host.Input.BoundKey(Key.F));

        // Each Escape closes one layer only: first the prompt, then the controls panel, then the
        // settings.
        game.Press(Key.Escape);
        Assert.Equal((false, true, false), (game.Shows("KeyPrompt"), game.Shows("ControlsPanel"), game.Shows("SettingsPanel")));
        game.Press(Key.Escape);
        Assert.Equal((false, true), (game.Shows("ControlsPanel"), game.Shows("SettingsPanel")));
        game.Press(Key.Escape);
        Assert.False(game.Shows("SettingsPanel"));
        // The last Escape must not also reach the menu behind, where it would ask about leaving
        // the game.
        Assert.False(game.Shows("dialogexit"));
    }

    [Fact]
    public void Reset_to_defaults_puts_every_key_back_and_stores_it()
    {
        // The store is filled before the start with E and Q exchanged, so the reset has something
        // to undo.
        using var game = Menu(settings: s =>
        {
            s.SetInt("Key.E", (int)Key.Q);
            s.SetInt("Key.Q", (int)Key.E);
        });
        Assert.Equal(Key.Q, game.Host.Input.BoundKey(Key.E));
        Choose(game, 2, "Keys");
        game.Press(Key.Enter);
        FocusRow(game, "Reset");
        game.Press(Key.Enter);

        Assert.Equal(Key.E, game.Host.Input.BoundKey(Key.E));
        // The defaults have to be in the store as well, or the next start would bring the moved
        // keys back.
        Assert.Equal(((int)Key.E, (int)Key.Q), (game.Host.Settings.GetInt("Key.E"), game.Host.Settings.GetInt("Key.Q")));
        Assert.Equal("E", game.Find<ControlsMenu>().rows[6].Label);
    }

    /// <summary>
    /// The stored entries, the key each control must end up on, and whether a warning is due. A bad
    /// entry is dropped on its own: with Esc moved to X and E moved to Q, Esc goes back while E
    /// stays on Q. In the first case F may take E, because E's own control has moved away to Q.
    /// </summary>
    public static TheoryData<string, (string Key, int Value)[], (Key Control, Key On)[], bool> StoredBindings => new()
    {
        { "a set of their own", [("Key.E", (int)Key.Q), ("Key.F", (int)Key.E)], [(Key.E, Key.Q), (Key.F, Key.E)], false },
        { "two controls on one key", [("Key.E", (int)Key.F)], [(Key.E, Key.E), (Key.F, Key.F)], true },
        { "Esc moved", [("Key.Escape", (int)Key.X), ("Key.E", (int)Key.Q)], [(Key.Escape, Key.Escape), (Key.E, Key.Q)], true },
        { "Enter moved", [("Key.Enter", (int)Key.Space)], [(Key.Enter, Key.Enter), (Key.Space, Key.Space)], true },
        { "a digit moved", [("Key.Digit1", (int)Key.E)], [(Key.Digit1, Key.Digit1), (Key.E, Key.E)], true },
        { "a control put on Esc", [("Key.W", (int)Key.Escape), ("Key.F", (int)Key.H)], [(Key.W, Key.W), (Key.F, Key.H)], true },
        { "a control put on no key", [("Key.W", 9999)], [(Key.W, Key.W)], true },
        // What an older game stored for a swap with a key that is no control: the control's half still counts.
        { "the other half of an old swap", [("Key.R", (int)Key.T), ("Key.T", (int)Key.R)], [(Key.R, Key.T), (Key.T, Key.T)], true },
    };

    [Theory]
    [MemberData(nameof(StoredBindings))]
    public void Stored_bindings_that_move_a_key_with_a_job_of_its_own_or_put_two_controls_on_one_are_refused_with_one_warning(
        string what, (string Key, int Value)[] stored, (Key Control, Key On)[] bound, bool warned)
    {
        // The entries are written before the game starts, since bindings are checked at the start.
        // The block then disposes this game, so that the next one can read the same folder.
        using (var game = FrontEndFixture.Start("MainMenu", dataFolder: folder, settings: s =>
        {
            foreach (var (key, value) in stored) s.SetInt(key, value);
        }))
        {
            foreach (var (control, on) in bound) Assert.True(on == game.Host.Input.BoundKey(control), $"{what}: {control} is on {game.Host.Input.BoundKey(control)}");
            // One warning for the whole set, however many entries were refused, and none for a set
            // that is in order.
            Assert.Equal(warned ? 1 : 0, game.Log.Of(LogLevel.Warning).Count(w => w.Contains("key bindings")));
        }

        // What was refused is not in the file any more: the next start takes the same keys without a word.
        using var again = FrontEndFixture.Start("MainMenu", dataFolder: folder);
        foreach (var (control, on) in bound) Assert.Equal(on, again.Host.Input.BoundKey(control));
        Assert.DoesNotContain(again.Log.Of(LogLevel.Warning), w => w.Contains("key bindings"));
    }

    // Reload moved to T, as the player who found the menu's Rate us and the pause panel's Restart gone with it.
    [Fact]
    public void Moving_reload_to_T_leaves_rate_us_and_restart_on_R()
    {
        using var game = Menu();
        Choose(game, 2, "Keys");
        game.Press(Key.Enter);
        FocusRow(game, "Reload");
        game.Press(Key.Enter);
        game.Press(Key.T);
        game.Press(Key.Escape);
        game.Press(Key.Escape);
        Assert.False(game.Shows("SettingsPanel"));
        // The same list is checked twice below, so it has to be the opener's own list, which grows
        // as links open.
        var opened = ((RecordingUrlOpener)game.Host.Device.UrlOpener).Opened;

        // The menu's buttons have keys of their own that don't follow the controls: Reload on T
        // must neither move Rate us to T nor take R from it.
        Assert.Equal("R", game.Object("Rate us").GetComponent<Button>()!.KeyCaption);
        game.Press(Key.T);
        Assert.Empty(opened);
        game.Press(Key.R);
        Assert.Single(opened);

        var restart = GamePlayHudButton(game, "PausePanel", "Restart");
        Assert.Equal((Key.R, "R"), (restart.Key, restart.KeyCaption));
        // Checked after the journey has loaded, so the new binding is shown to hold there while
        // Restart keeps R.
        Assert.Equal(Key.T, game.Host.Input.BoundKey(InputControl.ReloadKey));
    }

    /// <summary>
    /// Replaces the menu with the journey, so it has to come after the checks on the menu. The
    /// search goes through the host's objects and skips destroyed ones, which could otherwise match
    /// by name.
    /// </summary>
    static Button GamePlayHudButton(FrontEndFixture game, string panel, string button)
    {
        game.Host.Scenes.LoadNow(Roadworthy.Game.Scenes.GamePlayScene.Name);
        game.RunFrames(1);
        return game.Host.Lifecycle.Objects.First(o => o.Name == panel && !o.IsDestroyed).Find(button)!.GetComponent<Button>()!;
    }

    [Fact]
    public void A_control_moved_onto_another_controls_key_swaps_with_it_and_the_panel_says_so()
    {
        using var game = Menu();
        Choose(game, 2, "Keys");
        game.Press(Key.Enter);
        var controls = game.Find<ControlsMenu>();
        // Reload onto E, which Use is on.
        FocusRow(game, "Reload");
        game.Press(Key.Enter);
        Assert.Equal("Reload", controls.promptControl.Value);
        game.Press(Key.E);

        Assert.Equal((Key.E, Key.R), (game.Host.Input.BoundKey(Key.R), game.Host.Input.BoundKey(Key.E)));
        // The labels change on both rows, not only on the one that was being set.
        Assert.Equal(("E", "R"), (controls.rows[9].Label, controls.rows[6].Label));
        Assert.Equal("Swapped: Use is on R now.", controls.notice.Value);
        // Both halves of the swap are stored. With only one of them, two controls would share a
        // key at the next start and the set would be refused.
        Assert.Equal(((int)Key.E, (int)Key.R), (game.Host.Settings.GetInt("Key.R"), game.Host.Settings.GetInt("Key.E")));

        // A move onto a free key says nothing more; leaving the panel puts its keys line back.
        game.Press(Key.Enter);
        // The focus was still on Reload, so the Enter above opened its prompt again. T belongs to
        // no control, so this is a plain move and not a swap.
        game.Press(Key.T);
        Assert.Equal(Key.T, game.Host.Input.BoundKey(Key.R));
        Assert.Equal(ControlsMenu.KeysText, controls.notice.Value);
    }

    [Fact]
    public void Every_setting_survives_a_restart_and_is_at_work_from_the_start()
    {
        using (var first = Menu(dataFolder: folder))
        {
            Choose(first, 1, "Master volume");
            // Ten steps of 0.05 bring the volume from 1 to 0.5, which the second game must show as
            // 50 %.
            for (int i = 0; i < 10; i++) first.Press(Key.Left);
            Choose(first, 0, "Full screen (also F11)");
            first.Press(Key.Enter);
            // The keys come last because this opens the controls panel over the settings, and the
            // test doesn't go back from there.
            Choose(first, 2, "Keys");
            first.Press(Key.Enter);
            FocusRow(first, "Use");
            first.Press(Key.Enter);
            first.Press(Key.Q);
        }

        using var again = FrontEndFixture.Start("MainMenu", dataFolder: folder);
        Assert.Equal(0.5f, again.Host.Audio.MasterVolume, 3);
        Assert.True(again.Host.Device.Fullscreen);
        Assert.Equal(Key.Q, again.Host.Input.BoundKey(Key.E));
        again.Press(Key.S);
        // The panel opens on page 0, so a single Tab reaches the sound page with the volume row.
        again.Press(Key.Tab);
        again.RunFrames(1);
        Assert.Equal("50 %", ValueOf(again, "Row Master volume"));
    }

    [Fact]
    public void While_the_settings_are_open_the_menu_behind_them_takes_no_key()
    {
        using var game = Menu();
        // Enter is Play on the menu and M opens More games; both are pressed with the panel in
        // front, and neither may get through.
        game.Press(Key.Enter);
        game.Press(Key.M);
        Assert.False(MainMenU.firstcheck);
        Assert.Empty(((RecordingUrlOpener)game.Host.Device.UrlOpener).Opened);
    }

    [Fact]
    public void Over_the_pause_panel_the_settings_turn_the_radio_and_the_mouse_look_at_once_and_the_game_behind_stays_put()
    {
        var game = GameTestHost.Start();
        var look = game.Find<SmoothMouseLook>();
        // Measures how far the view turns for a fixed mouse movement of 100 within one second. It
        // needs a running clock, so it is called before the pause and again after both panels are
        // closed.
        float Turned()
        {
            float before = look.Yaw;
            game.Input.MoveMouse(new Vector2(100f, 0f));
            game.RunSeconds(1);
            return look.Yaw - before;
        }
        game.RunSeconds(1);
        float slow = Turned();
        var radio = game.Find<RadioHandler>();
        radio.PlayAudio();
        var manager = game.Find<GameManager>();

        game.Press(Key.Escape);
        game.Press(Key.S);
        // On the pause panel R restarts and H leaves for the menu. With the settings over it
        // neither may work, which the checks on the manager and the active scene confirm at the
        // end.
        game.Press(Key.R);
        game.Press(Key.H);
        Choose(game, 1, "Music volume");
        game.Press(Key.Left);
        // The radio that is already playing must change its volume at once, though the game is
        // paused.
        Assert.Equal(0.95f, radio.radioAudioSource.Volume, 3);
        Choose(game, 2, "Look sensitivity, mouse");
        // Four steps of 0.5 take the sensitivity from 2 to 4, twice as much, so the same mouse
        // movement should turn the view about twice as far.
        for (int i = 0; i < 4; i++) game.Press(Key.Right);
        // The first Escape closes the settings, the second the pause panel, and the clock runs
        // again.
        game.Press(Key.Escape);
        game.Press(Key.Escape);
        game.RunFrames(3);
        float fast = Turned();

        Assert.False(manager.IsDestroyed);
        Assert.Equal("GamePlay", game.Host.Scenes.ActiveScene!.Name);
        Assert.Equal(4f, game.Host.Settings.GetFloat(SmoothMouseLook.SensitivityKey), 3);
        Assert.InRange(fast / slow, 1.9f, 2.1f);
    }

    [Fact]
    public void Enter_on_the_render_scale_steps_down_to_half_then_to_the_automatic_scale_and_back_to_full()
    {
        using var game = Menu();
        Choose(game, 0, "Render scale");
        var button = game.Object("Row Render scale").Find("Switch")!.GetComponent<Button>()!;
        Assert.Equal("100 %", button.Label);
        var seen = new List<(string Label, int Stored, float Scale, int Fps)>();
        // Seven presses go once round: 90, 80, 70, 60, 50, Auto and 100. So index 4 is the lowest
        // scale, 5 is Auto and 6 is back at the start.
        for (int i = 0; i < 7; i++)
        {
            game.Press(Key.Enter);
            game.RunFrames(1);
            seen.Add((button.Label, game.Host.Settings.Get(StoredKeys.RenderScale), game.Host.Device.RenderScale, game.Host.Device.AutoRenderScaleFps));
        }

        Assert.Equal(("90 %", 90, 0.9f, 0), seen[0]);
        Assert.Equal(("50 %", 50, 0.5f, 0), seen[4]);
        // Auto is stored as 0 and starts from full scale with a target of 60 fps; a fixed scale
        // sets that target to 0.
        Assert.Equal(("Auto (60 fps)", 0, 1f, 60), seen[5]);
        Assert.Equal(("100 %", 100, 1f, 0), seen[6]);
    }

    /// <summary>
    /// Stored percentage, scale expected and frame-rate target: 70 gives 0.7, and 0 stands for
    /// Auto. A number the row doesn't offer falls back to full scale without turning Auto on.
    /// </summary>
    [Theory]
    [InlineData(70, 0.7f, 0)]
    [InlineData(0, 1f, 60)]
    [InlineData(55, 1f, 0)] // no choice of the row: full scale
    [InlineData(-3, 1f, 0)]
    public void The_stored_render_scale_is_put_to_work_as_the_game_starts(int stored, float scale, int fps)
    {
        using var game = FrontEndFixture.Start("MainMenu", settings: s => s.Set(StoredKeys.RenderScale, stored));
        PlayerSettings.Apply(game.Host);

        Assert.Equal(scale, game.Host.Device.RenderScale);
        Assert.Equal(fps, game.Host.Device.AutoRenderScaleFps);
    }

    public void Dispose()
    {
        // Only tests that start a game with this folder create it, so a missing one is normal here
        // and must not throw.
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }
}
