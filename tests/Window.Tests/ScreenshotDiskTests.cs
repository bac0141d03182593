namespace Roadworthy.Window.Tests;

/// <summary>A screenshot that cannot be written whole is a failure: said in one line, exit code 1, no cut-off picture.</summary>
[Collection(WindowCollection.Name)]
public sealed class ScreenshotDiskTests : IDisposable
{
    readonly VirtualScreen screen = new();
    readonly string folder = Path.Combine(Path.GetTempPath(), "roadworthy-shot-disk-" + Guid.NewGuid().ToString("N"));
    bool mounted;

    string Pictures => Path.Combine(folder, "pictures");

    // There is room for an empty file (so the check before the window passes) but not for the picture.
    [SkippableFact]
    public void On_a_full_disk_the_last_picture_stays_and_the_game_says_it_could_not_write_the_new_one()
    {
        screen.Require();
        Directory.CreateDirectory(Pictures);
        mounted = Disk.TryMountTmpfs(Pictures, 256);
        Skip.IfNot(mounted, "a full disk needs a small file system of its own, which only root may mount");
        string shot = Path.Combine(Pictures, "shot.png");
        File.WriteAllText(shot, "the last picture");
        Disk.Fill(Pictures);

        var run = GameProcess.Run(screen.Display, "--scene", "Sandbox", "--frames", "5", "--screenshot", shot, "--data-dir", Path.Combine(folder, "data"));

        Assert.True(run.ExitCode == 1, $"exit code {run.ExitCode}: {run.Output}");
        var said = Assert.Single(run.Output.Split('\n'), l => l.StartsWith("roadworthy:", StringComparison.Ordinal));
        Assert.StartsWith($"roadworthy: the screenshot could not be written to {shot} (No space left on device", said);
        Assert.Equal("the last picture", File.ReadAllText(shot));
        Assert.Equal(["filler", "shot.png"], Directory.GetFileSystemEntries(Pictures).Select(Path.GetFileName).Order());
        Assert.DoesNotContain("Wrote a screenshot", File.ReadAllText(Path.Combine(folder, "data", Roadworthy.Engine.FileLogSink.FileName)));
    }

    public void Dispose()
    {
        if (mounted) Disk.Unmount(Pictures);
        screen.Dispose();
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }
}
