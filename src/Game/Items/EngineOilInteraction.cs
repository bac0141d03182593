using GlobalConstant;
using Roadworthy.Engine;
using Roadworthy.Game.Core;
using Roadworthy.Game.Platform.Vehicle;

namespace Roadworthy.Game.Items;

/// <summary>
/// The engine-oil filler under a vehicle's hood: used with an engine-oil bottle in hand while the oil is below 12,
/// it freezes the walking player for 2 s, drops the bottle, fills the oil to 15 and says so. The player is always
/// restored after the pour, also with no gameplay manager in the scene, so that nobody is left frozen.
/// </summary>
public class EngineOilInteraction : Component
{
    public SceneObject? playerObject;
    public SceneObject? player_GamePlayCanvas;
    public SceneObject? player_Canvas;
    public List<Component> cameraRFPS = new();
    public List<Component> weaponPivot = new();
    public List<Component> playerRFPS = new();
    public SceneObject? playerCanvas;
    public List<Component> rfpsCanvas = new();
    /// <summary>The bottle shown pouring at the filler.</summary>
    public SceneObject? engineOilObjects;
    public VehicleController? targetVehicle;
    public int index;

    protected override void Start()
    {
        engineOilObjects?.SetActive(false);
        targetVehicle = GetComponentInParent<VehicleController>();
    }

    // Reached only through the use action's "PickUpItem" message.
    void PickUpItem()
    {
        if (!(Global.engineOilPicked && Global.haveItemPicked))
        {
            GameManager.GameInstance(Host)?.EngineOilNotPicked();
            return;
        }
        if (targetVehicle == null) return;
        if (targetVehicle.engineOilsTank < RefillLevels.PourBelow)
        {
            DeactivateRFPSObjects();
            engineOilObjects?.SetActive(true);
            PickableHandler.HandlerInstance(Host)?.RemovePickup();
            Log.Info("hello 1");
            targetVehicle.engineOilsTank = RefillLevels.Full;
            if (GameManager.GameInstance(Host) != null) Log.Info("hello 2 ");
            Invoke(nameof(ActivateRFPSObjects), RefillLevels.PourSeconds);
            Invoke(nameof(RemoveObject), RefillLevels.PourSeconds);
            if (Global.engineOilQuest) GameManager.GameInstance(Host)?.QuestComplete();
        }
        if (targetVehicle.engineOilsTank == RefillLevels.Full) GameManager.GameInstance(Host)?.EngineOilFullMessage();
    }

    public void DeactivateRFPSObjects() => Switch(false);
    public void ActivateRFPSObjects() => Switch(true);

    void Switch(bool on) => WalkingPlayerSwitch.Switch(this, on, ref playerObject, ref player_GamePlayCanvas, ref player_Canvas,
        cameraRFPS, weaponPivot, playerRFPS, ref index);

    public void RemoveObject() => engineOilObjects?.SetActive(false);
}
