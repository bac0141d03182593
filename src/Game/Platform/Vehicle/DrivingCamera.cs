using System.Numerics;
using Roadworthy.Engine;

namespace Roadworthy.Game.Platform.Vehicle;

/// <summary>
/// The camera of the driving view, on an object with a <see cref="Camera"/>. While on, it follows its target from
/// behind and above, swinging round smoothly as the vehicle turns; C switches to the view from the driver's seat
/// and back. It never sits inside solid scenery: when a wall, the gate or the ground stands between the vehicle and
/// where the camera would be, the camera comes in along that line to just short of it. The mouse swings it round the
/// vehicle and up or down over it, to look about; a moment after the mouse rests it swings back behind. While on it
/// keeps the pointer captured, as walking does. It answers the messages "ToggleCamera" (on or off) and "SetTarget"
/// (the vehicle's object).
/// </summary>
public sealed class DrivingCamera : Component
{
    /// <summary>The driving view's look sensitivities, for the mouse and for the pad's stick, 2 as the walking look's default.</summary>
    public const string MouseSensitivityKey = "DrivingLookSensitivity", PadSensitivityKey = "DrivingPadLookSensitivity";
    /// <summary>The stored choice of the driver's seat from one press of the view key to the next (0) or while it is held (1).</summary>
    public const string HoldViewKey = "DriverViewHold";
    const float DefaultSensitivity = 2f;

    public SceneObject? target;
    public float distance = 6.5f;
    public float height = 2.4f;
    /// <summary>How high above the target's origin the camera looks.</summary>
    public float lookHeight = 0.9f;
    /// <summary>How quickly the camera catches up, per second.</summary>
    public float followSharpness = 6f;
    /// <summary>The driver's eye in the vehicle's space.</summary>
    public Vector3 seatOffset = new(-0.38f, 0.72f, -0.15f);
    public Key viewKey = Key.C;
    /// <summary>How far short of the scenery in the way the camera stops, and how close to the vehicle it may come.</summary>
    public float wallMargin = 0.3f, closest = 1.2f;
    /// <summary>Degrees the camera swings round (or over) the vehicle per unit of the mouse's axes.</summary>
    public float orbitPerMouseUnit = 2f;
    /// <summary>How far the mouse may tilt the view, in degrees below and above the usual one.</summary>
    public float orbitPitchMin = -12f, orbitPitchMax = 45f;
    /// <summary>Seconds the mouse rests before the camera swings back behind, and how quickly it does, per second.</summary>
    public float orbitHoldSeconds = 1.5f, orbitReturnSharpness = 3f;

    [DoNotClone] Camera? view;
    [DoNotClone] bool on;
    [DoNotClone] readonly List<RaycastHit> inTheWay = new();
    [DoNotClone] float orbitYaw, orbitPitch, mouseRested;
    [DoNotClone] float mouseSensitivity = DefaultSensitivity, padSensitivity = DefaultSensitivity;
    [DoNotClone] bool holdView;

    public bool IsOn => on;
    public bool InDriverSeat { get; private set; }

    protected override void Awake()
    {
        view = GetComponent<Camera>();
        if (view != null) view.Enabled = on;
        ReadSettings();
    }

    /// <summary>Takes the stored sensitivities and the hold or toggle of the driver's seat, as the settings change them.</summary>
    public void ReadSettings()
    {
        mouseSensitivity = Math.Clamp(Settings.GetFloat(MouseSensitivityKey, DefaultSensitivity), 0.1f, 20f);
        padSensitivity = Math.Clamp(Settings.GetFloat(PadSensitivityKey, DefaultSensitivity), 0.1f, 20f);
        holdView = Settings.GetInt(HoldViewKey) == 1;
    }

    /// <summary>The message "ToggleCamera": shows this view or hides it.</summary>
    public void ToggleCamera(bool state)
    {
        on = state;
        Input.PointerCaptured = state;
        if (view != null) view.Enabled = state;
        if (!state) return;
        (orbitYaw, orbitPitch) = (0f, 0f);
        SnapBehind();
    }

    /// <summary>The message "SetTarget": the object to follow.</summary>
    public void SetTarget(SceneObject vehicle)
    {
        target = vehicle;
        if (on) SnapBehind();
    }

    protected override void Update()
    {
        if (!on) return;
        if (holdView) InDriverSeat = Input.GetKey(viewKey);
        else if (Input.GetKeyDown(viewKey)) InDriverSeat = !InDriverSeat;
        Orbit();
    }

    /// <summary>The mouse's swing round the vehicle, eased back to nothing once the mouse has rested a while.</summary>
    void Orbit()
    {
        // A panel that frees the pointer (the pause panel, the shop) has the mouse to itself.
        bool looking = Input.PointerCaptured;
        var look = looking ? (Input.PointerLook * mouseSensitivity + Input.StickLook * padSensitivity) / DefaultSensitivity : Vector2.Zero;
        float x = look.X, y = look.Y;
        if (x != 0f || y != 0f)
        {
            // As far as a look back past either side, so the swing back behind is never the long way round.
            orbitYaw = Math.Clamp(orbitYaw + x * orbitPerMouseUnit, -180f, 180f);
            orbitPitch = Math.Clamp(orbitPitch - y * orbitPerMouseUnit, orbitPitchMin, orbitPitchMax);
            mouseRested = 0f;
            return;
        }
        mouseRested += Time.DeltaTime;
        if (mouseRested < orbitHoldSeconds) return;
        float k = MathF.Exp(-orbitReturnSharpness * Time.DeltaTime);
        (orbitYaw, orbitPitch) = (orbitYaw * k, orbitPitch * k);
    }

    protected override void LateUpdate()
    {
        if (!on) return;
        Input.PointerCaptured = true;
        if (target == null) return;
        if (InDriverSeat)
        {
            Object.SetPositionAndRotation(target.TransformPoint(seatOffset), target.Rotation);
            return;
        }
        float k = 1f - MathF.Exp(-followSharpness * Time.DeltaTime);
        var look = LookPoint();
        Object.Position = ClearOfScenery(look, Vector3.Lerp(Object.Position, BehindPosition(), k));
        LookAt(look);
    }

    void SnapBehind()
    {
        if (target == null) return;
        var look = LookPoint();
        Object.Position = ClearOfScenery(look, BehindPosition());
        LookAt(look);
    }

    Vector3 LookPoint() => target!.Position + new Vector3(0f, lookHeight, 0f);

    /// <summary>
    /// Where the camera can be on the line from the point it looks at to <paramref name="wanted"/>: there, or just
    /// short of the first solid thing in the way that is not the vehicle itself nor something loose that moves.
    /// </summary>
    Vector3 ClearOfScenery(Vector3 look, Vector3 wanted)
    {
        var line = wanted - look;
        float length = line.Length();
        if (length < 1e-4f) return wanted;
        inTheWay.Clear();
        int hits = Host.Physics.RaycastAll(look, line, inTheWay, length + wallMargin);
        for (int i = 0; i < hits; i++)
        {
            var hit = inTheWay[i];
            if (hit.Object.IsChildOf(target!) || hit.RigidBody is { IsKinematic: false }) continue;
            float clear = MathF.Max(closest, hit.Distance - wallMargin);
            return clear >= length ? wanted : look + line * (clear / length);
        }
        return wanted;
    }

    /// <summary>Behind the vehicle and above it, swung round and tilted as far as the mouse has taken it.</summary>
    Vector3 BehindPosition()
    {
        Vector3 forward = target!.Forward;
        Vector3 flat = new(forward.X, 0f, forward.Z);
        flat = flat.LengthSquared() > 1e-6f ? Vector3.Normalize(flat) : Vector3.UnitZ;
        var back = Vector3.Transform(-flat, Quaternion.CreateFromAxisAngle(Vector3.UnitY, orbitYaw * Angles.DegToRad));
        float reach = MathF.Sqrt(distance * distance + height * height);
        float elevation = MathF.Atan2(height, distance) + orbitPitch * Angles.DegToRad;
        return target.Position + back * (reach * MathF.Cos(elevation)) + new Vector3(0f, reach * MathF.Sin(elevation), 0f);
    }

    void LookAt(Vector3 point)
    {
        Vector3 d = point - Object.Position;
        if (d.LengthSquared() < 1e-8f) return;
        d = Vector3.Normalize(d);
        float yaw = MathF.Atan2(d.X, d.Z) * Angles.RadToDeg;
        float pitch = MathF.Asin(Math.Clamp(-d.Y, -1f, 1f)) * Angles.RadToDeg;
        Object.Rotation = Angles.FromEuler(pitch, yaw, 0f);
    }
}
