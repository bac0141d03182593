using Roadworthy.Engine;
using Roadworthy.Game.Core;

namespace Roadworthy.Game.Items;

/// <summary>
/// The engine-oil filler under a vehicle's hood: pours a carried engine-oil bottle, showing the bottle meanwhile,
/// and writes "hello 1" after the drop and "hello 2 " before the restore while a gameplay manager is about.
/// </summary>
public class EngineOilInteraction : RefillPoint
{
    /// <summary>The bottle shown pouring at the filler.</summary>
    public SceneObject? engineOilObjects;

    public EngineOilInteraction() : base(RefillKind.EngineOil) { }

    protected override SceneObject? Display => engineOilObjects;

    protected override void AfterDrop() => Log.Info("hello 1");

    protected override void BeforeRestore()
    {
        if (GameManager.GameInstance(Host) != null) Log.Info("hello 2 ");
    }
}
