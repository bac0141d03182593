using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.Platform.Vehicle;
using Roadworthy.Game.Scenes;

namespace Roadworthy.Game.Tests.Vehicle;

/// <summary>
/// How the lineup's vehicles feel at the keys on the journey's own road: a tap of a steering key nudges, a held one
/// turns ever more and gently at speed, and the fences at the edge of the land hold a vehicle whichever way it comes.
/// </summary>
public class DrivingFeelTests
{
    /// <summary>Road pieces from z = 0, far enough for any test, with a vehicle of the lineup on them, its engine running.</summary>
    static (GameTestHost Game, VehicleController Car) Road(VehicleModel model, Vector3 at, float yaw)
    {
        VehicleController car = null!;
        var game = GameTestHost.Start(build: scene =>
        {
            for (int i = 0; i < 6; i++) RoadPieces.Plain(scene, new Vector3(0f, 0f, i * RoadPieceMeshes.Length));
            car = LineupPrefab.Create(scene, model, at, yaw);
        });
        car.canControl = true;
        car.StartEngine();
        game.RunSeconds(1.5);
        return (game, car);
    }

    static float Heading(VehicleController car) => MathF.Atan2(car.Object.Forward.X, car.Object.Forward.Z) * Angles.RadToDeg;

    /// <summary>Holds the throttle just enough to keep to a speed.</summary>
    static void KeepTo(GameTestHost game, VehicleController car, float kmh)
    {
        if (car.Speed < kmh) game.Input.Hold(Key.W); else game.Input.Release(Key.W);
    }

    /// <summary>Brings the vehicle up to a speed going straight along +z, then holds it there a moment.</summary>
    static void UpTo(GameTestHost game, VehicleController car, float kmh)
    {
        for (int frame = 0; frame < 60 * 20 && car.Speed < kmh; frame++)
        {
            game.Input.Hold(Key.W);
            game.RunFrames(1);
        }
        for (int frame = 0; frame < 30; frame++)
        {
            KeepTo(game, car, kmh);
            game.RunFrames(1);
        }
        Assert.InRange(car.Speed, kmh - 3f, kmh + 3f);
    }

    public static TheoryData<string> Lineup => new() { "Hatchback", "Pickup", "Camper van", "Roadster" };

    static VehicleModel Model(string name) => VehicleLineup.Models.Single(m => m.Name == name);

    [Theory]
    [MemberData(nameof(Lineup))]
    public void A_tap_of_a_steering_key_at_35_kmh_changes_the_heading_by_a_nudge_not_a_corner(string name)
    {
        var (game, car) = Road(Model(name), new Vector3(1.9f, 0f, 5f), 0f);
        UpTo(game, car, 35f);
        float before = Heading(car);

        game.Input.Hold(Key.D);
        for (int frame = 0; frame < 18; frame++) { KeepTo(game, car, 35f); game.RunFrames(1); }
        game.Input.Release(Key.D);
        for (int frame = 0; frame < 120; frame++) { KeepTo(game, car, 35f); game.RunFrames(1); }

        float turned = Heading(car) - before;
        Assert.InRange(turned, 1f, 8f);
    }

    [Theory]
    [MemberData(nameof(Lineup))]
    public void Steering_by_key_ramps_in_and_back_out(string name)
    {
        var (game, car) = Road(Model(name), new Vector3(1.9f, 0f, 5f), 0f);
        UpTo(game, car, 20f);
        game.Input.Hold(Key.D);
        game.RunFrames(3);
        float first = car.SteerAngle;
        game.RunSeconds(1.5);
        float held = car.SteerAngle;
        Assert.True(first > 0f && first < held * 0.3f, $"three frames in: {first}°, held: {held}°");
        game.Input.Release(Key.D);
        game.RunFrames(2);
        Assert.True(car.SteerAngle > held * 0.5f, $"let go, the wheel comes back over a moment: {car.SteerAngle}° from {held}°");
        game.RunSeconds(1.5);
        Assert.InRange(car.SteerAngle, -0.5f, 0.5f);
    }

    [Theory]
    [InlineData("Hatchback", 35f)]
    [InlineData("Hatchback", 60f)]
    [InlineData("Hatchback", 100f)]
    [InlineData("Pickup", 35f)]
    [InlineData("Pickup", 100f)]
    [InlineData("Roadster", 100f)]
    [InlineData("Camper van", 60f)]
    public void A_steering_key_held_at_speed_turns_within_the_tyres_grip_without_spinning_round(string name, float kmh)
    {
        var (game, car) = Road(Model(name), new Vector3(1.9f, 0f, 5f), 0f);
        UpTo(game, car, kmh);
        game.Input.Hold(Key.A);
        float mostSlip = 0f, mostYawRate = 0f;
        for (int frame = 0; frame < 90; frame++)
        {
            KeepTo(game, car, kmh);
            game.RunFrames(1);
            var v = car.Body!.Velocity;
            mostSlip = MathF.Max(mostSlip, MathF.Abs(Vector3.Dot(v, car.Object.Right)));
            mostYawRate = MathF.Max(mostYawRate, MathF.Abs(car.Body.AngularVelocity.Y) * Angles.RadToDeg);
        }
        // A car cornering on its tyres: it turns, its tail follows, and the turn is no sharper than the grip allows.
        float speed = kmh / 3.6f;
        Assert.True(Heading(car) < -3f, $"turned left only {Heading(car)}°");
        Assert.True(mostSlip < 2.5f, $"sideways at {mostSlip} m/s");
        float lateral = mostYawRate * Angles.DegToRad * speed;
        float grip = car.Wheels[0].sideGrip * 9.81f;
        Assert.True(lateral < grip * 1.05f, $"{mostYawRate}°/s at {kmh} km/h is {lateral} m/s² across, the tyres hold {grip}");
    }

    /// <summary>Headings measured from the road (0 along it, 90 straight at the right-hand fence) and the speed it comes at.</summary>
    public static TheoryData<float, float, bool> FenceCases()
    {
        var cases = new TheoryData<float, float, bool>();
        foreach (float angle in new[] { 90f, 60f, 30f, 15f })
            foreach (float kmh in new[] { 30f, 60f, 100f })
                cases.Add(angle, kmh, false);
        // Backwards into it, as at the end of a U-turn.
        cases.Add(-90f, 25f, true);
        cases.Add(-135f, 25f, true);
        return cases;
    }

    [Theory]
    [MemberData(nameof(FenceCases))]
    public void The_fence_holds_the_pickup_at_every_angle_and_speed(float angle, float kmh, bool reversing)
    {
        var (game, car) = Road(VehicleLineup.Pickup, new Vector3(45f, 0f, 150f), angle);
        var heading = car.Object.Forward;
        car.Body!.Velocity = heading * (reversing ? -kmh : kmh) / 3.6f;
        game.Input.Hold(reversing ? Key.S : Key.W);
        float furthest = 0f;
        for (int frame = 0; frame < 60 * 5; frame++)
        {
            game.RunFrames(1);
            furthest = MathF.Max(furthest, car.Object.Position.X);
        }
        Assert.True(furthest < RoadPieceMeshes.FenceOffset, $"got to x = {furthest}, the fence is at {RoadPieceMeshes.FenceOffset}");
        Assert.True(car.Object.Position.Y > -0.5f && car.Object.Position.Y < 2f, $"on the ground at {car.Object.Position}");
    }

    [Theory]
    [InlineData(40f, false)]
    [InlineData(90f, false)]
    [InlineData(60f, true)]
    [InlineData(110f, true)]
    public void A_U_turn_steered_hard_into_the_fence_ends_at_the_fence(float kmh, bool handbrake)
    {
        var (game, car) = Road(VehicleLineup.Pickup, new Vector3(50f, 0f, 20f), 0f);
        car.Body!.Velocity = new Vector3(0f, 0f, kmh / 3.6f);
        game.Input.Hold(Key.D);
        game.Input.Hold(Key.W);
        if (handbrake) game.Input.Hold(Key.Space);
        float furthest = 0f;
        for (int frame = 0; frame < 60 * 8; frame++)
        {
            game.RunFrames(1);
            furthest = MathF.Max(furthest, car.Object.Position.X);
        }
        Assert.True(furthest < RoadPieceMeshes.FenceOffset, $"got to x = {furthest}");
        Assert.True(car.Object.Position.Y > -0.5f && car.Object.Position.Y < 2f, $"on the ground at {car.Object.Position}");
    }
}
