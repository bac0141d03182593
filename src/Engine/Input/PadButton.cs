namespace Roadworthy.Engine;

/// <summary>The buttons of a gamepad, by where they sit (the face buttons as on the common pads: A below, Y above).</summary>
public enum PadButton
{
    None,
    A, B, X, Y,
    LeftShoulder, RightShoulder, LeftTrigger, RightTrigger,
    Back, Start, LeftStick, RightStick,
    DPadUp, DPadDown, DPadLeft, DPadRight,
    Count,
}
