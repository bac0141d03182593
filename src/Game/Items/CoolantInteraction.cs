using Roadworthy.Engine;

namespace Roadworthy.Game.Items;

/// <summary>The coolant filler under a vehicle's hood: pours a carried coolant bottle; its display object stays hidden during the pour.</summary>
public class CoolantInteraction : RefillPoint
{
    /// <summary>Hidden at start and after a pour; a coolant pour does not show it.</summary>
    public SceneObject? coolantObject;

    public CoolantInteraction() : base(RefillKind.Coolant) { }

    protected override SceneObject? Display => coolantObject;

    protected override void ShowDisplay() { }
}
