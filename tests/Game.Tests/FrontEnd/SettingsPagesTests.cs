/*
 * Exercises the pages of the settings panel: the display rows, the window sizes on offer, the
 * fields of view and the reset of a single page. The tests work the panel with the keys, through
 * Choose from SettingsPanelTests, and then compare three places: the stored value, the state of
 * the device or camera, and the label shown. To prove that a setting lasts, a second game is
 * started on the data folder of the first, after the first has been disposed.
 */
using Roadworthy.Engine;
using Roadworthy.Game.Core;
using Roadworthy.Game.FrontEnd;
using Roadworthy.Game.Scenes;
using Roadworthy.Game.Platform.FirstPerson;
using static Roadworthy.Game.Tests.FrontEnd.SettingsPanelTests;

namespace Roadworthy.Game.Tests.FrontEnd;

public class SettingsPagesTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each row of a theory gets a folder of its
    /// own and finds no settings left by another.
    /// </summary>
    readonly string folder = Path.Combine(Path.GetTempPath(), "rw-pages-" + Guid.NewGuid().ToString("N"));

    static FrontEndFixture Settings(string? dataFolder = null)
    {
        var game = FrontEndFixture.Start("MainMenu", dataFolder: dataFolder);
        game.Press(Key.S);
        return game;
    }

    /// <summary>
    /// Row name, key to press once, stored key, stored value expected and a check on the device.
    /// The check has to be false at the defaults, since the test asserts that before it presses
    /// anything.
    /// </summary>
    public static TheoryData<string, Key, string, int, Func<DisplayWishes, bool>> DisplayRows => new()
    {
        { "Window size", Key.Enter, "WindowWidth", 1366, d => d.WindowSize == new PixelSize(1366, 768) },
        { "Full screen (also F11)", Key.Enter, "Fullscreen", 1, d => d.Fullscreen && !d.Exclusive },
        { "Full screen kind", Key.Enter, "ExclusiveFullscreen", 1, d => d.Exclusive },
        { "Vertical sync", Key.Enter, "VSync", 0, d => !d.VSync },
        { "Frame-rate cap", Key.Enter, "FrameRateCap", 30, d => d.FrameRateCap == 30 },
        { "Brightness", Key.Right, "Brightness", 105, d => MathF.Abs(d.Brightness - 1.05f) < 1e-4f },
    };

    [Theory]
    [MemberData(nameof(DisplayRows))]
    public void Each_display_setting_is_applied_at_once_stored_and_applied_again_at_the_next_start(
        string row, Key key, string stored, int value, Func<DisplayWishes, bool> applied)
    {
        int version;
        // The block disposes the first game before the second one opens the same folder.
        using (var game = Settings(folder))
        {
            Assert.False(applied(game.Host.Device.Display), "already so before the change");
            version = game.Host.Device.Display.Version;
            Choose(game, 0, row);
            game.Press(key);
            Assert.True(applied(game.Host.Device.Display), row + " was not applied");
            // A new version number marks the change on the display, beside the changed value
            // itself.
            Assert.NotEqual(version, game.Host.Device.Display.Version);
            // Brightness is stored as a float and compared in hundredths, 1.05 as 105; the other
            // rows are stored as integers. Rounding takes up the float's error.
            float kept = stored == "Brightness" ? game.Host.Settings.GetFloat(stored) * 100f : game.Host.Settings.GetInt(stored);
            Assert.Equal(value, (int)MathF.Round(kept));
        }
        using var again = FrontEndFixture.Start("MainMenu", dataFolder: folder);
        Assert.True(applied(again.Host.Device.Display), row + " was not kept");
    }

    [Fact]
    public void The_window_sizes_offered_fit_the_monitor_and_a_click_goes_to_the_next()
    {
        Assert.Equal([new(1280, 720), new(1366, 768), new(1600, 900)], WindowSizeSetting.Fitting(new PixelSize(1600, 1000)));
        // A monitor smaller than the smallest window still offers that one.
        Assert.Equal([new PixelSize(1280, 720)], WindowSizeSetting.Fitting(new PixelSize(1024, 768)));

        using var game = Settings();
        // This monitor leaves two sizes, 1280 × 720 and 1366 × 768, so the first Enter goes to the
        // larger and the second wraps round to the smaller.
        game.Host.Device.Display.MonitorSize = new PixelSize(1366, 768);
        Choose(game, 0, "Window size");
        game.Press(Key.Enter);
        game.Press(Key.Enter);
        Assert.Equal(new PixelSize(1280, 720), game.Host.Device.Display.WindowSize);
        Assert.Equal("1280 × 720", game.Object("Row Window size").Find("Switch")!.GetComponent<Button>()!.Label);
    }

    [Theory]
    [InlineData("Field of view, walking", "Main Camera", 67f)]
    [InlineData("Field of view, driving", "Driving Camera", 62f)]
    public void A_field_of_view_turns_its_own_view_at_once_over_the_pause_panel(string row, string camera, float degrees)
    {
        using var game = GameTestHost.Start();
        var walking = game.Object("Main Camera").GetComponent<Camera>()!;
        var driving = game.Host.Lifecycle.Objects.First(o => o.Name == "Driving Camera").GetComponent<Camera>()!;
        (float walkingBefore, float drivingBefore) = (walking.FieldOfView, driving.FieldOfView);
        game.Press(Key.Escape);
        game.Press(Key.S);
        Choose(game, 0, row);
        game.Press(Key.Right);

        var (changed, other, otherBefore) = camera == "Main Camera" ? (walking, driving, drivingBefore) : (driving, walking, walkingBefore);
        Assert.Equal(degrees, changed.FieldOfView, 3);
        Assert.Equal(otherBefore, other.FieldOfView, 3);
    }

    [Fact]
    public void The_reset_puts_back_only_its_own_pages_settings_and_applies_them_at_once()
    {
        using var game = Settings();
        Choose(game, 0, "Vertical sync");
        game.Press(Key.Enter);
        Choose(game, 0, "Brightness");
        game.Press(Key.Left);
        // A change on another page, which the reset of the first page must leave alone.
        Choose(game, 1, "Voices volume");
        game.Press(Key.Left);
        // Round the pages back to the first.
        for (int page = 1; page < SettingsPages.All.Count; page++) game.Press(Key.Tab);
        Assert.Equal(0, game.Find<SettingsMenu>().Shown);

        game.Button("Reset page").Click();
        game.RunFrames(1);
        var display = game.Host.Device.Display;
        Assert.Equal((true, 1f), (display.VSync, display.Brightness));
        Assert.Equal((1, 1f), (game.Host.Settings.Get(StoredKeys.VSync), game.Host.Settings.Get(StoredKeys.Brightness)));
        Assert.Equal("On", game.Object("Row Vertical sync").Find("Switch")!.GetComponent<Button>()!.Label);
        // One step left from full volume, still both stored and at work in the mixer after the
        // reset.
        Assert.Equal(0.95f, game.Host.Settings.Get(StoredKeys.VoicesVol), 3);
        Assert.Equal(0.95f, game.Host.Mixer.Volume(SoundBuses.Voices), 3);
    }

    public void Dispose()
    {
        // The folder exists only if a test handed it to a game; the others run without it, and
        // deleting a missing folder would throw.
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }
}
