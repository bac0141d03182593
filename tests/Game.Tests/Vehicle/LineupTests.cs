/*
 * Checks which vehicle a journey builds and how the lineup's figures change the way it drives. The
 * ownership test starts the game with stored settings and compares the built body, mass and paint
 * with the expected model. The driving tests put one model at a time on a flat slab, start its
 * engine and set the inputs by hand, then compare vehicles with each other by a margin instead of
 * against fixed figures. The last test compares the controllers' figures without driving.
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
    /// Columns are the case's label, the stored choice, the vehicle number whose ownership is
    /// written (0 writes none), the ownership value and the model expected. Vehicles are numbered
    /// from 1 here, so the pickup is 2; 0 and 9 match no model and fall back to the hatchback.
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
            // Ownership keys count from 0 while the choice counts from 1: the pickup, 2, uses key
            // 1. An index without a key would throw here and fail the test.
            if (owns > 0) s.Set(CarSelection.OwnershipKey(owns - 1)!.Value, owned);
        });
        var vehicle = game.Find<VehicleController>();
        var model = VehicleLineup.Models.Single(m => m.Name == built);

        var body = vehicle.Object.Find("Body")!.GetComponent<MeshRenderer>()!.Mesh;
        Assert.True(ReferenceEquals(model.Body, body), $"{what}: the journey built the {body.Name}");
        Assert.Equal(model.Mass, vehicle.Object.GetComponent<RigidBody>()!.Mass);
        Assert.Equal(model.Paint, vehicle.Object.Find("Hood/Hood Panel")!.GetComponent<MeshRenderer>()!.Color);
        // Only a real vehicle that is not owned counts as refused: 3 with ownership 0 logs one
        // warning, while 0 and 9 fall back to the hatchback without one.
        bool refused = chosen is >= 2 and <= 4 && owned == 0;
        Assert.Equal(refused ? 1 : 0, game.Log.Of(LogLevel.Warning).Count(w => w.Contains("is not owned")));
        // Falling back must not overwrite the player's choice, so even 3 and 9 are still stored
        // afterwards.
        Assert.Equal(chosen, game.Host.Settings.Get(StoredKeys.Vehicle));
    }

    /// <summary>A vehicle of the lineup on a long flat slab, its engine started, driven by setting its inputs.</summary>
    static (GameTestHost Game, VehicleController Vehicle) OnTheSlab(VehicleModel model)
    {
        // Filled in by the build callback, which has to run inside Start for the lines below to
        // use it.
        VehicleController vehicle = null!;
        var game = GameTestHost.Start(build: scene =>
        {
            Props.SolidBox(scene, "Slab", new Vector3(0f, -0.5f, 200f), new Vector3(40f, 1f, 500f), Color.Gray);
            vehicle = LineupPrefab.Create(scene, model, Vector3.Zero, 0f);
            vehicle.externalController = true;
        });
        // The first second lets the car settle on its wheels; the 1.2 s after StartEngine let the
        // engine come up before any throttle is given.
        game.RunSeconds(1);
        vehicle.StartEngine();
        game.RunSeconds(1.2);
        return (game, vehicle);
    }

    /// <summary>
    /// Starts from rest on a fresh slab each time, so runs do not influence each other. The result
    /// is in km/h.
    /// </summary>
    static float SpeedAfterFullThrottle(VehicleModel model, double seconds)
    {
        var (game, vehicle) = OnTheSlab(model);
        vehicle.throttleInput = 1f;
        game.RunSeconds(seconds);
        return vehicle.Speed;
    }

    /// <summary>
    /// Speeds up to the given km/h, then brakes and measures the straight line from the braking
    /// point to where the speed falls to 1 km/h or less.
    /// </summary>
    static float StoppingDistance(VehicleModel model, float fromKmh)
    {
        var (game, vehicle) = OnTheSlab(model);
        vehicle.throttleInput = 1f;
        // The cap of 1800 frames keeps a vehicle that cannot reach the speed from looping for
        // ever; it would then brake from whatever speed it had.
        for (int i = 0; i < 60 * 30 && vehicle.Speed < fromKmh; i++) game.RunFrames(1);
        vehicle.throttleInput = 0f;
        vehicle.brakeInput = 1f;
        var from = vehicle.Object.Position;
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
        // Each gap must exceed 10 km/h, so a mere difference in rounding or tyre slip cannot pass
        // for a faster vehicle.
        Assert.True(roadster > hatchback + 10f && hatchback > camper + 10f, $"after 8 s: roadster {roadster}, hatchback {hatchback}, camper {camper} km/h");

        float roadsterStops = StoppingDistance(VehicleLineup.Roadster, 60f);
        float camperStops = StoppingDistance(VehicleLineup.Camper, 60f);
        Assert.True(roadsterStops < camperStops * 0.9f, $"from 60 km/h: roadster {roadsterStops} m, camper {camperStops} m");
    }

    [Fact]
    public void The_hatchbacks_middle_figures_leave_the_controller_as_it_was_made_and_the_others_tune_it()
    {
        var scene = GameTestHost.Start(build: _ => { });
        // The plain prefab, with no model applied, is the yardstick for the other three. They
        // stand 10 m apart so that none overlaps another.
        var plain = VehiclePrefab.Create(scene.Host.Scenes.ActiveScene!, Vector3.Zero, 0f);
        var hatchback = LineupPrefab.Create(scene.Host.Scenes.ActiveScene!, VehicleLineup.Hatchback, new Vector3(10f, 0f, 0f), 0f);
        var roadster = LineupPrefab.Create(scene.Host.Scenes.ActiveScene!, VehicleLineup.Roadster, new Vector3(20f, 0f, 0f), 0f);
        var camper = LineupPrefab.Create(scene.Host.Scenes.ActiveScene!, VehicleLineup.Camper, new Vector3(30f, 0f, 0f), 0f);

        float[] Figures(VehicleController v) =>
            [v.maxEngineTorque, v.maxSpeed, v.maxSteerAngle, v.steerSpeed, v.corneringStiffness, v.brakeForce, FirstWheel(v).grip, FirstWheel(v).spring];
        // The floats are compared exactly, so applying the hatchback's model must give back the
        // very same values, not merely close ones.
        Assert.Equal(Figures(plain), Figures(hatchback));
        // Handling and grip do not grow with weight: the roadster's are above the hatchback's, the camper's below.
        Assert.True(roadster.maxSteerAngle > plain.maxSteerAngle && camper.maxSteerAngle < plain.maxSteerAngle);
        Assert.True(FirstWheel(roadster).grip > FirstWheel(plain).grip && roadster.corneringStiffness > plain.corneringStiffness);
        Assert.True(roadster.maxSpeed > plain.maxSpeed && camper.maxSpeed < plain.maxSpeed);
    }

    /// <summary>
    /// One wheel's grip and spring stand for the vehicle's. Inactive wheels are searched too, and a
    /// vehicle without a wheel fails on the null.
    /// </summary>
    static VehicleWheel FirstWheel(VehicleController v) => v.Object.GetComponentInChildren<VehicleWheel>(includeInactive: true)!;
}
