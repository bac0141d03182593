using System.Diagnostics;

namespace Roadworthy.Window.Tests;

/// <summary>Command lines a player gets slightly wrong: one line of our own that names the real problem.</summary>
public sealed class CommandLineTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "roadworthy-cli-" + Guid.NewGuid().ToString("N"));

    public CommandLineTests()
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "a-file"), "");
        Process.Start("mkfifo", [Path.Combine(folder, "a-fifo.png")])!.WaitForExit();
    }

    [Theory]
    [InlineData(2, "roadworthy: --data-dir needs a folder name.", "--headless", "--data-dir", "")]
    [InlineData(2, "roadworthy: --frames needs a whole number before --data-dir.", "--frames", "--data-dir", "{folder}")]
    [InlineData(2, "roadworthy: --data-dir needs a folder name before --frames.", "--data-dir", "--frames", "3")]
    [InlineData(2, "roadworthy: --frames needs a whole number, not 'many'.", "--headless", "--frames", "many")]
    [InlineData(2, "roadworthy: --screenshot writes a PNG; give a file name ending in .png.", "--screenshot", "{folder}/x.jpg")]
    // A file where the picture's folder should be: said before any window opens (there is no display here at all).
    [InlineData(1, "roadworthy: cannot write the screenshot to {folder}/a-file/x.png: ", "--screenshot", "{folder}/a-file/x.png", "--data-dir", "{folder}")]
    // A FIFO would wait for a reader for ever.
    [InlineData(1, "roadworthy: cannot write the screenshot to {folder}/a-fifo.png: it is not a regular file", "--screenshot", "{folder}/a-fifo.png", "--data-dir", "{folder}")]
    // Every option that takes a value, given last without one.
    [InlineData(2, "roadworthy: --frames needs a whole number. (see --help)", "--headless", "--frames")]
    [InlineData(2, "roadworthy: --scene needs a scene name. (see --help)", "--headless", "--scene")]
    [InlineData(2, "roadworthy: --data-dir needs a folder name. (see --help)", "--headless", "--data-dir")]
    [InlineData(2, "roadworthy: --seed needs a whole number. (see --help)", "--headless", "--seed")]
    [InlineData(2, "roadworthy: --memory-mb needs a whole number. (see --help)", "--headless", "--memory-mb")]
    [InlineData(2, "roadworthy: --screenshot needs a file name. (see --help)", "--screenshot")]
    [InlineData(2, "roadworthy: --game-minutes needs a whole number. (see --help)", "--headless", "--game-minutes")]
    [InlineData(2, "roadworthy: --ads needs normal, nofill, slow or fail. (see --help)", "--headless", "--ads")]
    // What came from outside is shown with its control characters escaped, never passed to the terminal.
    [InlineData(2, "roadworthy: there is no scene named \"\\u001b[2J\\u001b]0;owned\\u0007\"; scenes: Loading,", "--headless", "--scene", "\u001b[2J\u001b]0;owned\u0007", "--data-dir", "{folder}")]
    [InlineData(2, "roadworthy: --seed needs a whole number, not '\\u001b[31mred'. (see --help)", "--headless", "--seed", "\u001b[31mred")]
    [InlineData(2, "roadworthy: Unrecognized command or argument '\\u001b[5m'. (see --help)", "--headless", "\u001b[5m")]
    public void A_mistake_gets_one_line_that_names_it(int exitCode, string line, params string[] arguments)
    {
        var run = GameProcess.Run(null, [.. arguments.Select(a => a.Replace("{folder}", folder))]);

        Assert.Equal(exitCode, run.ExitCode);
        var said = Assert.Single(run.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith(line.Replace("{folder}", folder), said);
        Assert.False(File.Exists(Path.Combine(folder, "x.jpg")));
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
