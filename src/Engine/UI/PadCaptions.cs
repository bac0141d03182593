namespace Roadworthy.Engine;

/// <summary>The short name of each gamepad button as a prompt shows it ("(A)", "RB", "Start"), made once.</summary>
public static class PadCaptions
{
    static readonly string[] Captions =
        ["", "(A)", "(B)", "(X)", "(Y)", "LB", "RB", "LT", "RT", "Back", "Start", "L3", "R3", "Pad ↑", "Pad ↓", "Pad ←", "Pad →"];

    public static string Of(PadButton button) => button is > PadButton.None and < PadButton.Count ? Captions[(int)button] : "";
}
