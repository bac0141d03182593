using System.Globalization;
using Roadworthy.Engine;

namespace Roadworthy.Game.Scenes;

/// <summary>How the front end's hints name keys: as the player has bound them, picked out in the accent colour.</summary>
public static class FrontEndText
{
    static readonly string AccentMarkup = "<color=#" + Hex(UiStyles.Accent.R) + Hex(UiStyles.Accent.G) + Hex(UiStyles.Accent.B) + "><b>";

    /// <summary>
    /// The keys named one space apart ("{W} {A} {S} {D}"): the label shows them as the player has bound them, and
    /// again after a rebind in the settings panel.
    /// </summary>
    public static string Keys(params Key[] keys) => string.Join(" ", keys.Select(KeyText.Token));

    /// <summary>Words drawn bold in the accent colour, for a label that takes markup.</summary>
    public static string Accented(string words) => AccentMarkup + words + "</b></color>";

    /// <summary>Hints of "keys  what they do", one a line.</summary>
    public static string Lines(params (string Keys, string Does)[] lines) =>
        string.Join("\n", lines.Select(l => Accented(l.Keys) + "  " + l.Does));

    static string Hex(float channel) => ((int)MathF.Round(channel * 255f)).ToString("X2", CultureInfo.InvariantCulture);
}
