namespace Roadworthy.Engine;

/// <summary>Opens nothing and remembers what it was asked to open; for headless runs and tests.</summary>
public sealed class RecordingUrlOpener : IUrlOpener
{
    readonly List<Uri> opened = new();
    public IReadOnlyList<Uri> Opened => opened;

    /// <summary>When set, every link fails for this reason, as on a machine with no web browser.</summary>
    public string? FailWith { get; set; }

    public void Open(Uri address, Action<string> failed)
    {
        opened.Add(address);
        if (FailWith != null) failed(FailWith);
    }
}
