using System.Numerics;
using Roadworthy.Engine;

namespace Roadworthy.Game.Platform.FirstPerson;

/// <summary>
/// The walking player's reading of input: movement, looking, jump, run, use, fire, reload and the weapon keys.
/// The other parts of the player ask it rather than the keyboard, so disabling it leaves the player standing,
/// looking ahead and doing nothing.
/// </summary>
public sealed class InputControl : Component
{
    public const Key ReloadKey = Key.R;
    /// <summary>The stored choice of running while the run key is held (0) or from one press to the next (1).</summary>
    public const string RunToggleKey = "RunToggle";

    bool runToggles, runningToggled;

    /// <summary>Sideways and forward, each -1 to 1, no longer than 1 together.</summary>
    public Vector2 Move
    {
        get
        {
            if (!IsLive) return Vector2.Zero;
            var move = new Vector2(Input.GetAxis(InputNames.Horizontal), Input.GetAxis(InputNames.Vertical));
            float length = move.Length();
            return length > 1f ? move / length : move;
        }
    }

    /// <summary>This frame's look movement in axis units: x to the right, y upward.</summary>
    public Vector2 Look => IsLive ? new Vector2(Input.GetAxis(InputNames.MouseX), Input.GetAxis(InputNames.MouseY)) : Vector2.Zero;
    /// <summary>The part of <see cref="Look"/> that comes from the pointer, and the part from the pad's stick.</summary>
    public Vector2 PointerLook => IsLive ? Input.PointerLook : Vector2.Zero;
    public Vector2 StickLook => IsLive ? Input.StickLook : Vector2.Zero;

    /// <summary>Whether the player runs: while the run key is held, or, set to toggle, from one press of it until the next or until the player stands still.</summary>
    public bool Run => IsLive && (runToggles ? runningToggled : Input.GetButton(InputButtons.Run));

    /// <summary>Takes the stored choice of hold or toggle for running, as the settings change it.</summary>
    public void ReadSettings()
    {
        runToggles = Settings.GetInt(RunToggleKey) == 1;
        runningToggled = false;
    }

    protected override void OnEnable() => ReadSettings();

    protected override void Update()
    {
        if (!runToggles) return;
        if (Input.GetButtonDown(InputButtons.Run)) runningToggled = !runningToggled;
        else if (Move == Vector2.Zero) runningToggled = false;
    }
    public bool JumpPressed => IsLive && Input.GetButtonDown(InputButtons.Jump);
    public bool UsePressed => IsLive && Input.GetButtonDown(InputButtons.Use);
    public bool UseReleased => IsLive && Input.GetButtonUp(InputButtons.Use);
    public bool FireHeld => IsLive && Input.GetButton(InputButtons.Fire);
    public bool FirePressed => IsLive && Input.GetButtonDown(InputButtons.Fire);
    public bool ReloadPressed => IsLive && Input.GetKeyDown(ReloadKey);

    /// <summary>The weapon slot whose key (1 to 8 for slots 0 to 7) went down this frame, or -1.</summary>
    public int SlotPressed
    {
        get
        {
            if (!IsLive) return -1;
            for (int slot = 0; slot < PlayerWeapons.SlotCount; slot++)
                if (Input.GetKeyDown(Key.Digit1 + slot)) return slot;
            return -1;
        }
    }
}
