using System.Numerics;
using Roadworthy.Engine;

namespace Roadworthy.Game.Platform.FirstPerson;

/// <summary>
/// The walking player's mouse look, on its camera: the mouse turns the player's body about the vertical and
/// tilts the camera up and down, both eased towards where the mouse points. Sensitivity and invert-Y are stored
/// settings. The pointer is captured while the look is on (a panel that needs it frees it meanwhile); the mouse turns
/// the view only while it is captured, so moving it over a panel, or while paused, leaves the view where it was, and
/// the jump of the pointer back to the middle when it is captured again is not taken for a look.
/// </summary>
public sealed class SmoothMouseLook : Component
{
    public const string SensitivityKey = "LookSensitivity";
    public const string InvertYKey = "LookInvertY";
    /// <summary>The look's sensitivity for the pad's right stick, kept apart from the mouse's.</summary>
    public const string PadSensitivityKey = "PadLookSensitivity";
    public const float DefaultSensitivity = 2f;
    /// <summary>The stored sensitivity is kept within these: a hand-edited 1e6 must not spin the view into nonsense.</summary>
    public const float MinimumSensitivity = 0.1f, MaximumSensitivity = 20f;

    /// <summary>The object turned left and right: the player's body.</summary>
    public SceneObject? body;
    public InputControl? input;
    /// <summary>How fast the view catches up with the mouse, per second; higher is snappier.</summary>
    public float smoothing = 30f;
    public float minimumPitch = -85f;
    public float maximumPitch = 85f;

    float sensitivity = DefaultSensitivity, padSensitivity = DefaultSensitivity;
    bool invertY;
    float targetYaw, targetPitch, yaw, pitch;
    int settleFrames;
    bool wasCaptured;

    /// <summary>Degrees the body is turned about the vertical and the camera tilted (down is positive).</summary>
    public float Yaw => yaw;
    public float Pitch => pitch;

    /// <summary>Turns the view at once, without easing: for placing the player, not for looking.</summary>
    public void Face(float yawDegrees, float pitchDegrees)
    {
        targetYaw = yaw = yawDegrees;
        targetPitch = pitch = Math.Clamp(pitchDegrees, minimumPitch, maximumPitch);
        if (body != null) body.Rotation = Angles.FromEuler(new Vector3(0f, yaw, 0f));
        Object.LocalRotation = Angles.FromEuler(new Vector3(pitch, 0f, 0f));
    }

    /// <summary>Takes the stored sensitivity and inversion, as the settings panel changes them.</summary>
    public void ReadSettings()
    {
        sensitivity = Sensitivity(Settings, SensitivityKey);
        padSensitivity = Sensitivity(Settings, PadSensitivityKey);
        invertY = Settings.GetInt(InvertYKey) == 1;
    }

    /// <summary>A stored look sensitivity, kept within what the look takes.</summary>
    public static float Sensitivity(StoredSettings settings, string key) =>
        Math.Clamp(settings.GetFloat(key, DefaultSensitivity), MinimumSensitivity, MaximumSensitivity);

    protected override void OnEnable()
    {
        ReadSettings();
        if (body != null) targetYaw = yaw = body.EulerAngles.Y;
        float tilt = Object.LocalEulerAngles.X;
        targetPitch = pitch = tilt > 180f ? tilt - 360f : tilt;
        Input.PointerCaptured = true;
        wasCaptured = false;
    }

    protected override void OnDisable() => Input.PointerCaptured = false;

    protected override void Update()
    {
        // Kept asked for every frame, so that whatever let it go in between, the pointer is the look's again.
        Input.PointerCaptured = true;
        bool captured = Input.PointerCaptured;
        // Capturing the pointer moves it to the window's centre; that jump is not the player looking.
        if (captured && !wasCaptured) settleFrames = 3;
        wasCaptured = captured;
        bool looking = input != null && captured && settleFrames == 0;
        var look = looking ? input!.PointerLook * sensitivity + input.StickLook * padSensitivity : Vector2.Zero;
        if (settleFrames > 0) settleFrames--;
        targetYaw += look.X;
        targetPitch += invertY ? look.Y : -look.Y;
        targetPitch = Math.Clamp(targetPitch, minimumPitch, maximumPitch);
        float ease = 1f - MathF.Exp(-smoothing * Time.FrameDeltaTime);
        yaw += (targetYaw - yaw) * ease;
        pitch += (targetPitch - pitch) * ease;
        if (body != null) body.Rotation = Angles.FromEuler(new Vector3(0f, yaw, 0f));
        Object.LocalRotation = Angles.FromEuler(new Vector3(pitch, 0f, 0f));
    }
}
