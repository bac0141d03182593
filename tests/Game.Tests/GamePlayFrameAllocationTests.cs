using Roadworthy.Tests;

namespace Roadworthy.Game.Tests;

public class GamePlayFrameAllocationTests
{
    [Fact]
    public void A_frame_of_the_journey_allocates_nothing_once_it_runs()
    {
        var game = GameTestHost.Start();
        game.RunSeconds(8);
        Allocations.AssertNoneIn(120, () => game.RunFrames(1), "frames");
    }

    // Pools and lists of the physics and the road grow in the first seconds of driving; after that nothing is allocated
    // from one frame to the next. A place of the route (a camp, the market) that arrives joins physics with its
    // colliders at the next physics step, which costs once per arrival: those frames are left out, and most frames have
    // none. The journey's save every 20 s writes its values into the journey's store, which costs once a save: that
    // frame is left out too. The animals along the road stay away, as one crossing would knock this unsteered car off the road; a
    // level's own frames, animals included, are measured in LevelFrameAllocationTests.
    [Fact]
    public void A_frame_of_driving_allocates_nothing_once_it_runs()
    {
        const int ArrivalFrames = 3;
        var f = new Vehicle.UpkeepFixture();
        f.Game.Find<Roadworthy.Game.Missions.AnimalCrossings>().Enabled = false;
        var garage = f.Game.Find<Roadworthy.Game.Vehicle.GarageHandler>();
        garage.PickUpItem();
        // The right destination lifts the barrier on the apron.
        f.Game.Find<Roadworthy.Game.Story.calling>().califorina();
        f.GetIn();
        f.Game.Input.Hold(Roadworthy.Engine.Key.W);
        f.Game.RunSeconds(30);
        var pieces = f.Game.Find<Roadworthy.Game.World.Route>().setPieces;
        var shown = new bool[pieces.Length];
        var journey = Roadworthy.Game.Core.GameState.Of(f.Game.Host).Journey;
        long allocated = 0;
        int measured = 0, interrupted = 0, sinceArrival = ArrivalFrames;
        for (int frame = 0; frame < 600; frame++)
        {
            for (int i = 0; i < pieces.Length; i++) shown[i] = pieces[i].ActiveSelf;
            double savedBefore = journey.LastSavedAt;
            var window = AllocationWindow.Open();
            f.Game.RunFrames(1);
            long? spent = window.Close();
            if (journey.LastSavedAt != savedBefore) sinceArrival = 0;
            for (int i = 0; i < pieces.Length; i++)
                if (shown[i] != pieces[i].ActiveSelf) sinceArrival = 0;
            if (sinceArrival++ < ArrivalFrames) continue;
            // A frame in which the collector paused the thread has no exact count (see Allocations).
            if (spent is not long bytes)
            {
                interrupted++;
                continue;
            }
            allocated += bytes;
            measured++;
        }
        Assert.True(f.Vehicle.Speed > 20f, $"speed {f.Vehicle.Speed}");
        Assert.True(measured + interrupted > 550, $"only {measured + interrupted} frames without a place arriving or going");
        Assert.True(allocated == 0 && measured > interrupted, $"{allocated} bytes in {measured} frames; {interrupted} more left out, the collector having paused the thread in them");
    }
}
