namespace Roadworthy.Window.Tests;

/// <summary>One photograph of the sandbox scene, taken by the real game in a window on a virtual screen.</summary>
public sealed class SandboxScreenshot : IDisposable
{
    readonly VirtualScreen screen = new();
    readonly string folder = Path.Combine(Path.GetTempPath(), "roadworthy-window-tests-" + Guid.NewGuid().ToString("N"));

    public SandboxScreenshot()
    {
        if (screen.Unavailable != null) return;
        Directory.CreateDirectory(folder);
        string path = Path.Combine(folder, "sandbox.png");
        Run = GameProcess.Run(screen.Display, "--scene", "Sandbox", "--screenshot", path, "--data-dir", DataFolder);
        if (File.Exists(path)) Image = PngImage.Read(path);
    }

    public string DataFolder => Path.Combine(folder, "data");

    /// <summary>Why no window can be opened here, or null.</summary>
    public string? Unavailable => screen.Unavailable;
    internal GameProcess.Result? Run { get; }
    internal PngImage? Image { get; }

    public void Dispose()
    {
        screen.Dispose();
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }
}
