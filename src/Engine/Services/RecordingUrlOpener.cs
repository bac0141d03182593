namespace Roadworthy.Engine;

/// <summary>Opens nothing and remembers what it was asked to open; for headless runs and tests.</summary>
public sealed class RecordingUrlOpener : IUrlOpener
{
    readonly List<Uri> opened = new();
    public IReadOnlyList<Uri> Opened => opened;
    public void Open(Uri address) => opened.Add(address);
}
