namespace Roadworthy.Game.FrontEnd;

/// <summary>The words the settings pages show for a switch.</summary>
public static class SettingsTexts
{
    public const string On = "On", Off = "Off";

    public static string OnOff(bool on) => on ? On : Off;
}
