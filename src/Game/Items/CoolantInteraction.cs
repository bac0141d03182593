using GlobalConstant;
using Roadworthy.Engine;
using Roadworthy.Game.Core;
using Roadworthy.Game.Platform.Vehicle;

namespace Roadworthy.Game.Items;

/// <summary>
/// The coolant filler under a vehicle's hood: used with a coolant bottle in hand while the coolant is below 12, it
/// freezes the walking player for 2 s, drops the bottle, fills the coolant to 15 and says so. Its display object
/// stays hidden during the pour. The player is always restored after the pour, also with no gameplay manager in
/// the scene, so that nobody is left frozen.
/// </summary>
public class CoolantInteraction : Component
{
    public SceneObject? playerObject;
    public SceneObject? player_GamePlayCanvas;
    public SceneObject? player_Canvas;
    public List<Component> cameraRFPS = new();
    public List<Component> weaponPivot = new();
    public List<Component> playerRFPS = new();
    public SceneObject? playerCanvas;
    public List<Component> rfpsCanvas = new();
    /// <summary>Hidden at start and after a pour; a coolant pour does not show it.</summary>
    public SceneObject? coolantObject;
    public VehicleController? targetVehicle;
    public int index;

    protected override void Start()
    {
        coolantObject?.SetActive(false);
        targetVehicle = GetComponentInParent<VehicleController>();
    }

    // Reached only through the use action's "PickUpItem" message.
    void PickUpItem()
    {
        if (!(Global.coolantPicked && Global.haveItemPicked))
        {
            GameManager.GameInstance(Host)?.CoolantNotPicked();
            return;
        }
        if (targetVehicle == null) return;
        if (targetVehicle.coolantWaterTank < RefillLevels.PourBelow)
        {
            DeactivateRFPSObjects();
            PickableHandler.HandlerInstance(Host)?.RemovePickup();
            targetVehicle.coolantWaterTank = RefillLevels.Full;
            Invoke(nameof(ActivateRFPSObjects), RefillLevels.PourSeconds);
            Invoke(nameof(RemoveObject), RefillLevels.PourSeconds);
            if (Global.coolantQuest) GameManager.GameInstance(Host)?.QuestComplete();
        }
        if (targetVehicle.coolantWaterTank == RefillLevels.Full) GameManager.GameInstance(Host)?.CoolantFullMessage();
    }

    public void DeactivateRFPSObjects() => Switch(false);
    public void ActivateRFPSObjects() => Switch(true);

    void Switch(bool on) => WalkingPlayerSwitch.Switch(this, on, ref playerObject, ref player_GamePlayCanvas, ref player_Canvas,
        cameraRFPS, weaponPivot, playerRFPS, ref index);

    public void RemoveObject() => coolantObject?.SetActive(false);
}
