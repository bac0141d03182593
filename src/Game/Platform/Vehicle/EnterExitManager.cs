using System.Collections;
using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.Platform.FirstPerson;

namespace Roadworthy.Game.Platform.Vehicle;

/// <summary>
/// Moves the player between walking and driving. Every frame it adds the frame's game time to
/// <see cref="waitTime"/>, shows the journey hint while <see cref="showGui"/> is on, looks for a vehicle in reach of
/// the walking player and answers the interaction control (F): get in when on foot with a vehicle in reach, get
/// out when driving no faster than <see cref="enterExitSpeedLimit"/>. A vehicle is in reach from any side of it,
/// and <see cref="getInPrompt"/> shows then. The two handlers do the hand-over of
/// cameras, controls and the player; the game adds its own steps at fixed places through the host's
/// <see cref="IEnterExitSteps"/>. Neither handler does anything within
/// <see cref="SwitchGuardSeconds"/> of the last.
/// </summary>
public partial class EnterExitManager : Component
{
    public const string JourneyHint = "Open car Gate and Start your journey.";

    /// <summary>Neither handler does anything within this many seconds of the last handled get-in or get-out.</summary>
    public const float SwitchGuardSeconds = 1f;
    /// <summary>
    /// Whole frames that add up to the guard count as the guard: sixty frames of 1/60 s sum to a hair under 1 s in
    /// single precision, far less than this.
    /// </summary>
    const float GuardSlack = 1e-4f;

    /// <summary>Seconds since the last handled get-in or get-out; starts high so the first goes through at once.</summary>
    public float waitTime = 5f;
    public bool showGui;
    /// <summary>The manager's own hint line, beside the game's info message.</summary>
    public Text? infoLabel;

    /// <summary>The walking player; when not set, the object tagged "Player" when the manager starts.</summary>
    public FPSPlayer? player;
    /// <summary>
    /// How near (metres, on the ground) the walking player must be to a vehicle's outline to get in, from whichever
    /// side: round the driver's door as round the far side, the front and the back.
    /// </summary>
    public float reach = 2.4f;
    /// <summary>Shown while the walking player has a vehicle in reach: the prompt with the interaction key ("F  Get in").</summary>
    public SceneObject? getInPrompt;
    /// <summary>Fastest speed in km/h at which the player may get out.</summary>
    public float enterExitSpeedLimit = 20f;
    /// <summary>What a vehicle's engine is told when the player leaves it; the engine is switched off all the same.</summary>
    public bool keepEnginesAlive;
    /// <summary>The vehicles' own camera: the driving camera that follows the vehicle driven.</summary>
    public SceneObject? vehicleCamera;
    /// <summary>The character canvas's two layouts: on foot and in a vehicle.</summary>
    public SceneObject? onFootLayout;
    public SceneObject? inVehicleLayout;

    /// <summary>The player's current vehicle.</summary>
    public VehicleController? currentVehicle;
    /// <summary>The vehicle the manager records as occupied.</summary>
    public VehicleController? occupiedVehicle;
    /// <summary>The nearest vehicle in reach of the walking player this frame, if any.</summary>
    public VehicleController? targetVehicle;

    [DoNotClone] readonly List<SceneObject> mainCameras = new();
    [DoNotClone] readonly List<VehicleController> vehicles = new();
    /// <summary>How many frames the list of the scene's vehicles is kept before it is looked for again: the search walks the whole scene.</summary>
    const int VehicleScanFrames = 15;
    long nextVehicleScan;
    [DoNotClone] readonly List<DrivingCamera> cameraSearch = new();
    [DoNotClone] readonly List<Camera> playerCameras = new(4);
    [DoNotClone] SceneObject? playerCameraHome;
    [DoNotClone] Vector3 playerCameraHomePosition;
    [DoNotClone] Quaternion playerCameraHomeRotation;
    [DoNotClone] SceneObject? hiddenWeapons;
    [DoNotClone] bool holstering;

    /// <summary>Whether the last handled get-in or get-out was less than <see cref="SwitchGuardSeconds"/> ago.</summary>
    bool TooSoonToSwitch => waitTime < SwitchGuardSeconds - GuardSlack;

    /// <summary>The main cameras of the scene, cached when the manager starts: every driving camera.</summary>
    public IReadOnlyList<SceneObject> MainCameras => mainCameras;

    protected override void Start()
    {
        player ??= Host.FindWithTag(FPSPlayer.PlayerTag)?.GetComponent<FPSPlayer>();
        cameraSearch.Clear();
        Host.FindObjectsOfType(cameraSearch);
        mainCameras.Clear();
        for (int i = 0; i < cameraSearch.Count; i++) mainCameras.Add(cameraSearch[i].Object);
        if (vehicleCamera == null && mainCameras.Count > 0) vehicleCamera = mainCameras[0];
    }

    protected override void Update()
    {
        waitTime += Time.DeltaTime;
        if (showGui && infoLabel != null) infoLabel.Value = JourneyHint;
        targetVehicle = currentVehicle == null ? FindVehicleInReach() : null;
        bool prompt = targetVehicle != null;
        if (getInPrompt != null && getInPrompt.ActiveSelf != prompt) getInPrompt.SetActive(prompt);
        if (Input.GetButtonDown(InputButtons.Enter)) Interact();
    }

    VehicleController? FindVehicleInReach()
    {
        if (player == null || !player.Object.ActiveInHierarchy) return null;
        if (Time.FrameCount >= nextVehicleScan)
        {
            vehicles.Clear();
            Host.FindObjectsOfType(vehicles);
            nextVehicleScan = Time.FrameCount + VehicleScanFrames;
        }
        Vector3 at = player.Object.Position;
        VehicleController? nearest = null;
        float best = reach * reach;
        for (int i = 0; i < vehicles.Count; i++)
        {
            if (!vehicles[i].IsLive) continue;
            float flat = vehicles[i].FlatDistanceSquaredTo(at);
            if (flat <= best) { best = flat; nearest = vehicles[i]; }
        }
        return nearest;
    }

    /// <summary>
    /// The interaction control: on foot with a vehicle in reach, get in (putting the weapon away first when one is
    /// in hand); in a vehicle, get out while it is slow enough.
    /// </summary>
    public void Interact()
    {
        if (player == null) return;
        if (currentVehicle == null)
        {
            if (targetVehicle == null || holstering) return;
            var weapons = player.Object.GetComponentInChildren<PlayerWeapons>(includeInactive: true);
            if (weapons != null && weapons.currentWeapon != 0) StartRoutine(EnterAfterHolstering(weapons, targetVehicle));
            else OnPlayerEnteredVehicle(player, targetVehicle);
        }
        else if (currentVehicle.Speed <= enterExitSpeedLimit) OnPlayerExitedVehicle(player, currentVehicle);
    }

    IEnumerator EnterAfterHolstering(PlayerWeapons weapons, VehicleController vehicle)
    {
        holstering = true;
        yield return StartRoutine(weapons.SelectWeapon(0));
        holstering = false;
        if (player != null) OnPlayerEnteredVehicle(player, vehicle);
    }
}
