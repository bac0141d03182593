namespace Roadworthy.Engine;

/// <summary>
/// What the host itself must tell the player, such as that progress cannot be saved: each notice is written once to
/// the terminal as one line, and the window shows the latest for a while (<see cref="Headline"/>, <see cref="Told"/>).
/// </summary>
public sealed class PlayerNotices(TextWriter terminal)
{
    public string? Headline { get; private set; }
    public string? Detail { get; private set; }
    /// <summary>How many notices have been told; a window compares it to see a new one.</summary>
    public int Told { get; private set; }

    public void Tell(string headline, string detail)
    {
        Headline = LogText.Clean(headline);
        Detail = LogText.Clean(detail);
        Told++;
        terminal.WriteLine($"roadworthy: {Headline}: {Detail}");
    }
}
