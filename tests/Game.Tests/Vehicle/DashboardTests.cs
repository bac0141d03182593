/*
 * Checks the driving display: when the dashboard reads a vehicle, what its texts and rev needle
 * show, and how a needle turns and is drawn. The dashboard tests build the HUD in the vehicle's
 * scene, name the vehicle through ActivePlayerVehicle and run frames before reading the widgets.
 * The needle tests use a GaugeNeedle alone, and the drawing test paints the UI into a LinePainter
 * to inspect the stroke.
 */
using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.Platform.Vehicle;
using Roadworthy.Game.Scenes;

namespace Roadworthy.Game.Tests.Vehicle;

public class DashboardTests
{
    /// <summary>
    /// The first row meets all three conditions; each other row breaks a single one, so each
    /// condition is shown to be enough to stop the readout.
    /// </summary>
    [Theory]
    [InlineData(true, true, false, true)]
    [InlineData(true, false, false, false)]
    [InlineData(true, true, true, false)]
    [InlineData(false, true, false, false)]
    public void The_readout_runs_only_for_an_active_vehicle_that_can_be_controlled_and_is_not_driven_externally(
        bool active, bool canControl, bool external, bool reading)
    {
        using var f = new VehicleFixture();
        var (dashboard, _) = DrivingHudPrefab.Create(f.Vehicle.Object.Scene);
        f.Vehicle.canControl = canControl;
        f.Vehicle.externalController = external;
        ActivePlayerVehicle.Of(f.Host).Vehicle = active ? f.Vehicle : null;
        f.Host.RunFrames(2);
        Assert.Equal(reading, dashboard.IsReading);
        Assert.Equal(reading, dashboard.gauges!.ActiveSelf);
    }

    [Fact]
    public void The_gauges_read_the_speed_the_gear_and_the_revs()
    {
        using var f = new VehicleFixture();
        var (dashboard, _) = DrivingHudPrefab.Create(f.Vehicle.Object.Scene);
        f.Drive();
        ActivePlayerVehicle.Of(f.Host).Vehicle = f.Vehicle;
        f.Input.Hold(Key.W);
        f.Host.RunSeconds(5.0);

        Assert.Equal(((int)MathF.Round(f.Vehicle.Speed)).ToString(), dashboard.speedText!.Value);
        Assert.Equal(f.Vehicle.Gear.ToString(), dashboard.gearText!.Value);
        // The full sweep stands for 500 rpm above the maximum, so the needle stops short of the
        // end at full revs: with a maximum of 7000 it reaches 7000 / 7500, about 93 % of the
        // sweep.
        float expected = f.Vehicle.engineRPM / (f.Vehicle.maxEngineRPM + 500f) * GaugeNeedle.Sweep;
        Assert.Equal(expected, dashboard.rpmNeedle!.NeedleAngle, 0.5f);

        f.Input.Release(Key.W);
        f.Input.Hold(Key.S);
        // The time has to cover braking from the speed gained above as well as the change into
        // reverse.
        f.Host.RunSeconds(8.0);
        Assert.Equal("R", dashboard.gearText.Value);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.01f, 0f)]
    [InlineData(-90f, 90f)]
    [InlineData(-135f, 135f)]
    [InlineData(-270f, 270f)]
    [InlineData(-300f, 270f)]
    public void A_needle_swings_clockwise_by_its_negative_z_rotation(float zRotation, float swing)
    {
        using var f = new VehicleFixture();
        var needle = f.Host.CreateObject("Needle").AddComponent<GaugeNeedle>();
        // A rotation of -270 is the same as +90, so the needle must read it as 270 clockwise. The
        // 0.01 row is the opposite case: a hair past zero the other way must read as 0, not as
        // nearly a full turn. Anything beyond 270, such as -300, stops there.
        needle.Object.LocalRotation = Angles.FromEuler(0f, 0f, zRotation);
        Assert.Equal(swing, needle.NeedleAngle, 0.01f);
    }

    /// <summary>Keeps the lines a widget draws; the rest is drawn into nothing.</summary>
    sealed class LinePainter : IUiPainter
    {
        public readonly List<(Vector2 From, Vector2 To)> Lines = new();
        public Vector2 ScreenSize => new(1280f, 720f);
        public void FillRect(Rect rect, Color color) { }
        public void DrawRectOutline(Rect rect, float thickness, Color color) { }
        public void FillRadial(Vector2 center, float radius, float fraction, Color color) { }
        public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color) => Lines.Add((from, to));
        public void DrawText(string text, Vector2 position, float size, Color color, bool bold) { }
        /// <summary>
        /// An invented measure that depends on length and size alone: ten characters at size 20 are
        /// 100 wide and 20 high.
        /// </summary>
        public Vector2 MeasureText(ReadOnlySpan<char> text, float size, bool bold) => new(text.Length * size / 2f, size);
    }

    /// <summary>
    /// A share maps to 270 * share - 135 degrees from upright, so 0.5 points straight up, and 1.6
    /// is held at the end like 1.
    /// </summary>
    [Theory]
    [InlineData(0f, -135f)]
    [InlineData(0.5f, 0f)]
    [InlineData(1f, 135f)]
    [InlineData(1.6f, 135f)]
    public void The_needle_is_one_straight_stroke_from_the_hub_that_stops_at_the_end_of_the_dial(float share, float clockwiseFromUp)
    {
        using var f = new VehicleFixture();
        var canvas = f.Host.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        var box = f.Host.CreateObject("Dial");
        box.SetParent(canvas);
        box.AddComponent<RectTransform>().Place(Vector2.Zero, new Vector2(100f, 100f), new Vector2(200f, 200f));
        var needle = box.AddComponent<GaugeNeedle>();
        f.Host.RunFrames(1);
        needle.Show(share);
        var painter = new LinePainter();
        f.Host.Ui.Paint(painter);

        var (from, to) = Assert.Single(painter.Lines);
        var centre = new Vector2(200f, 200f);
        Assert.True(Vector2.Distance(from, centre) < 20f, "from the hub");
        // Measured from the centre and not from the start of the stroke, which may lie up to 20
        // away from it.
        var pointing = Vector2.Normalize(to - centre);
        float radians = clockwiseFromUp * MathF.PI / 180f;
        // Screen y grows downwards, so up is (0, -1) and an angle clockwise from it is (sin,
        // -cos); 135 degrees gives about (0.71, 0.71), down to the right. A dot product above
        // 0.999 allows an error of about 2.5 degrees.
        Assert.True(Vector2.Dot(pointing, new Vector2(MathF.Sin(radians), -MathF.Cos(radians))) > 0.999f, $"points {pointing}");
    }
}
