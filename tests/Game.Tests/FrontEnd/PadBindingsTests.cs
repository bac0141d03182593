using Roadworthy.Engine;
using Roadworthy.Game.FrontEnd;
using Roadworthy.Game.Platform;
using static Roadworthy.Game.Tests.FrontEnd.SettingsPanelTests;

namespace Roadworthy.Game.Tests.FrontEnd;

public class PadBindingsTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "rw-pad-" + Guid.NewGuid().ToString("N"));

    /// <summary>The menu's settings, their Controls page and its pad panel.</summary>
    static FrontEndFixture PadPanel(string? dataFolder = null)
    {
        var game = FrontEndFixture.Start("MainMenu", dataFolder: dataFolder);
        game.Press(Key.S);
        Choose(game, 2, "Pad buttons");
        game.Press(Key.Enter);
        Assert.True(game.Shows("PadPanel"));
        return game;
    }

    [Fact]
    public void A_pad_button_moved_onto_another_controls_swaps_is_stored_and_the_prompts_follow_the_pad_in_use()
    {
        using (var game = PadPanel(folder))
        {
            var menu = game.Find<ControlsMenu>();
            Assert.True(menu.pad);
            FocusRow(game, "Use");
            game.Press(Key.Enter);
            Assert.True(game.Shows("PadPrompt"));
            // The pad's A is the answer here, not a click of the focused Cancel.
            game.Press(PadButton.RightShoulder);

            Assert.False(game.Shows("PadPrompt"));
            Assert.Equal(PadButton.RightShoulder, game.Host.Input.BoundPadButton(Key.E));
            Assert.Equal(PadButton.X, game.Host.Input.BoundPadButton(Key.R));
            Assert.Equal("Swapped: Reload is on (X) now.", menu.notice.Value);
            Assert.Equal("RB", menu.rows[6].Label);

            // The pad was used last: every prompt names its buttons; a key pressed, and they name the keys again.
            Assert.True(game.Host.Input.PadInUse);
            Assert.Equal("use (RB)", KeyText.Format(game.Host.Input, "use ({E})"));
            game.Press(Key.LeftControl);
            Assert.Equal("use (E)", KeyText.Format(game.Host.Input, "use ({E})"));
        }

        using var again = GameTestHost.Start(dataFolder: folder);
        Assert.Equal(PadButton.RightShoulder, again.Host.Input.BoundPadButton(Key.E));
        again.Input.Hold(PadButton.RightShoulder);
        again.RunFrame();
        Assert.True(again.Host.Input.GetButtonDown(InputButtons.Use));
        again.Input.Release(PadButton.RightShoulder);
        again.RunFrame();
        // A button the HUD draws for a control shows the pad's button while the pad is in use.
        var shop = again.Button("ShopButton");
        Assert.Equal("Back", shop.KeyCaption);
    }

    [Theory]
    [InlineData(PadButton.Start)]
    [InlineData(PadButton.DPadUp)]
    public void A_fixed_pad_button_is_refused_or_backs_out(PadButton pressed)
    {
        using var game = PadPanel();
        FocusRow(game, "Use");
        game.Press(Key.Enter);
        game.Press(pressed);
        Assert.Equal(PadButton.X, game.Host.Input.BoundPadButton(Key.E));
        // Start is Esc: it cancels the question; the cross's buttons are refused with a word why.
        Assert.Equal(pressed != PadButton.Start, game.Shows("PadPrompt"));
        if (pressed != PadButton.Start) Assert.Equal(ControlsMenu.PadRefusedText, game.Find<ControlsMenu>().promptMessage.Value);
    }

    [Fact]
    public void Stored_pad_bindings_that_put_two_controls_on_one_button_are_refused_with_one_warning_and_written_back()
    {
        using (var game = FrontEndFixture.Start("MainMenu", dataFolder: folder, settings: s => s.SetInt("Pad.E", (int)PadButton.A)))
        {
            Assert.Equal(PadButton.X, game.Host.Input.BoundPadButton(Key.E));
            Assert.Single(game.Log.Of(LogLevel.Warning), w => w.Contains("pad bindings"));
        }
        using var again = FrontEndFixture.Start("MainMenu", dataFolder: folder);
        Assert.DoesNotContain(again.Log.Of(LogLevel.Warning), w => w.Contains("pad bindings"));
    }

    public void Dispose()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }
}
