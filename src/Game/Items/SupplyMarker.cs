using System.Numerics;
using Roadworthy.Engine;

namespace Roadworthy.Game.Items;

/// <summary>
/// Marks a bought supply and where it goes, in the supply's colour, for as long as that matters: over the supply
/// while it lies by the vehicle, over its refill point while it is carried, nowhere before it is bought or once it is
/// poured.
/// </summary>
public class SupplyMarker : HoverMarker
{
    public SceneObject? supply;
    public SceneObject? refillPoint;
    /// <summary>How high over the refill point it hovers; lower than over a supply, as a cap is small and close.</summary>
    public float overRefillPoint = 0.45f;

    protected override bool Marks(out Vector3 point)
    {
        point = default;
        if (supply == null || refillPoint == null || !supply.ActiveInHierarchy) return false;
        bool carried = supply.Parent != null;
        point = carried ? refillPoint.Position + new Vector3(0f, overRefillPoint - height, 0f) : supply.Position;
        return true;
    }
}
