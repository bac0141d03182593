using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.Platform.Vehicle;
using Roadworthy.Game.Scenes;
using Xunit.Abstractions;

namespace Roadworthy.Game.Tests.Vehicle;

/// <summary>
/// Steering with some life at 100 km/h: let go, the car straightens over about half a second and swings a little past
/// straight; a stick and the keys both steer finely; lifting off in a fast bend tightens the line.
/// </summary>
public class SteeringLifeTests(ITestOutputHelper output)
{
    static float YawRate(VehicleController car) => Vector3.Dot(car.Body!.AngularVelocity, car.Object.Up) * Angles.RadToDeg;

    /// <summary>The player at the wheel of a vehicle on the proving ground at 100 km/h, going straight.</summary>
    static ProvingGround AtHundred(string name)
    {
        var ground = ProvingGround.For(name);
        ground.Reach(100f);
        ground.Car.externalController = false;
        ground.Car.canControl = true;
        return ground;
    }

    /// <summary>Keeps the speed with the stick's throttle while steering with <paramref name="steer"/>, for some frames.</summary>
    static void Drive(ProvingGround ground, int frames, Func<float> steer)
    {
        for (int i = 0; i < frames; i++)
        {
            float throttle = Math.Clamp((100f - ground.Car.Speed) * 0.1f + 0.35f, 0f, 1f);
            ground.Game.Input.SetLeftStick(new Vector2(steer(), throttle));
            ground.Step();
        }
    }

    [Theory]
    [InlineData("Hatchback")]
    [InlineData("Pickup")]
    [InlineData("Camper van")]
    [InlineData("Roadster")]
    public void Let_go_in_a_bend_at_100_the_car_settles_over_about_half_a_second_with_a_little_overshoot(string name)
    {
        using var ground = AtHundred(name);
        var car = ground.Car;
        ground.Game.Input.Hold(Key.D);
        Drive(ground, 60, () => 0f);
        float turning = YawRate(car);
        ground.Game.Input.Release(Key.D);

        float past = 0f, settledAt = 0f;
        for (int frame = 1; frame <= 120; frame++)
        {
            Drive(ground, 1, () => 0f);
            float now = YawRate(car) * MathF.Sign(turning);
            past = MathF.Min(past, now);
            if (MathF.Abs(now) > MathF.Abs(turning) * 0.1f) settledAt = frame / 60f;
        }
        output.WriteLine($"{name}: {turning:0.0}°/s, within a tenth for good after {settledAt:0.00} s, {-past:0.00}°/s past straight, {YawRate(car):0.00}°/s at 2 s");
        Assert.True(MathF.Abs(turning) > 8f, $"turning at {turning}°/s");
        Assert.InRange(settledAt, 0.3f, 0.9f);
        Assert.InRange(-past, MathF.Abs(turning) * 0.02f, MathF.Abs(turning) * 0.25f);
        Assert.InRange(YawRate(car), -0.5f, 0.5f);
    }

    [Theory]
    [InlineData("Hatchback")]
    [InlineData("Roadster")]
    public void A_stick_a_little_over_and_a_tap_of_a_key_at_100_change_lanes_rather_than_corners(string name)
    {
        using (var ground = AtHundred(name))
        {
            // A stick a fifth over, held for a second, is a gentle curve, and half over a firmer one.
            Drive(ground, 60, () => 0.2f);
            float gentle = MathF.Abs(YawRate(ground.Car));
            Drive(ground, 60, () => 0.5f);
            float firmer = MathF.Abs(YawRate(ground.Car));
            output.WriteLine($"{name}: stick 0.2 {gentle:0.0}°/s, 0.5 {firmer:0.0}°/s");
            Assert.InRange(gentle, 0.2f, 2.5f);
            Assert.True(firmer > gentle * 3f && firmer < 12f, $"half over: {firmer}°/s");
        }
        using (var ground = AtHundred(name))
        {
            float before = Heading(ground.Car);
            ground.Game.Input.Hold(Key.D);
            Drive(ground, 6, () => 0f);
            ground.Game.Input.Release(Key.D);
            Drive(ground, 90, () => 0f);
            float turned = Heading(ground.Car) - before;
            output.WriteLine($"{name}: a tenth of a second on the key turns {turned:0.00}°");
            Assert.InRange(turned, 0.2f, 3f);
        }
    }

    static float Heading(VehicleController car) => MathF.Atan2(car.Object.Forward.X, car.Object.Forward.Z) * Angles.RadToDeg;

    [Theory]
    [InlineData("Hatchback")]
    [InlineData("Camper van")]
    public void Lifting_off_in_a_fast_bend_tightens_the_line(string name)
    {
        float Curvature(bool lift)
        {
            using var ground = ProvingGround.For(name);
            var car = ground.Car;
            ground.Reach(80f);
            // A steady bend with a fixed wheel and the throttle that holds the speed, then the throttle kept or let go.
            car.steerInput = -0.75f;
            ground.Hold(80f, 3);
            float heading = Heading(car);
            var from = car.Object.Position;
            for (int frame = 0; frame < 45; frame++)
            {
                if (lift) car.throttleInput = 0f;
                else car.throttleInput = Math.Clamp((80f - car.Speed) * 0.15f + 0.25f, 0f, 1f);
                ground.Step();
            }
            float metres = Vector3.Distance(from, car.Object.Position);
            return MathF.Abs(Heading(car) - heading) / metres;
        }
        float held = Curvature(lift: false), lifted = Curvature(lift: true);
        output.WriteLine($"{name}: held {held:0.000}°/m, lifted {lifted:0.000}°/m");
        Assert.True(lifted > held * 1.05f, $"lifted {lifted}°/m against {held}°/m");
    }
}
