namespace Roadworthy.Game.Platform;

/// <summary>
/// A prompt's text: the key to press, bold in the key colour, then what it does there ("E  Open gate"), as rich-text
/// markup for a label. Made when a prompt changes, never per frame.
/// </summary>
public static class KeyMarkup
{
    /// <summary>The key colour of every prompt: the HUD's accent yellow.</summary>
    public const string KeyColor = "#FFC430";

    public static string Of(string key, string caption) => "<b><color=" + KeyColor + ">" + key + "</color></b>  " + caption;
}
