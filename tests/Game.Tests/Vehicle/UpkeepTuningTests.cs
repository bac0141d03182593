using Roadworthy.Engine;
using Roadworthy.Game.Core;
using Roadworthy.Game.Platform.Vehicle;
using Roadworthy.Game.Scenes;
using Roadworthy.Game.Vehicle;

namespace Roadworthy.Game.Tests.Vehicle;

/// <summary>How the journey's car is tuned: stops minutes apart, one supply at a time, and the nearly empty variant dry out on the road.</summary>
public class UpkeepTuningTests
{
    /// <summary>Out through the open gate and along the right lane at a steady speed, with the keys.</summary>
    sealed class Drive
    {
        readonly GameTestHost game;
        public Drive(string scene)
        {
            game = GameTestHost.Start(scene);
            Car = game.Find<VehicleController>();
            // An animal crossing would knock the car off its lane; these figures are about the driving alone.
            game.Find<Roadworthy.Game.Missions.AnimalCrossings>().Enabled = false;
            // Nor would a knock from the traffic, which these keys never brake for.
            game.Find<Roadworthy.Game.Road.Traffic>().Enabled = false;
            // The right destination lifts the barrier in front of the garage.
            game.Find<Roadworthy.Game.Story.calling>().califorina();
            game.Find<GarageHandler>().Object.SendMessage("PickUpItem");
            game.RunSeconds(3);
            var exits = game.Find<EnterExitManager>();
            exits.OnPlayerEnteredVehicle(exits.player!, Car);
            game.RunSeconds(1.2);
        }

        public VehicleController Car { get; }

        public T Find<T>() where T : Component => game.Find<T>();

        public void For(double seconds, float kmh)
        {
            var keys = game.Input;
            for (int frame = 0; frame < seconds * 60; frame++)
            {
                if (Car.Speed < kmh) keys.Hold(Key.W); else keys.Release(Key.W);
                // Back towards the lane's middle, against the way the car is already heading off it.
                float off = 1.9f - Car.Object.Position.X - 2f * Car.Object.Forward.X;
                if (off > 0.2f) keys.Hold(Key.D); else keys.Release(Key.D);
                if (off < -0.2f) keys.Hold(Key.A); else keys.Release(Key.A);
                game.RunFrames(1);
            }
        }

        /// <summary>How far the car is from the lane's middle, in metres.</summary>
        public float OffLane => MathF.Abs(Car.Object.Position.X - 1.9f);

        /// <summary>
        /// Builds a new array on each read, so an earlier result stays a snapshot while the car
        /// drives on. Fuel must stay first, as the test takes index 0 to be the fuel tank.
        /// </summary>
        public float[] Levels => [Car.fuelTank, Car.engineOilsTank, Car.coolantWaterTank, Car.tenttime, Car.tyrefullchange];
    }

    [Theory]
    [InlineData(70f)]
    [InlineData(110f)]
    public void At_a_cruise_the_first_stop_comes_after_minutes_and_the_five_supplies_warn_minutes_apart(float kmh)
    {
        var drive = new Drive(GamePlayScene.Name);
        var full = drive.Levels;
        drive.For(180, kmh);
        var after = drive.Levels;

        Assert.All(after, level => Assert.True(level >= VehicleController.WarnBelow, "nothing warns in the first three minutes"));
        // When each would warn at this pace, from full.
        var warnsAt = full.Zip(after, (from, to) => (from - VehicleController.WarnBelow) / ((from - to) / 180f)).ToArray();
        // A supply that starts 50 above the warning level and loses 36 in 180 s drops 0.2 a second
        // and would warn after 250 s.
        Assert.True(warnsAt.Min() > 210f, $"first warning at {warnsAt.Min():0} s");
        Assert.Equal(warnsAt[0], warnsAt.Min());
        // Sorted by time, only neighbours need comparing: if each pair is over a minute apart, so
        // are all the others.
        var apart = warnsAt.Order().ToArray();
        for (int i = 1; i < apart.Length; i++) Assert.True(apart[i] - apart[i - 1] > 60f, $"two warn within a minute: {string.Join(", ", apart.Select(t => t.ToString("0")))}");
    }

    /// <summary>
    /// On the journey the levels carry from level to level, so the pacing is about the long run: fuel every few
    /// minutes and the main running cost at the shop's prices, oil, coolant and the tyre many tanks apart, the rest by
    /// the hours driven.
    /// </summary>
    [Fact]
    public void Fuel_comes_round_every_few_minutes_and_is_the_main_running_cost_the_rest_many_tanks_apart()
    {
        var drive = new Drive(GamePlayScene.Name);
        var full = drive.Levels;
        drive.For(180, 90f);
        var after = drive.Levels;
        // Seconds of this driving that one purchase lasts: from full to the warning.
        var lasts = full.Zip(after, (from, to) => (from - VehicleController.WarnBelow) / ((from - to) / 180f)).ToArray();
        int[] prices = [Money.Shop.Fuel, Money.Shop.EngineOil, Money.Shop.Coolant, Money.Shop.Tent, Money.Shop.Tyre];
        var perHour = lasts.Zip(prices, (seconds, price) => price * 3600f / seconds).ToArray();
        string figures = string.Join(", ", lasts.Zip(perHour, (s, c) => $"{s / 60f:0.0} min ${c:0}/h"));

        Assert.InRange(lasts[0] / 60f, 3f, 8f);
        for (int i = 1; i < lasts.Length; i++) Assert.True(lasts[i] > 5f * lasts[0], "not several tanks apart: " + figures);
        Assert.True(lasts[3] > 1800f, "the driver tires within half an hour: " + figures);
        Assert.Equal(perHour.Max(), perHour[0]);
        // Fuel is a third or more of what the road costs.
        Assert.True(perHour[0] / perHour.Sum() > 0.3f, figures);
    }

    [Fact]
    public void The_nearly_empty_variant_runs_dry_out_on_the_open_road()
    {
        var drive = new Drive(GamePlayScene.Name + "LowFuel");
        float offLane = 0f;
        for (int second = 0; second < 180 && drive.Car.fuelTank > 0f; second++)
        {
            drive.For(1, 90f);
            offLane = MathF.Max(offLane, drive.OffLane);
        }

        Assert.Equal(0f, drive.Car.fuelTank);
        Assert.False(drive.Car.engineRunning);
        double along = drive.Find<Roadworthy.Game.World.Route>().Travelled;
        Assert.True(along > 300.0, $"dry {along:0} m along the road");
        Assert.True(offLane < 1.5f, $"{offLane:0.0} m off the lane");
    }
}
