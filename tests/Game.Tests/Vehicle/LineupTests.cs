/*
 * Checks that the journey builds the chosen vehicle, and that the figures of each model show up in
 * how it drives. The choice test writes settings before the game starts and inspects the vehicle
 * that results. The driving tests go through OnTheSlab, which gives every measurement a fresh game
 * with one running vehicle, so no run affects the next. The tuning test only builds vehicles side
 * by side and compares the values on their controllers and wheels.
 */
using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.Core;
using Roadworthy.Game.FrontEnd;
using Roadworthy.Game.Platform.Vehicle;
using Roadworthy.Game.Scenes;

namespace Roadworthy.Game.Tests.Vehicle;

public class LineupTests
{
    /// <summary>
    /// Each row gives a description, the stored choice, the vehicle whose ownership is stored (0
    /// for none), the ownership value and the model expected. Whatever cannot be used falls back to
    /// the Hatchback.
    /// </summary>
    public static TheoryData<string, int, int, int, string> Choices => new()
    {
        { "nothing chosen yet", 0, 0, 0, "Hatchback" },
        { "the pickup, bought", 2, 2, 1, "Pickup" },
        { "the roadster, bought", 4, 4, 1, "Roadster" },
        { "the camper, not bought", 3, 3, 0, "Hatchback" },
        { "a number past the lineup", 9, 0, 0, "Hatchback" },
    };

    [Theory]
    [MemberData(nameof(Choices))]
    public void The_journey_takes_the_chosen_vehicle_only_when_it_is_owned(string what, int chosen, int owns, int owned, string built)
    {
        var game = GameTestHost.Start(settings: s =>
        {
            s.Set(StoredKeys.Vehicle, chosen);
            // Stored choices are one higher than the index OwnershipKey takes, so the pickup,
            // choice 2, uses index 1. The key can be null, but the rows that get here use only 2
            // to 4.
            if (owns > 0) s.Set(CarSelection.OwnershipKey(owns - 1)!.Value, owned);
        });
        var vehicle = game.Find<VehicleController>();
        var model = VehicleLineup.Models.Single(m => m.Name == built);

        var body = vehicle.Object.Find("Body")!.GetComponent<MeshRenderer>()!.Mesh;
        // Compares the mesh by identity, so a different body with equal contents would not pass.
        Assert.True(ReferenceEquals(model.Body, body), $"{what}: the journey built the {body.Name}");
        Assert.Equal(model.Mass, vehicle.Object.GetComponent<RigidBody>()!.Mass);
        Assert.Equal(model.Paint, vehicle.Object.Find("Hood/Hood Panel")!.GetComponent<MeshRenderer>()!.Color);
        // Only a real vehicle that is not owned earns a warning. The camper row (3, not owned)
        // expects one; the row with 9 also ends up with the Hatchback, but silently.
        bool refused = chosen is >= 2 and <= 4 && owned == 0;
        Assert.Equal(refused ? 1 : 0, game.Log.Of(LogLevel.Warning).Count(w => w.Contains("is not owned")));
        // The fallback applies to this journey only: the stored choice stays as it was, even when
        // it is 9.
        Assert.Equal(chosen, game.Host.Settings.Get(StoredKeys.Vehicle));
    }

    /// <summary>A vehicle of the lineup on a long flat slab, its engine started, driven by setting its inputs.</summary>
    static (GameTestHost Game, VehicleController Vehicle) OnTheSlab(VehicleModel model)
    {
        // Assigned inside the build callback, which has run by the time Start returns.
        VehicleController vehicle = null!;
        var game = GameTestHost.Start(build: scene =>
        {
            // Centred at z = 200 and 500 long, the slab runs from -50 to 450 with its top at y =
            // 0, leaving the vehicle, which starts at the origin, 450 m ahead of it.
            Props.SolidBox(scene, "Slab", new Vector3(0f, -0.5f, 200f), new Vector3(40f, 1f, 500f), Color.Gray);
            vehicle = LineupPrefab.Create(scene, model, Vector3.Zero, 0f);
            vehicle.externalController = true;
        });
        // Lets the vehicle settle on its springs before the engine is started; the wait after
        // StartEngine gives the engine time to come up.
        game.RunSeconds(1);
        vehicle.StartEngine();
        game.RunSeconds(1.2);
        return (game, vehicle);
    }

    static float SpeedAfterFullThrottle(VehicleModel model, double seconds)
    {
        var (game, vehicle) = OnTheSlab(model);
        vehicle.throttleInput = 1f;
        game.RunSeconds(seconds);
        return vehicle.Speed;
    }

    static float StoppingDistance(VehicleModel model, float fromKmh)
    {
        var (game, vehicle) = OnTheSlab(model);
        vehicle.throttleInput = 1f;
        // Capped at 1800 frames, 30 s, and the braking loop below at 1200, 20 s, so neither can
        // run for ever.
        for (int i = 0; i < 60 * 30 && vehicle.Speed < fromKmh; i++) game.RunFrames(1);
        vehicle.throttleInput = 0f;
        vehicle.brakeInput = 1f;
        var from = vehicle.Object.Position;
        // Below 1 km/h counts as stopped, which avoids waiting for an exact zero.
        for (int i = 0; i < 60 * 20 && vehicle.Speed > 1f; i++) game.RunFrames(1);
        return Vector3.Distance(from, vehicle.Object.Position);
    }

    [Fact]
    public void Acceleration_and_brakes_follow_the_figures_of_each_vehicle()
    {
        // Off the line all of them are held by their tyres; past first gear the engines tell.
        float roadster = SpeedAfterFullThrottle(VehicleLineup.Roadster, 8);
        float hatchback = SpeedAfterFullThrottle(VehicleLineup.Hatchback, 8);
        float camper = SpeedAfterFullThrottle(VehicleLineup.Camper, 8);
        // The gaps of 10 and 5 km/h make the order a clear difference, not one that small changes
        // in the simulation could produce.
        Assert.True(roadster > hatchback + 10f && hatchback > camper + 5f, $"after 8 s: roadster {roadster}, hatchback {hatchback}, camper {camper} km/h");

        float roadsterStops = StoppingDistance(VehicleLineup.Roadster, 60f);
        float camperStops = StoppingDistance(VehicleLineup.Camper, 60f);
        Assert.True(roadsterStops < camperStops * 0.9f, $"from 60 km/h: roadster {roadsterStops} m, camper {camperStops} m");
    }

    [Fact]
    public void The_figures_of_the_selection_tune_the_controller_and_the_heavier_carry_their_weight()
    {
        var scene = GameTestHost.Start(build: _ => { });
        // Builds into the scene of the one running game; the different x values keep the vehicles
        // 10 m apart so that they do not overlap.
        var build = (VehicleModel model, float x) => LineupPrefab.Create(scene.Host.Scenes.ActiveScene!, model, new Vector3(x, 0f, 0f), 0f);
        var hatchback = build(VehicleLineup.Hatchback, 0f);
        var roadster = build(VehicleLineup.Roadster, 10f);
        var camper = build(VehicleLineup.Camper, 20f);

        // Quicker, sharper, grippier, shorter-stopping: the roadster's figures are above the hatchback's, the camper's below.
        Assert.True(roadster.maxEngineTorque / 1000f > hatchback.maxEngineTorque / 1150f && camper.maxSpeed < hatchback.maxSpeed);
        Assert.True(roadster.maxSteerAngle > hatchback.maxSteerAngle && camper.maxSteerAngle < hatchback.maxSteerAngle);
        Assert.True(FirstWheel(roadster).sideGrip > FirstWheel(hatchback).sideGrip && FirstWheel(camper).sideGrip < FirstWheel(hatchback).sideGrip);
        // Brake force is divided by the weight of each vehicle, because a heavy one can have the
        // larger force and still stop worse.
        Assert.True(roadster.brakeForce / 1000f > hatchback.brakeForce / 1150f && camper.brakeForce / 2300f < hatchback.brakeForce / 1150f);
        // Springs grow with the weight they carry, so every vehicle sits at the same height on them.
        Assert.Equal(FirstWheel(hatchback).spring / 1150f, FirstWheel(camper).spring / 2300f, 0.01f);
        // Whatever its wheels and engine, each turns its cruising revs at 90 km/h in top gear.
        foreach (var (vehicle, model) in new[] { (hatchback, VehicleLineup.Hatchback), (roadster, VehicleLineup.Roadster), (camper, VehicleLineup.Camper) })
        {
            // 90 km/h is 25 m/s; dividing by the radius gives radians a second, and 60 / Tau turns
            // that into revolutions a minute. A radius of 0.3 m would give about 796. The last
            // gear ratio and the final drive then lead to the engine speed.
            float wheelRpm = 25f / model.WheelRadius * 60f / MathF.Tau;
            Assert.Equal(model.CruiseRpm, wheelRpm * vehicle.gearRatios[^1] * vehicle.finalDriveRatio, 1f);
        }
    }

    static VehicleWheel FirstWheel(VehicleController v) => v.Object.GetComponentInChildren<VehicleWheel>(includeInactive: true)!;
}
