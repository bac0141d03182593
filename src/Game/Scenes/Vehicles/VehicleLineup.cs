using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.Core;
using Roadworthy.Game.FrontEnd;
using Roadworthy.Game.Vehicle;

namespace Roadworthy.Game.Scenes;

/// <summary>
/// The four vehicles of the selection, in its browsing order, and which of them the journey takes: the one stored in
/// "Vehicle" if the player owns it, else the hatchback, which every player owns.
/// </summary>
public static class VehicleLineup
{
    public static readonly VehicleModel Hatchback = new(
        "Hatchback", "Small, willing and cheap to run.", Money.Vehicles.Hatchback,
        Ratings(accel: 5, handling: 6, grip: 5, brake: 5), 1150f, VehiclePrefab.DefaultPaint,
        VehicleMeshes.WheelRadius, 1.3f, -1.3f,
        (new(0f, 0.62f, 0f), new(VehicleMeshes.Width, 0.55f, VehicleMeshes.Length)),
        (new(0f, 1.15f, -0.35f), new(1.6f, 0.5f, 2.1f)),
        () => VehicleMeshes.Body(VehiclePrefab.DefaultPaint))
    { RollArm = 0.5f, CruiseRpm = 2600f, Upkeep = VehicleUpkeep.Hatchback };

    public static readonly VehicleModel Pickup = new(
        "Pickup", "Big wheels, a long bed and a load of torque.", Money.Vehicles.Pickup,
        Ratings(accel: 5, handling: 4, grip: 4, brake: 4), 2000f, Color.FromBytes(40, 110, 175),
        0.38f, 1.3f, -1.55f,
        (new(0f, 0.62f, -0.3f), new(VehicleMeshes.Width, 0.55f, 4.7f)),
        (new(0f, 1.22f, -0.1f), new(1.7f, 0.65f, 1.6f)),
        () => VehicleBodies.Pickup(Color.FromBytes(40, 110, 175)))
    { RollArm = 0.6f, CruiseRpm = 2300f, Upkeep = VehicleUpkeep.Pickup };

    public static readonly VehicleModel Camper = new(
        "Camper van", "A home on wheels: slow to start, steady on the straight.", Money.Vehicles.CamperVan,
        Ratings(accel: 3, handling: 2, grip: 3, brake: 3), 2300f, Color.FromBytes(236, 226, 200),
        0.36f, 1.3f, -1.45f,
        (new(0f, 0.62f, -0.175f), new(VehicleMeshes.Width, 0.55f, 4.35f)),
        (new(0f, 1.47f, -0.9f), new(VehicleMeshes.Width, 1.15f, 2.9f)),
        () => VehicleBodies.Camper(Color.FromBytes(236, 226, 200), Color.FromBytes(0, 150, 140)))
    { RollArm = 0.8f, CruiseRpm = 2500f, Upkeep = VehicleUpkeep.CamperVan };

    public static readonly VehicleModel Roadster = new(
        "Roadster", "Low, light and quick, with brakes to match.", Money.Vehicles.Roadster,
        Ratings(accel: 9, handling: 9, grip: 8, brake: 6), 1000f, Color.FromBytes(245, 195, 30),
        0.32f, 1.25f, -1.25f,
        (new(0f, 0.6f, 0.05f), new(VehicleMeshes.Width, 0.54f, 3.8f)),
        (new(0f, 1.05f, -0.6f), new(1.6f, 0.3f, 0.9f)),
        () => VehicleBodies.Roadster(Color.FromBytes(245, 195, 30), Color.FromBytes(30, 30, 34)))
    { RollArm = 0.38f, CruiseRpm = 2800f, Upkeep = VehicleUpkeep.Roadster };

    /// <summary>In the selection's browsing order; the index plus 1 is what "Vehicle" stores.</summary>
    public static readonly IReadOnlyList<VehicleModel> Models = [Hatchback, Pickup, Camper, Roadster];

    /// <summary>
    /// The vehicle the journey takes: the chosen one when it is owned. One chosen but not owned (the stored choice
    /// is kept whether or not it is owned) is logged and the hatchback goes instead, so nobody drives what they have
    /// not paid for.
    /// </summary>
    public static VehicleModel Chosen(StoredSettings settings, EngineLog log)
    {
        int index = settings.Get(StoredKeys.Vehicle) - 1;
        var model = Models[ChosenIndex(settings)];
        if (index > 0 && index < Models.Count && !ReferenceEquals(model, Models[index]))
            log.Warning($"The chosen vehicle, the {Models[index].Name.ToLowerInvariant()}, is not owned; the journey takes the hatchback.");
        log.Info($"The journey takes the {model.Name.ToLowerInvariant()}");
        return model;
    }

    /// <summary>Where on the selection's stage the vehicle the journey takes stands: the chosen one when it is owned, else the hatchback.</summary>
    public static int ChosenIndex(StoredSettings settings)
    {
        int index = settings.Get(StoredKeys.Vehicle) - 1;
        return index > 0 && index < Models.Count && CarSelection.Owns(settings, index) ? index : 0;
    }

    static CarSelection.CarSpecs Ratings(int accel, int handling, int grip, int brake) =>
        new() { accel = accel, handling = handling, grip = grip, brake = brake };
}
