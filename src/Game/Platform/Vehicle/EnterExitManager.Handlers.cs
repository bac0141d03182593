/*
 * Hands the player over between walking and driving. Entering parks the deactivated player object
 * and its eye at the vehicle's origin, switches layout and cameras, then gives the vehicle
 * control, a running engine and a non-kinematic body; exiting puts the player back on foot before
 * the vehicle is shut down. Entering stores the weapons object it hid, the eye's former parent and
 * pose, and the cameras it turned off; exiting restores from these, so the calls belong in pairs.
 * Both return without effect while TooSoonToSwitch holds, and otherwise end by setting waitTime to
 * zero.
 */
using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.Platform.FirstPerson;

namespace Roadworthy.Game.Platform.Vehicle;

/// <summary>The entered and exited handlers: the hand-over between walking and driving, in a fixed order.</summary>
public partial class EnterExitManager
{
    /// <summary>The player has got into a vehicle.</summary>
    public void OnPlayerEnteredVehicle(FPSPlayer player, VehicleController vehicle)
    {
        if (TooSoonToSwitch) return;

        currentVehicle = vehicle;
        var playerObject = player.Object;
        // Looked up before AttachPlayerCamera moves the eye out from under the player; afterwards,
        // weapons carried under the eye would not be found here.
        var weapons = playerObject.GetComponentInChildren<PlayerWeapons>(includeInactive: true);
        playerObject.SetActive(false);
        playerObject.SetParent(vehicle.Object, keepWorldPose: false);
        playerObject.LocalPosition = Vector3.Zero;
        playerObject.LocalRotation = Quaternion.Identity;
        occupiedVehicle = vehicle;
        HideWeapons(playerObject, weapons);
        AttachPlayerCamera(player, vehicle.Object);
        SwitchLayout(inVehicle: true);
        for (int i = 0; i < mainCameras.Count; i++)
        {
            var camera = mainCameras[i];
            if (camera != vehicleCamera) camera.SendMessage("ToggleCamera", false);
        }
        if (vehicleCamera != null)
        {
            vehicleCamera.SendMessage("ToggleCamera", true);
            // The camera is on by now, so a DrivingCamera snaps straight behind this vehicle
            // instead of easing over from where it last stood.
            vehicleCamera.SendMessage("SetTarget", vehicle.Object);
        }
        vehicle.Object.SendMessage("SetCanControl", true);
        vehicle.Object.SendMessage("SetEngine", true);
        vehicle.driver = playerObject;
        ActivePlayerVehicle.Of(Host).Vehicle = vehicle;
        vehicle.StartEngine();
        if (vehicle.Body != null) vehicle.Body.IsKinematic = false;

        Host.Services.Get<IEnterExitSteps>()?.Entered(this, player, vehicle);

        waitTime = 0f;
    }

    /// <summary>The player has got out of a vehicle.</summary>
    public void OnPlayerExitedVehicle(FPSPlayer player, VehicleController vehicle)
    {
        if (TooSoonToSwitch) return;

        currentVehicle = null;
        var playerObject = player.Object;
        playerObject.SetParent(null, keepWorldPose: true);
        // Drops the pitch and roll the player took over from the vehicle, so getting out on a
        // slope still leaves the player standing level.
        playerObject.Rotation = Upright(playerObject.Rotation);
        occupiedVehicle = null;
        SwitchLayout(inVehicle: false);
        playerObject.Position = GetOutPosition(vehicle);
        playerObject.SetActive(true);
        ShowWeapons();
        DetachPlayerCamera(player);

        Host.Services.Get<IEnterExitSteps>()?.BetweenExitHandOvers(this, player, vehicle);

        for (int i = 0; i < mainCameras.Count; i++) mainCameras[i].SendMessage("ToggleCamera", false);
        vehicle.Object.SendMessage("SetCanControl", false);
        vehicle.Object.SendMessage("SetEngine", keepEnginesAlive);
        vehicle.driver = null;
        vehicle.KillEngine();
        if (vehicle.Body != null) vehicle.Body.IsKinematic = true;

        Host.Services.Get<IEnterExitSteps>()?.Exited(this, player, vehicle);

        // Cleared only after the Exited step, which can therefore still read the vehicle from the
        // host's record.
        ActivePlayerVehicle.Of(Host).Vehicle = null;
        waitTime = 0f;
    }

    // Weapons on the player's own object are hidden with it; weapons on an object of their own (under the
    // player's eye, say) are hidden by hiding that object.
    void HideWeapons(SceneObject playerObject, PlayerWeapons? weapons)
    {
        hiddenWeapons = null;
        // ActiveSelf is the object's own flag, so it can still be true under the player just
        // deactivated. Weapons already put away are not recorded, and so stay hidden after getting
        // out.
        if (weapons == null || weapons.Object == playerObject || !weapons.Object.ActiveSelf) return;
        weapons.Object.SetActive(false);
        hiddenWeapons = weapons.Object;
    }

    void ShowWeapons()
    {
        hiddenWeapons?.SetActive(true);
        hiddenWeapons = null;
    }

    /// <summary>The player's eye rides at the vehicle's origin with its cameras off, so the driving camera shows.</summary>
    void AttachPlayerCamera(FPSPlayer player, SceneObject vehicleObject)
    {
        var eye = player.cameraObject;
        if (eye == null) return;
        playerCameras.Clear();
        eye.GetComponentsInChildren(playerCameras, includeInactive: true);
        for (int i = 0; i < playerCameras.Count; i++)
        {
            // Keeps only the cameras that were on, so exiting does not enable others. Stepping
            // back after a removal avoids skipping the next entry: with on, off, on, the second is
            // removed at index 1 and the third is then read at index 1.
            if (playerCameras[i].Enabled) playerCameras[i].Enabled = false;
            else playerCameras.RemoveAt(i--);
        }
        // Parent and local pose must be read before SetParent and the resets below overwrite them.
        playerCameraHome = eye.Parent;
        playerCameraHomePosition = eye.LocalPosition;
        playerCameraHomeRotation = eye.LocalRotation;
        eye.SetParent(vehicleObject, keepWorldPose: false);
        eye.LocalPosition = Vector3.Zero;
        eye.LocalRotation = Quaternion.Identity;
    }

    void DetachPlayerCamera(FPSPlayer player)
    {
        var eye = player.cameraObject;
        if (eye == null) return;
        eye.SetParent(playerCameraHome, keepWorldPose: false);
        eye.LocalPosition = playerCameraHomePosition;
        // Without a parent the local rotation is the world rotation, so it is levelled; under a
        // parent the stored tilt is relative and is kept.
        eye.LocalRotation = playerCameraHome == null ? Upright(playerCameraHomeRotation) : playerCameraHomeRotation;
        for (int i = 0; i < playerCameras.Count; i++) playerCameras[i].Enabled = true;
        playerCameras.Clear();
    }

    void SwitchLayout(bool inVehicle)
    {
        onFootLayout?.SetActive(!inVehicle);
        inVehicleLayout?.SetActive(inVehicle);
    }

    /// <summary>Where getting out puts the player, by the driver's door: the get-out point, or 1.5 units to the left.</summary>
    static Vector3 GetOutPosition(VehicleController vehicle) =>
        vehicle.getOutPoint != null ? vehicle.getOutPoint.Position : vehicle.Object.Position - 1.5f * vehicle.Object.Right;

    /// <summary>The same heading, level: only the turn about the vertical kept.</summary>
    static Quaternion Upright(Quaternion rotation)
    {
        Vector3 forward = Vector3.Transform(Vector3.UnitZ, rotation);
        // A forward of (0.5, 0.7, 0.5) gives 45 degrees whatever its height; one pointing straight
        // up gives Atan2(0, 0), which is 0, and so faces +Z.
        float yaw = MathF.Atan2(forward.X, forward.Z);
        return Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw);
    }
}
