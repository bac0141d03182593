/*
 * Tests the garage door's state, animator flags and hinge angle together. The first test uses the
 * door twice before Global.isPlayerActive is set and finds that it simply toggles. The second sets
 * that flag and shows that the door's update then closes it again each frame.
 */
using GlobalConstant;

namespace Roadworthy.Game.Tests.Vehicle;

public class VehicleHandlerTests
{
    [Fact]
    public void Before_the_first_exit_the_door_opens_and_stays_open_and_closes_when_used_again()
    {
        var f = new GarageFixture();
        Assert.False(f.Door.openstatus);

        f.Door.PickUpItem();
        // Two seconds let the door swing to its end, so the angle can be compared with 70 degrees
        // within 0.01.
        f.Host.RunSeconds(2);
        Assert.True(f.Door.openstatus);
        Assert.True(f.DoorAnimator.GetBool("Open"));
        Assert.False(f.DoorAnimator.GetBool("Close"));
        Assert.Equal(70f, f.DoorHinge.Angle, 0.01f);

        f.Door.PickUpItem();
        f.Host.RunSeconds(2);
        Assert.False(f.Door.openstatus);
        Assert.True(f.DoorAnimator.GetBool("Close"));
        Assert.Equal(0f, f.DoorHinge.Angle, 0.01f);
        // The door has no sound of its own.
        Assert.Empty(f.OneShots());
    }

    [Fact]
    public void After_the_first_exit_an_open_door_is_closed_on_the_next_frame_and_every_frame_after()
    {
        var f = new GarageFixture();
        f.Door.PickUpItem();
        f.Host.RunFrames(1);
        Assert.True(f.Door.openstatus);

        // Setting the flag by hand stands in for the first exit from the car; no vehicle is
        // involved here.
        Global.isPlayerActive = true;
        f.Host.RunFrames(1);
        Assert.False(f.Door.openstatus);
        Assert.False(f.DoorAnimator.GetBool("Open"));
        Assert.True(f.DoorAnimator.GetBool("Close"));

        // An open request now lasts until the next frame's update.
        f.Door.VehicleDoorOpen();
        // Read before any frame runs: the request itself succeeds, and it is the next update that
        // undoes it.
        Assert.True(f.Door.openstatus);
        f.Host.RunFrames(1);
        Assert.False(f.Door.openstatus);
        Assert.False(f.DoorAnimator.GetBool("Open"));
    }
}
