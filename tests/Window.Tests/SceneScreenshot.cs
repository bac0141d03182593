namespace Roadworthy.Window.Tests;

/// <summary>One photograph of a scene, taken by the real game in a window on a virtual screen, shared by a test class.</summary>
public abstract class SceneScreenshot : IDisposable
{
    readonly VirtualScreen screen = new();
    readonly string folder = Path.Combine(Path.GetTempPath(), "roadworthy-window-tests-" + Guid.NewGuid().ToString("N"));

    protected SceneScreenshot(string scene, params string[] moreArguments)
    {
        if (screen.Unavailable != null) return;
        Directory.CreateDirectory(folder);
        string path = Path.Combine(folder, "shot.png");
        Run = GameProcess.Run(screen.Display, ["--scene", scene, "--screenshot", path, "--data-dir", DataFolder, .. moreArguments]);
        if (File.Exists(path)) Image = PngImage.Read(path);
    }

    public string DataFolder => Path.Combine(folder, "data");

    internal GameProcess.Result? Run { get; }
    internal PngImage? Image { get; }

    /// <summary>The picture; with no window to be had the test fails or is skipped (<see cref="VirtualScreen.Require"/>).</summary>
    internal PngImage Picture(Xunit.Abstractions.ITestOutputHelper output)
    {
        screen.Require();
        output.WriteLine(Run!.Output);
        Assert.Equal(0, Run.ExitCode);
        Assert.NotNull(Image);
        Assert.Equal((1280, 720), (Image!.Width, Image.Height));
        return Image;
    }

    public void Dispose()
    {
        screen.Dispose();
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }
}
