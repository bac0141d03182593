namespace Roadworthy.Game.Tests;

public class GamePlayFrameAllocationTests
{
    [Fact]
    public void A_frame_of_the_journey_allocates_nothing_once_it_runs()
    {
        var game = GameTestHost.Start();
        game.RunSeconds(8);
        long before = GC.GetAllocatedBytesForCurrentThread();
        game.RunFrames(120);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(allocated == 0, $"{allocated} bytes in 120 frames");
    }

    // Pools and lists of the physics and the road grow in the first seconds of driving; after that nothing is allocated.
    [Fact]
    public void A_frame_of_driving_allocates_nothing_once_it_runs()
    {
        var f = new Vehicle.UpkeepFixture();
        var garage = f.Game.Find<Roadworthy.Game.Vehicle.GarageHandler>();
        garage.PickUpItem();
        // The right destination lifts the barrier on the apron.
        f.Game.Find<Roadworthy.Game.Story.calling>().califorina();
        f.GetIn();
        f.Game.Input.Hold(Roadworthy.Engine.Key.W);
        f.Game.RunSeconds(30);
        long before = GC.GetAllocatedBytesForCurrentThread();
        f.Game.RunFrames(600);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(f.Vehicle.Speed > 20f, $"speed {f.Vehicle.Speed}");
        Assert.True(allocated == 0, $"{allocated} bytes in 600 frames");
    }
}
