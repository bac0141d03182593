using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.Missions;
using Roadworthy.Game.Platform.FirstPerson;
using Roadworthy.Game.Platform.Vehicle;
using Roadworthy.Game.Scenes;
using Roadworthy.Game.World;

namespace Roadworthy.Game.Tests.World;

/// <summary>
/// The land behind the player on the real journey, played with the keys: however far the player reverses or walks
/// back, there is road under the wheels and the feet, and a camp driven past is there, on its ground, when the player
/// comes back to it.
/// </summary>
public class LandBehindTests
{
    /// <summary>The second level, which starts out on the road at the spawn before the market, the vehicle beside the player.</summary>
    static GameTestHost OnTheRoad()
    {
        var game = GameTestHost.Start(LevelScenes.Name(1));
        game.RunFrames(2); // the level's own scene loads the journey
        // Nothing steers here: an animal crossing would knock the vehicle off its line.
        game.Find<AnimalCrossings>().Enabled = false;
        // Nor does anything brake: the traffic would stand in the way of the reversing.
        game.Find<Roadworthy.Game.Road.Traffic>().Enabled = false;
        game.RunSeconds(6); // the walking player is released 5 s in
        return game;
    }

    static void GetIn(GameTestHost game)
    {
        game.Press(Key.F, frames: 2);
        game.RunSeconds(1.5);
        Assert.NotNull(ActivePlayerVehicle.In(game.Host));
    }

    /// <summary>How far along the road the vehicle is, shifts of the world counted.</summary>
    static double Along(GameTestHost game) => game.Find<Route>().Travelled;

    /// <summary>Runs frame by frame while a key is held until <paramref name="done"/>, failing if the vehicle drops below the road.</summary>
    static void DriveUntil(GameTestHost game, VehicleController vehicle, Key key, Func<bool> done, int maxFrames)
    {
        game.Input.Hold(key);
        int frame = 0;
        for (; frame < maxFrames && !done(); frame++)
        {
            game.RunFrames(1);
            Assert.True(vehicle.Object.Position.Y > -1f, $"the vehicle dropped through the ground at {vehicle.Object.Position}");
        }
        game.Input.Release(key);
        Assert.True(frame < maxFrames, $"got only to {Along(game):0} m along the road");
    }

    static void AssertNeverFell(GameTestHost game) =>
        Assert.DoesNotContain(game.Log.Messages, m => m.Contains("fell off the world", StringComparison.Ordinal));

    static void AssertGroundUnder(GameTestHost game, Vector3 at)
    {
        Assert.True(game.Host.Physics.Raycast(at with { Y = 20f }, -Vector3.UnitY, out var hit, 40f, FirstPersonLayers.WorldOnly),
            $"no ground under {at}");
        Assert.Equal(0f, hit.Point.Y, 1);
    }

    [Fact]
    public void Reversing_500_m_from_the_spawn_and_driving_back_the_vehicle_never_falls()
    {
        var game = OnTheRoad();
        var vehicle = game.Find<VehicleController>();
        GetIn(game);
        double start = Along(game);

        DriveUntil(game, vehicle, Key.S, () => Along(game) < start - 500, 60 * 120);
        // The road and its land are there under and behind the vehicle, out to where the fog hides the rest.
        var at = vehicle.Object.Position;
        for (float back = 10f; back <= 240f; back += 20f)
            foreach (float x in new[] { -40f, 1.9f, 40f })
                AssertGroundUnder(game, new Vector3(x, 0f, at.Z - back));
        DriveUntil(game, vehicle, Key.W, () => Along(game) > start + 100, 60 * 120);
        AssertNeverFell(game);
    }

    [Fact]
    public void On_foot_the_player_walks_300_m_back_along_the_road_on_ground_all_the_way()
    {
        var game = OnTheRoad();
        var player = game.Find<FPSPlayer>();
        player.cameraObject!.GetComponent<SmoothMouseLook>()!.Face(180f, 0f);
        game.RunFrames(2);
        float start = player.Object.Position.Z;

        game.Input.Hold(Key.W);
        game.Input.Hold(Key.LeftShift);
        for (int frame = 0; frame < 60 * 90 && player.Object.Position.Z > start - 300f; frame++)
        {
            game.RunFrames(1);
            Assert.True(player.Object.Position.Y > 0.5f, $"the player dropped through the ground at {player.Object.Position}");
        }
        Assert.True(player.Object.Position.Z <= start - 300f, $"walked only to {player.Object.Position.Z:0}, from {start:0}");
    }

    [Fact]
    public void A_camp_driven_past_by_400_m_stands_on_its_ground_with_its_enemies_when_the_vehicle_reverses_back_to_it()
    {
        var game = OnTheRoad();
        var vehicle = game.Find<VehicleController>();
        var levels = LevelManger.instance!;
        var route = game.Find<Route>();
        var camp = route.setPieces[Array.IndexOf(route.places, RouteTable.DryCreek)];
        var enemies = new List<CharacterDamage>();
        camp.GetComponentsInChildren(enemies, includeInactive: true);
        Assert.Equal(2, enemies.Count);
        GetIn(game);

        double campAt = RouteTable.DryCreek.Distance;
        DriveUntil(game, vehicle, Key.W, () => Along(game) > campAt + 400, 60 * 120);
        DriveUntil(game, vehicle, Key.S, () => vehicle.ForwardSpeed < 0.5f, 60 * 20);
        DriveUntil(game, vehicle, Key.S, () => Along(game) < campAt + 30, 60 * 120);
        game.RunSeconds(1);

        Assert.True(camp.ActiveInHierarchy, "the camp's set piece is shown again");
        AssertGroundUnder(game, camp.TransformPoint(FightCamp.Middle));
        foreach (var enemy in enemies)
        {
            Assert.False(enemy.IsDead);
            Assert.True(enemy.Object.ActiveInHierarchy);
            AssertGroundUnder(game, enemy.Object.Position);
            Assert.InRange(enemy.Object.Position.Y, -0.1f, 1.5f);
        }
        Assert.Equal(0, levels.PlayedObjective);
        AssertNeverFell(game);
    }
}
