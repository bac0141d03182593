namespace Roadworthy.Window.Tests;

/// <summary>
/// One photograph of the range playing itself ("RangeDemo"), taken by the real game in a window on a virtual
/// screen three quarters of a second in: the player looks at the usable cube while an enemy falls apart.
/// </summary>
public sealed class RangeScreenshot : IDisposable
{
    readonly VirtualScreen screen = new();
    readonly string folder = Path.Combine(Path.GetTempPath(), "roadworthy-range-tests-" + Guid.NewGuid().ToString("N"));

    public RangeScreenshot()
    {
        if (screen.Unavailable != null) return;
        Directory.CreateDirectory(folder);
        string path = Path.Combine(folder, "range.png");
        Run = GameProcess.Run(screen.Display, "--scene", "RangeDemo", "--screenshot", path, "--frames", "45",
            "--data-dir", Path.Combine(folder, "data"));
        if (File.Exists(path)) Image = PngImage.Read(path);
    }

    public string? Unavailable => screen.Unavailable;
    internal GameProcess.Result? Run { get; }
    internal PngImage? Image { get; }

    public void Dispose()
    {
        screen.Dispose();
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }
}
