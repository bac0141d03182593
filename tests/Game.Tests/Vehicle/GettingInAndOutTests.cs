/*
 * Follows a player getting into and out of a vehicle, through the UpkeepFixture, and checks what
 * changes with it: engine, driver figure, radio, messages, rigid body and the player's active
 * flag. Getting in takes effect at once except for the engine, which needs time to run, so the
 * tests advance the game before asking about it. The same passing time decides whether getting out
 * is accepted.
 */
using GlobalConstant;
using Roadworthy.Engine;
using Roadworthy.Game.Vehicle;

namespace Roadworthy.Game.Tests.Vehicle;

public class GettingInAndOutTests
{
    [Fact]
    public void Getting_in_starts_the_engine_shows_the_driver_plays_the_radio_and_says_where_to_go()
    {
        var f = new UpkeepFixture();
        // Stored before getting in, because the radio takes its volume from the settings when it
        // starts to play.
        f.Game.Host.Settings.SetFloat("MusicVol", 0.4f);
        f.GetIn();
        Assert.Equal("Reach the boarder of Avalon.", f.Info.text!.Value);
        Assert.True(f.Manager.vehicleDriver.ActiveSelf);
        Assert.Equal(1, f.Game.Host.Settings.GetInt("inter"));
        var radio = RadioHandler.RadioInstance(f.Game.Host)!;
        Assert.True(radio.radioAudioSource!.IsPlaying);
        Assert.Equal(0.4f, radio.radioAudioSource.Volume);
        Assert.False(f.Vehicle.Object.GetComponent<RigidBody>()!.IsKinematic);
        f.Game.RunSeconds(1.1);
        Assert.True(f.Vehicle.engineRunning);
    }

    [Fact]
    public void Getting_out_parks_the_vehicle_hides_the_driver_pauses_the_radio_and_sets_the_doors_flag()
    {
        var f = new UpkeepFixture();
        f.GetIn();
        // Long enough for getting out to be accepted, which takes 1 s.
        f.Game.RunSeconds(1.5);
        f.GetOut();
        Assert.True(Global.isPlayerActive);
        Assert.Equal("Get the vehicle and start your journey.", f.Info.text!.Value);
        Assert.False(f.Manager.vehicleDriver.ActiveSelf);
        Assert.True(RadioHandler.RadioInstance(f.Game.Host)!.radioAudioSource!.IsPaused);
        Assert.True(f.Vehicle.Object.GetComponent<RigidBody>()!.IsKinematic);
        Assert.False(f.Vehicle.engineRunning);

        // Changed while the radio is paused, so the second entry must read the setting again and
        // not resume at the old volume.
        f.Game.Host.Settings.SetFloat("MusicVol", 0.7f);
        f.GetIn();
        Assert.Equal(0.7f, RadioHandler.RadioInstance(f.Game.Host)!.radioAudioSource.Volume);
    }

    [Theory]
    [InlineData(0.5f, false)]
    [InlineData(0.999f, false)]
    [InlineData(1.0f, true)]
    public void Getting_out_soon_after_getting_in_is_refused_within_1_s(float since, bool accepted)
    {
        var f = new UpkeepFixture();
        f.GetIn();
        Assert.Equal(0f, f.Exits.waitTime);
        f.Game.RunSeconds(0.5);
        Assert.Equal(0.5f, f.Exits.waitTime, 3);
        // Writing the time directly hits the limit exactly, free of frame rounding: 0.999 is still
        // refused and 1.0 is accepted.
        f.Exits.waitTime = since;
        f.Exits.OnPlayerExitedVehicle(f.Player, f.Vehicle);
        Assert.Equal(accepted, Global.isPlayerActive);
        Assert.Equal(accepted, f.Player.Object.ActiveSelf);
    }

    [Fact]
    public void Getting_in_with_an_empty_tank_starts_the_engine_and_the_next_step_stops_it_with_the_fuel_messages()
    {
        var f = new UpkeepFixture();
        f.Vehicle.fuelTank = 0f;
        f.GetIn();
        bool started = false;
        // Goes frame by frame to catch the moment the engine starts, since the empty tank stops it
        // soon after; 120 frames bound the wait.
        for (int i = 0; i < 120 && !started; i++)
        {
            f.Game.RunFrames(1);
            started = f.Vehicle.fuelInput == 1f;
        }
        Assert.True(started);
        f.Game.RunFrames(2);
        Assert.False(f.Vehicle.engineRunning);
        Assert.True(f.Manager.fuelTankPanel.ActiveSelf);
        Assert.Equal("Fuel Tank is empty.", f.Manager.errorFuelTankMessage.Value);
    }
}
