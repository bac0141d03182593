using GlobalConstant;
using Roadworthy.Engine;
using Roadworthy.Game.Core;
using Roadworthy.Game.Platform.Vehicle;

namespace Roadworthy.Game.Items;

/// <summary>
/// The fuel cap of a vehicle: used with a fuel can in hand while the tank is below 12, it freezes the walking
/// player for 2 s, drops the can, fills the tank to 15 and says so.
/// </summary>
public class FuelRefillInteraction : Component
{
    public SceneObject? playerObject;
    public SceneObject? player_GamePlayCanvas;
    public SceneObject? player_Canvas;
    public List<Component> cameraRFPS = new();
    public List<Component> weaponPivot = new();
    public List<Component> playerRFPS = new();
    public SceneObject? playerCanvas;
    public List<Component> rfpsCanvas = new();
    /// <summary>The can shown pouring at the cap.</summary>
    public SceneObject? fuelTankObject;
    public VehicleController? targetVehicle;
    public int index;
    public float refillSpeed = 1f;

    protected override void Start()
    {
        fuelTankObject?.SetActive(false);
        targetVehicle = GetComponentInParent<VehicleController>();
    }

    // Reached only through the use action's "PickUpItem" message.
    void PickUpItem()
    {
        if (!(Global.fuelPicked && Global.haveItemPicked))
        {
            GameManager.GameInstance(Host)?.FuelTankNotPicked();
            return;
        }
        if (targetVehicle == null) return;
        if (targetVehicle.fuelTank < RefillLevels.PourBelow)
        {
            DeactivateRFPSObjects();
            fuelTankObject?.SetActive(true);
            PickableHandler.HandlerInstance(Host)?.RemovePickup();
            targetVehicle.fuelTank = RefillLevels.Full;
            Invoke(nameof(ActivateRFPSObjects), RefillLevels.PourSeconds);
            Invoke(nameof(RemoveObject), RefillLevels.PourSeconds);
            if (Global.fuelTankQuest) GameManager.GameInstance(Host)?.QuestComplete();
        }
        if (targetVehicle.fuelTank == RefillLevels.Full) GameManager.GameInstance(Host)?.FuelTankFullMessage();
    }

    public void DeactivateRFPSObjects() => Switch(false);
    public void ActivateRFPSObjects() => Switch(true);

    void Switch(bool on) => WalkingPlayerSwitch.Switch(this, on, ref playerObject, ref player_GamePlayCanvas, ref player_Canvas,
        cameraRFPS, weaponPivot, playerRFPS, ref index);

    public void RemoveObject() => fuelTankObject?.SetActive(false);
}
