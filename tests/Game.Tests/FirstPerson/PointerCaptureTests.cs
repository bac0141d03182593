using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.Platform.FirstPerson;
using Roadworthy.Game.Platform.Vehicle;

namespace Roadworthy.Game.Tests.FirstPerson;

/// <summary>
/// On the journey the pointer belongs to the look whenever the player walks or drives and no panel needs it: every
/// panel frees it while it is open and gives it back when it closes, and the mouse moved meanwhile turns nothing.
/// </summary>
public class PointerCaptureTests
{
    static void Drive(GameTestHost game)
    {
        var exits = game.Find<EnterExitManager>();
        exits.OnPlayerEnteredVehicle(exits.player!, game.Find<VehicleController>());
        game.RunSeconds(1.2);
    }

    [Theory]
    [InlineData(Key.B, Key.B, false)]
    [InlineData(Key.Escape, Key.Escape, false)]
    [InlineData(Key.Tab, Key.Tab, false)]
    [InlineData(Key.B, Key.B, true)]
    [InlineData(Key.Escape, Key.Escape, true)]
    public void Each_panel_frees_the_pointer_while_open_and_it_is_captured_again_once_it_closes(Key open, Key close, bool driving)
    {
        var game = GameTestHost.Start();
        if (driving) Drive(game);
        game.RunFrames(2);
        Assert.True(game.Host.Input.PointerCaptured);

        game.Press(open, frames: 2);
        Assert.True(game.Host.Ui.PointerNeeded, "a panel is open");
        Assert.False(game.Host.Input.PointerCaptured);

        game.Press(close, frames: 2);
        Assert.False(game.Host.Ui.PointerNeeded);
        Assert.True(game.Host.Input.PointerCaptured);
    }

    [Fact]
    public void The_pointer_stays_captured_through_getting_in_and_out()
    {
        var game = GameTestHost.Start();
        var exits = game.Find<EnterExitManager>();
        Drive(game);
        Assert.True(game.Host.Input.PointerCaptured);
        exits.OnPlayerExitedVehicle(exits.player!, game.Find<VehicleController>());
        game.RunFrames(2);
        Assert.True(game.Host.Input.PointerCaptured);
    }

    [Fact]
    public void Moving_the_mouse_while_paused_leaves_the_view_where_it_was_on_resume()
    {
        var game = GameTestHost.Start();
        var look = game.Find<SmoothMouseLook>();
        game.RunSeconds(0.5);
        float yaw = look.Yaw, pitch = look.Pitch;

        game.Press(Key.Escape, frames: 2);
        for (int i = 0; i < 30; i++)
        {
            game.Input.MoveMouse(new Vector2(40f, 25f));
            game.RunFrames(1);
        }
        game.Input.Hold(Key.Escape);
        game.RunFrames(2);
        Assert.True(game.Host.Input.PointerCaptured, "resumed");
        // The window puts the pointer back in its middle as it captures it again, which it sees a frame later: that
        // jump is no look either.
        game.Input.MoveMouse(new Vector2(-640f, -360f));
        game.RunFrames(1);
        game.Input.Release(Key.Escape);
        game.RunSeconds(0.5);

        Assert.Equal(yaw, look.Yaw, 2);
        Assert.Equal(pitch, look.Pitch, 2);

        game.Input.MoveMouse(new Vector2(50f, 0f));
        game.RunSeconds(0.5);
        Assert.True(look.Yaw > yaw + 5f, "and the mouse turns the view again");
    }
}
