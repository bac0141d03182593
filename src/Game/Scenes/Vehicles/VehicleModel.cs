using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.FrontEnd;
using Roadworthy.Game.Vehicle;

namespace Roadworthy.Game.Scenes;

/// <summary>
/// One vehicle of the selection: its name and a line about it, its price (0 for the one every player owns), how it
/// drives (<see cref="CarSelection.CarSpecs"/>, 0 to 10), its weight, paint and shape: the
/// wheels' size and axles and the two boxes it collides with (hull and cabin), in the body mesh's space.
/// </summary>
public sealed record VehicleModel(
    string Name,
    string Line,
    int Price,
    CarSelection.CarSpecs Ratings,
    float Mass,
    Color Paint,
    float WheelRadius,
    float FrontAxle,
    float RearAxle,
    (Vector3 Center, Vector3 Size) Hull,
    (Vector3 Center, Vector3 Size) Cabin,
    Func<Mesh> BuildBody)
{
    /// <summary>
    /// How far under the centre of mass the tyres' grip acts (<see cref="Platform.Vehicle.VehicleController.rollArm"/>):
    /// the taller the vehicle, the more it rolls and dives.
    /// </summary>
    public float RollArm { get; init; } = 0.5f;

    /// <summary>The engine's revs at 90 km/h in top gear.</summary>
    public float CruiseRpm { get; init; } = 2500f;

    /// <summary>Its tanks and what it uses of each supply (<see cref="VehicleUpkeep"/>).</summary>
    public VehicleUpkeep Upkeep { get; init; } = VehicleUpkeep.Standard;

    readonly Lazy<Mesh> body = new(BuildBody);
    readonly Lazy<Mesh> door = new(() => VehicleMeshes.Door(Paint));
    (Mesh Glow, Vector3 BeamOrigin)? lamps;

    /// <summary>The body mesh, made once and shared by every scene that shows this vehicle.</summary>
    public Mesh Body => body.Value;

    /// <summary>The driver's door in the vehicle's paint, made once.</summary>
    public Mesh Door => door.Value;

    /// <summary>The glowing faces of the body's lamps (<see cref="VehicleLamps"/>), made once from the body.</summary>
    public Mesh LampGlow => (lamps ??= VehicleLamps.FromBody(Body)).Glow;

    /// <summary>Where the headlights' beam starts, in the body's space.</summary>
    public Vector3 BeamOrigin => (lamps ??= VehicleLamps.FromBody(Body)).BeamOrigin;
}
