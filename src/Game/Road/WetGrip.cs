using Roadworthy.Engine;
using Roadworthy.Game.Core;
using Roadworthy.Game.Platform.Vehicle;

namespace Roadworthy.Game.Road;

/// <summary>
/// A vehicle's tyres on a wet road: their grip, along and across, falls with the road's wetness, by <see cref="GripLost"/> of the dry grip
/// on a soaked road, and comes back as the road dries. The dry grip is the one the vehicle was tuned with.
/// </summary>
public class WetGrip : Component
{
    /// <summary>The share of the tyres' grip a soaked road takes away.</summary>
    public const float GripLost = 0.4f;

    [DoNotClone] VehicleController? vehicle;
    [DoNotClone] float[] dry = [], drySide = [];
    [DoNotClone] float applied = -1f;
    [DoNotClone] RoadConditions conditions = new();

    /// <summary>The share of the dry grip the tyres have now.</summary>
    public float GripShare { get; private set; } = 1f;

    protected override void Start()
    {
        conditions = GameState.Of(Host).Road;
        vehicle = GetComponent<VehicleController>();
        if (vehicle == null) return;
        dry = new float[vehicle.Wheels.Count];
        drySide = new float[vehicle.Wheels.Count];
        for (int i = 0; i < dry.Length; i++) (dry[i], drySide[i]) = (vehicle.Wheels[i].grip, vehicle.Wheels[i].sideGrip);
    }

    protected override void FixedUpdate()
    {
        if (vehicle == null) return;
        GripShare = 1f - GripLost * Math.Clamp(conditions.Wetness, 0f, 1f);
        if (MathF.Abs(GripShare - applied) < 0.002f) return;
        applied = GripShare;
        for (int i = 0; i < dry.Length; i++) (vehicle.Wheels[i].grip, vehicle.Wheels[i].sideGrip) = (dry[i] * GripShare, drySide[i] * GripShare);
    }
}
