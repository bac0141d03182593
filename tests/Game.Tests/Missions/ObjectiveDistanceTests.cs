using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.Missions;
using Roadworthy.Game.Platform.FirstPerson;
using Roadworthy.Game.Platform.Vehicle;
using Roadworthy.Game.Scenes;
using Roadworthy.Game.Story;
using Roadworthy.Game.World;

namespace Roadworthy.Game.Tests.Missions;

/// <summary>
/// One distance to the objective on every readout of the real gameplay scene (the mission panel, the pin over the
/// camp, the next place at the wheel), counting down as the player walks to it and as it drives to it; and where the
/// pin goes on the screen for a point in view, off to a side and behind.
/// </summary>
public class ObjectiveDistanceTests
{
    readonly GameTestHost game = GameTestHost.Start();

    T Find<T>() where T : class => game.Find<T>();

    /// <summary>What the mission panel, the pin and (at the wheel) the next place say, and the true distance.</summary>
    (string Panel, string Pin, string? NextPlace, float Metres) Readouts()
    {
        var readout = Find<MissionReadout>();
        var next = Find<RouteReadout>();
        var whereabouts = Find<Whereabouts>();
        string? place = next.panel.ActiveInHierarchy ? next.label.Value : null;
        return (readout.distance.Value, Find<ObjectivePointer>().distance.Value, place,
            whereabouts.DistanceTo(readout.Target!.Position));
    }

    static float Metres(string text) => text.EndsWith(" km", StringComparison.Ordinal)
        ? float.Parse(text[..^3], System.Globalization.CultureInfo.InvariantCulture) * 1000f
        : float.Parse(text[..^2], System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Runs frame by frame, checking after each that all readouts agree and never count up.</summary>
    void CountDown(Func<bool> going, int frames, bool atTheWheel)
    {
        float last = float.MaxValue;
        int changes = 0;
        for (int frame = 0; frame < frames && going(); frame++)
        {
            game.RunFrames(1);
            var (panel, pin, nextPlace, metres) = Readouts();
            Assert.Equal(Whereabouts.Text(metres), panel);
            Assert.Equal(panel, pin);
            if (atTheWheel) Assert.Equal("Roadside camp " + panel, nextPlace);
            else Assert.Null(nextPlace);
            float shown = Metres(panel);
            Assert.True(shown <= last, $"the distance went up from {last} to {shown} m");
            if (shown < last && last != float.MaxValue) changes++;
            last = shown;
        }
        Assert.True(changes >= 3, $"the distance changed only {changes} times on the way");
    }

    [Fact]
    public void Walking_from_the_garage_to_the_camp_every_readout_shows_the_same_distance_counting_down()
    {
        Find<calling>().ok();
        var player = Find<FPSPlayer>();
        var marker = Find<ObjectiveWatch>().Marker!.Object;
        player.Object.Position = new Vector3(2f, PlayerPrefab.CapsuleHeight / 2f + 0.05f, 2f);
        game.RunSeconds(1);
        var look = player.cameraObject!.GetComponent<SmoothMouseLook>()!;
        var to = marker.Position - player.Object.Position;
        look.Face(MathF.Atan2(to.X, to.Z) * Angles.RadToDeg, 0f);
        game.Input.Hold(Key.W);
        CountDown(() => Vector3.Distance(player.Object.Position with { Y = 0f }, marker.Position with { Y = 0f }) > 12f, 60 * 40, atTheWheel: false);
        game.Input.Release(Key.W);
        Assert.Equal("10 m", Find<MissionReadout>().distance.Value);
    }

    [Fact]
    public void Driving_to_the_camp_the_next_place_says_what_the_mission_panel_and_the_pin_say()
    {
        Find<calling>().ok();
        var exits = Find<EnterExitManager>();
        var vehicle = Find<VehicleController>();
        vehicle.Object.Position = new Vector3(1.9f, 0.6f, 2f);
        game.RunSeconds(1);
        exits.OnPlayerEnteredVehicle(exits.player!, vehicle);
        game.RunSeconds(1.5);
        var marker = Find<ObjectiveWatch>().Marker!.Object;
        game.Input.Hold(Key.W);
        CountDown(() => vehicle.Object.Position.Z < marker.Position.Z - 10f, 60 * 30, atTheWheel: true);
        game.Input.Release(Key.W);
    }

    [Theory]
    [InlineData(0f, 0f, 20f, -1)] // straight ahead: over the point itself
    [InlineData(60f, 0f, 20f, 2)] // far to the right: held at the right edge
    [InlineData(-60f, 0f, 20f, 0)] // far to the left
    [InlineData(0f, 80f, 20f, 1)] // high above
    [InlineData(3f, 0f, -20f, 2)] // behind, a little to the right: turn right
    [InlineData(-3f, 0f, -20f, 0)] // behind, a little to the left: turn left
    public void The_pin_stands_over_a_point_in_view_and_waits_at_the_edge_the_way_to_turn_for_one_out_of_it(
        float x, float y, float z, int edge)
    {
        var camera = game.Host.CreateObject("Test camera").AddComponent<Camera>();
        camera.Object.Position = new Vector3(0f, 1.6f, 0f);
        var screen = new Vector2(1280f, 720f);
        const float margin = 48f;
        var point = new Vector3(x, 1.6f + y, z);

        int placed = ObjectivePointer.Place(camera, point, screen, margin, out var at);

        Assert.Equal(edge, placed);
        Assert.InRange(at.X, margin - 0.01f, screen.X - margin + 0.01f);
        Assert.InRange(at.Y, margin - 0.01f, screen.Y - margin + 0.01f);
        if (edge < 0) Assert.Equal(camera.WorldToScreen(point, screen)!.Value, at);
        if (edge == 0) Assert.Equal(margin, at.X, 2);
        if (edge == 2) Assert.Equal(screen.X - margin, at.X, 2);
        if (edge == 1) Assert.Equal(margin, at.Y, 2);
    }
}
