/*
 * Checks that each use of the garage gate flips it between closed and open. One test follows the
 * status flag, animator flags, sound and message, the other the hinge's real movement. Both build
 * a GarageFixture, call PickUpItem directly without a player, and run the host before looking at
 * the outcome. The fixture's list of one-shots grows over the run, so the later check names the
 * earlier sound too.
 */
using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.Core;
using Roadworthy.Game.Scenes;

namespace Roadworthy.Game.Tests.Vehicle;

public class GarageHandlerTests
{
    /// <summary>
    /// The two names are what tells the clips apart in OneShots; 441 zero samples at 44100 per
    /// second make 0.01 s of silence.
    /// </summary>
    static readonly AudioClip OpenClip = new("gate opens", new float[441], 44100);
    static readonly AudioClip CloseClip = new("gate closes", new float[441], 44100);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Using_the_gate_twice_opens_it_and_closes_it_with_a_sound_and_a_message_each_time(bool infoLine)
    {
        var f = new GarageFixture(infoLine);
        f.Gate.doorOpenSound = OpenClip;
        f.Gate.doorCloseSound = CloseClip;
        Assert.False(f.Gate.garageDoorStatus);
        if (infoLine) Assert.Equal("Press Button to Open Garage Gate", f.InfoLine!.Value);

        f.Gate.PickUpItem();
        f.Host.RunFrames(1);
        Assert.True(f.Gate.garageDoorStatus);
        Assert.True(f.GateAnimator.GetBool("Open"));
        Assert.False(f.GateAnimator.GetBool("Close"));
        Assert.Equal(["gate opens"], f.OneShots());
        if (infoLine) Assert.Equal("Get the vehicle and start your journey.", f.InfoLine!.Value);

        f.Gate.PickUpItem();
        f.Host.RunFrames(1);
        Assert.False(f.Gate.garageDoorStatus);
        Assert.False(f.GateAnimator.GetBool("Open"));
        Assert.True(f.GateAnimator.GetBool("Close"));
        Assert.Equal(["gate opens", "gate closes"], f.OneShots());
        if (infoLine)
        {
            Assert.Equal("Press Button to Open Garage Gate.", f.InfoLine!.Value);
            Assert.True(f.InfoLine.Enabled);
        }
    }

    [Fact]
    public void The_prefab_gate_runs_its_motor_both_ways_and_swings_up_over_the_apron()
    {
        var f = new GarageFixture();
        f.Gate.PickUpItem();
        f.Host.RunSeconds(3);
        Assert.Equal(GaragePrefab.GateOpenAngle, f.GateHinge.Angle, 0.01f);
        // The gate's bottom edge has come out and up to the hinge's height.
        var bottom = f.Gate.Object.TransformPoint(new Vector3(0f, -GaragePrefab.GatePanelHeight, 0f));
        Assert.True(bottom.Y > GaragePrefab.HingeHeight - 0.2f, $"bottom edge at {bottom}");
        Assert.True(bottom.Z > GaragePrefab.HalfDepth + 2f, $"bottom edge at {bottom}");

        f.Gate.PickUpItem();
        f.Host.RunSeconds(3);
        Assert.Equal(0f, f.GateHinge.Angle, 0.01f);
        // No clips are assigned in this test, so the prefab's own motor sound is expected, once
        // for each direction.
        Assert.Equal([GameSounds.GateMotor.Name, GameSounds.GateMotor.Name], f.OneShots());
    }
}
