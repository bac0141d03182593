namespace Roadworthy.Engine;

/// <summary>
/// What the host itself must tell the player, such as that progress cannot be saved: each notice is written once to
/// the terminal as one line, and the window shows the latest for a while (<see cref="Headline"/>, <see cref="Told"/>).
/// A notice with the headline of the one just told is not told again: the settings and the saved journey failing on one
/// full disk make one notice, not two.
/// </summary>
public sealed class PlayerNotices(TextWriter terminal)
{
    public string? Headline { get; private set; }
    public string? Detail { get; private set; }
    /// <summary>How many notices have been told; a window compares it to see a new one.</summary>
    public int Told { get; private set; }

    public void Tell(string headline, string detail)
    {
        string cleaned = LogText.Clean(headline);
        if (cleaned == Headline) return;
        Headline = cleaned;
        Detail = LogText.Clean(detail);
        Told++;
        terminal.WriteLine($"roadworthy: {Headline}: {Detail}");
    }
}
