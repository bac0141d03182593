using System.Diagnostics;
using Roadworthy.Engine;

namespace Roadworthy.Window.Tests;

/// <summary>
/// The window's faces ship beside the game in assets/fonts. One that is not a file to read (a FIFO would never answer,
/// /dev/zero never ends) is not opened: the game draws with raylib's own font and says so once.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class ShippedFontTests : IDisposable
{
    readonly VirtualScreen screen = new();
    readonly string folder = Path.Combine(Path.GetTempPath(), "roadworthy-fonts-" + Guid.NewGuid().ToString("N"));

    [SkippableTheory]
    [InlineData("a FIFO")]
    [InlineData("a link to /dev/zero")]
    public void A_face_that_is_not_a_file_leaves_the_built_in_font_and_one_error(string what)
    {
        screen.Require();
        string game = GameProcess.CopyTo(Path.Combine(folder, "game"));
        string face = Path.Combine(Path.GetDirectoryName(game)!, "assets", "fonts", "DejaVuSans.ttf");
        File.Delete(face);
        if (what == "a FIFO") Process.Start("mkfifo", [face])!.WaitForExit();
        else File.CreateSymbolicLink(face, "/dev/zero");
        string data = Path.Combine(folder, "data"), shot = Path.Combine(folder, "shot.png");

        var run = GameProcess.RunGame(game, screen.Display, "--scene", "Sandbox", "--frames", "5", "--screenshot", shot, "--data-dir", data);

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}: {run.Output}");
        Assert.True(File.Exists(shot));
        var log = File.ReadAllLines(Path.Combine(data, FileLogSink.FileName));
        Assert.Single(log, l => l.Contains("[error] ", StringComparison.Ordinal));
        Assert.Single(log, l => l.EndsWith($"[error] Could not load the font {face}; text falls back to raylib's small built-in font", StringComparison.Ordinal));
    }

    public void Dispose()
    {
        screen.Dispose();
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }
}
