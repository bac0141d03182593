using Roadworthy.Engine;
using Roadworthy.Game.Platform;

namespace Roadworthy.Game.Scenes;

/// <summary>How the front end's hints name keys: as the player has bound them, picked out in the accent colour.</summary>
public static class FrontEndText
{
    /// <summary>
    /// The keys named one space apart ("{W} {A} {S} {D}"): the label shows them as the player has bound them, and
    /// again after a rebind in the settings panel.
    /// </summary>
    public static string Keys(params Key[] keys) => string.Join(" ", keys.Select(KeyText.Token));

    /// <summary>Words drawn bold in the accent colour, for a label that takes markup.</summary>
    public static string Accented(string words) => "<b><color=" + KeyMarkup.KeyColor + ">" + words + "</color></b>";

    /// <summary>Hints of "keys  what they do", one a line.</summary>
    public static string Lines(params (string Keys, string Does)[] lines) =>
        string.Join("\n", lines.Select(l => KeyMarkup.Of(l.Keys, l.Does)));
}
