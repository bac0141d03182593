using System.Numerics;
using Roadworthy.Game.Missions;
using Roadworthy.Game.Platform.FirstPerson;
using Roadworthy.Game.Platform.Vehicle;
using Roadworthy.Tests;

namespace Roadworthy.Game.Tests.Missions;

public class LevelFrameAllocationTests
{
    [Fact]
    public void A_frame_of_a_fight_with_an_animal_grazing_by_allocates_nothing_once_it_runs()
    {
        var game = GameTestHost.Start(settings: _ => LevelManges.Levelindex = 1);
        var camp = game.Find<ObjectiveWatch>().Marker!.Object.Position;
        var player = game.Find<FPSPlayer>();
        // Enough hit points to stand the whole measurement; the camp's enemies come for the player.
        player.maximumHitPoints = player.hitPoints = 100000f;
        // Without its grunt: the headless sound output keeps a record of every sound it is given, the window's does not.
        player.hurtSound = null;
        player.Object.Position = new Vector3(8f, 0.92f, camp.Z - 2f);
        game.Find<VehicleController>().Object.Position = new Vector3(1.9f, 0.47f, camp.Z - 30f);
        var animal = game.Find<AnimalCrossings>().Herd[0];
        animal.PlaceAt(new Vector3(-8f, 0f, camp.Z - 20f), 90f);
        animal.Object.SetActive(true);
        // Past the player's release to physics at 5 s, which happens once.
        game.RunSeconds(6);

        Allocations.AssertNoneIn(120, () => game.RunFrames(1), "frames");

        var minds = new List<EnemyMind>();
        game.Host.FindObjectsOfType(minds);
        Assert.Contains(minds, m => m.IsChasing);
        Assert.True(player.hitPoints < 100000f, "the enemies never reached the player");
    }
}
