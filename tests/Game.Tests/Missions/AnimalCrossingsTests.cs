/*
 * Plays the gameplay scene at level 1 to follow an animal from its first appearance to its death.
 * The first test holds the throttle and samples positions frame by frame, keeping where the animal
 * appeared and where it began to cross, and judges them after the drive. The second kills the
 * whole herd directly, waits for the bodies to go and moves the vehicle on to see a replacement
 * appear.
 */
using Roadworthy.Engine;
using Roadworthy.Game.Missions;
using Roadworthy.Game.Platform.FirstPerson;
using Roadworthy.Game.Platform.Vehicle;

namespace Roadworthy.Game.Tests.Missions;

/// <summary>The animals along the road on the real gameplay scene, with the vehicle driven straight down its lane.</summary>
public class AnimalCrossingsTests
{
    [Fact]
    public void An_animal_grazes_out_in_the_fog_beside_the_road_and_crosses_into_the_lane_as_the_vehicle_comes()
    {
        var game = GameTestHost.Start(settings: _ => LevelManges.Levelindex = 1);
        var vehicle = game.Find<VehicleController>();
        var exits = game.Find<EnterExitManager>();
        exits.waitTime = 5f;
        exits.OnPlayerEnteredVehicle(game.Find<FPSPlayer>(), vehicle);
        var herd = game.Find<AnimalCrossings>();
        game.Input.Hold(Key.W);

        CrossingAnimal? animal = null;
        float placedAhead = 0f, placedBeside = 0f, crossedAt = float.NaN;
        // Ends when the animal dies, or after 3600 frames, so an animal that never comes fails the
        // checks below instead of hanging the test.
        for (int frame = 0; frame < 60 * 60 && (animal == null || !animal.GetComponent<CharacterDamage>()!.IsDead); frame++)
        {
            game.RunFrames(1);
            var z = vehicle.Object.Position.Z;
            // Only the first active animal is taken, in the frame it appears, so its distance is
            // measured before the vehicle closes in.
            if (animal == null && herd.Herd.FirstOrDefault(a => a.Object.ActiveInHierarchy) is { } placed)
            {
                animal = placed;
                placedAhead = placed.Object.Position.Z - z;
                placedBeside = placed.Object.Position.X;
            }
            // Keeps the distance at the first crossing frame only. If the animal never crosses,
            // the value stays NaN, which compares below 10 and so fails the range check.
            if (animal != null && animal.IsCrossing && float.IsNaN(crossedAt)) crossedAt = animal.Object.Position.Z - z;
        }

        Assert.NotNull(animal);
        Assert.True(placedAhead > 230f, $"placed {placedAhead} m ahead, inside the fog's reach");
        // The absolute value accepts either side of the road.
        Assert.InRange(MathF.Abs(placedBeside), 7f, 13f);
        Assert.InRange(crossedAt, 10f, 200f);
        Assert.True(animal!.GetComponent<CharacterDamage>()!.IsDead, "the animal was not in the lane when the vehicle came");
        Assert.Contains("sdsfdsf", game.Log.Messages);
        Assert.Equal(600, game.Host.Settings.GetInt("Score"));
    }

    [Fact]
    public void Animals_run_over_leave_places_that_new_ones_fill_when_the_next_is_due()
    {
        var game = GameTestHost.Start(settings: _ => LevelManges.Levelindex = 1);
        var herd = game.Find<AnimalCrossings>();
        // A copy, because the herd's own list is emptied while the fallen animals still have to be
        // checked.
        var fallen = herd.Herd.ToList();
        foreach (var animal in fallen)
        {
            animal.Object.SetActive(true);
            // The damage is 0, so the kill rests on fatalHit alone.
            animal.GetComponent<CharacterDamage>()!.ApplyDamage(0f, System.Numerics.Vector3.UnitZ, System.Numerics.Vector3.Zero, null,
                causedByPlayer: true, explosion: false, fatalHit: true);
        }
        game.RunSeconds(5);
        Assert.All(fallen, a => Assert.True(a.IsDestroyed, "the fallen body is taken away"));
        Assert.Empty(herd.Herd);

        // Down the road the next animal is due: a new one grazes ahead of the vehicle.
        var vehicle = game.Find<VehicleController>();
        // The herd was just seen empty, so the single animal found after this jump must be a new
        // one.
        vehicle.Object.Position += new System.Numerics.Vector3(0f, 0f, 400f);
        game.RunFrames(3);
        var fresh = Assert.Single(herd.Herd);
        Assert.True(fresh.Object.ActiveInHierarchy);
        Assert.True(fresh.Object.Position.Z > vehicle.Object.Position.Z + 200f);
    }
}
