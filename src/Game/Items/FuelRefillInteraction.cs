using Roadworthy.Engine;

namespace Roadworthy.Game.Items;

/// <summary>The fuel cap of a vehicle: pours a carried fuel can, showing the can tipped over the cap meanwhile.</summary>
public class FuelRefillInteraction : RefillPoint
{
    /// <summary>The can shown pouring at the cap.</summary>
    public SceneObject? fuelTankObject;
    public float refillSpeed = 1f;

    public FuelRefillInteraction() : base(RefillKind.Fuel) { }

    protected override SceneObject? Display => fuelTankObject;
}
