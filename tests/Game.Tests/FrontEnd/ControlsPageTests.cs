/*
 * Checks what the Controls settings do to play, on foot and at the wheel. The walking tests change
 * a row through the pause menu of a running game. The driving tests write the stored setting
 * themselves and have the camera read it again. The sensitivity tests measure a turn at two
 * settings and compare the ratio, so they don't depend on how many degrees a movement gives.
 */
using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.Platform.FirstPerson;
using Roadworthy.Game.Platform.Vehicle;
using Roadworthy.Game.Tests.Vehicle;
using static Roadworthy.Game.Tests.FrontEnd.SettingsPanelTests;

namespace Roadworthy.Game.Tests.FrontEnd;

public class ControlsPageTests
{
    /// <summary>
    /// Esc opens the pause panel and S its settings. Of the two Escs at the end, the first leaves
    /// the settings and the second the pause, and the three frames then run in play.
    /// </summary>
    static void ThroughThePausedSettings(GameTestHost game, string row, Key press)
    {
        game.Press(Key.Escape);
        game.Press(Key.S);
        Choose(game, 2, row);
        game.Press(press);
        game.Press(Key.Escape);
        game.Press(Key.Escape);
        game.RunFrames(3);
    }

    [Fact]
    public void Set_to_toggle_one_press_of_run_runs_until_the_next_or_until_the_player_stands_still()
    {
        using var game = GameTestHost.Start();
        game.RunSeconds(1);
        ThroughThePausedSettings(game, "Run", Key.Enter);
        var input = game.Find<InputControl>();

        // W stays down through the taps because standing still ends a toggled run, which the
        // release at the end checks.
        game.Input.Hold(Key.W);
        game.Tap(Key.LeftShift);
        game.RunFrames(10);
        Assert.True(input.Run);
        game.Tap(Key.LeftShift);
        Assert.False(input.Run);
        game.Tap(Key.LeftShift);
        Assert.True(input.Run);
        game.Input.Release(Key.W);
        game.RunFrames(1);
        Assert.False(input.Run);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_drivers_seat_follows_the_view_key_held_or_flips_with_each_press(bool hold)
    {
        using var f = new VehicleFixture(withPlayer: true, yaw: 90f);
        if (hold) f.Host.Settings.SetInt(DrivingCamera.HoldViewKey, 1);
        // The setting is written after the fixture is built, so the camera has to read it again.
        f.Camera.ReadSettings();
        f.Tap(Key.F);
        f.Host.RunSeconds(0.5);

        f.Input.Hold(Key.C);
        f.RunFrames(5);
        Assert.True(f.Camera.InDriverSeat);
        f.Input.Release(Key.C);
        f.RunFrames(5);
        // After the release the two modes part: held, the seat view ends with the key (false);
        // flipped, the one press keeps it (true).
        Assert.Equal(!hold, f.Camera.InDriverSeat);
    }

    /// <summary>The walking look's turn in degrees for one mouse movement or a moment of the right stick.</summary>
    static float WalkingTurn(GameTestHost game, bool pad)
    {
        var look = game.Find<SmoothMouseLook>();
        float before = look.Yaw;
        if (pad)
        {
            game.Input.SetRightStick(new Vector2(1f, 0f));
            game.RunFrames(6);
            game.Input.SetRightStick(Vector2.Zero);
        }
        else game.Input.MoveMouse(new Vector2(100f, 0f));
        // The yaw is read only after a second, so that turning which arrives late still counts.
        game.RunSeconds(1);
        return look.Yaw - before;
    }

    // Each sensitivity doubled: the device and the view it belongs to turn twice as far, the others as before.
    [Theory]
    [InlineData("Look sensitivity, mouse", 2f, 1f)]
    [InlineData("Look sensitivity, pad", 1f, 2f)]
    [InlineData("Driving look, mouse", 1f, 1f)]
    public void Each_walking_look_sensitivity_turns_only_its_own_device(string row, float mouseRatio, float padRatio)
    {
        using var game = GameTestHost.Start();
        game.RunSeconds(1);
        // Both turns are measured in this same game before the row changes, as the divisors for
        // the ratios below.
        float mouse = WalkingTurn(game, pad: false), stick = WalkingTurn(game, pad: true);
        // From 2.0 to 4.0: twenty steps of a tenth.
        game.Press(Key.Escape);
        game.Press(Key.S);
        Choose(game, 2, row);
        for (int i = 0; i < 4; i++) game.Press(Key.Right);
        game.Press(Key.Escape);
        game.Press(Key.Escape);
        game.RunFrames(3);

        // Both sides are rounded to one decimal, so 1.96 passes as 2 and 1.9 fails.
        Assert.Equal(mouseRatio, WalkingTurn(game, pad: false) / mouse, 1);
        Assert.Equal(padRatio, WalkingTurn(game, pad: true) / stick, 1);
    }

    /// <summary>
    /// Degrees round the vehicle, from the camera's place in the vehicle's own space; height is
    /// ignored. On the local -Z axis it is 0, at X 3 and Z -3 it is 45, and at X 3 and Z 0 it is
    /// 90.
    /// </summary>
    static float Bearing(VehicleFixture f)
    {
        var offset = f.Vehicle.Object.InverseTransformPoint(f.Camera.Object.Position);
        return MathF.Atan2(offset.X, -offset.Z) * Angles.RadToDeg;
    }

    [Theory]
    [InlineData(DrivingCamera.MouseSensitivityKey, false, 2f)]
    [InlineData(DrivingCamera.MouseSensitivityKey, true, 1f)]
    [InlineData(DrivingCamera.PadSensitivityKey, true, 2f)]
    [InlineData(DrivingCamera.PadSensitivityKey, false, 1f)]
    public void Each_driving_look_sensitivity_swings_the_camera_for_its_own_device(string key, bool pad, float ratio)
    {
        float Swing(float sensitivity)
        {
            // A fresh fixture for each sensitivity starts both swings from the same state.
            using var f = new VehicleFixture(withPlayer: true, yaw: 90f);
            f.Host.Settings.SetFloat(key, sensitivity);
            f.Camera.ReadSettings();
            // A kinematic body isn't moved by forces, so the vehicle stays put while the camera
            // swings.
            f.Body.IsKinematic = true;
            f.Tap(Key.F);
            f.Host.RunSeconds(1);
            if (pad)
            {
                f.Input.SetRightStick(new Vector2(1f, 0f));
                f.RunFrames(6);
                f.Input.SetRightStick(Vector2.Zero);
            }
            else f.Input.MoveMouse(new Vector2(100f, 0f));
            f.Host.RunSeconds(0.6);
            // No starting bearing is subtracted, so the ratio needs a camera that rests near 0,
            // and a doubled swing that stays under 180, where the angle wraps.
            return Bearing(f);
        }
        Assert.Equal(ratio, Swing(4f) / Swing(2f), 1);
    }
}
