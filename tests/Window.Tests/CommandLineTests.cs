namespace Roadworthy.Window.Tests;

/// <summary>Command lines a player gets slightly wrong: one line of our own that names the real problem.</summary>
[Trait("Category", "Window")]
public sealed class CommandLineTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "roadworthy-cli-" + Guid.NewGuid().ToString("N"));

    public CommandLineTests() => Directory.CreateDirectory(folder);

    [Theory]
    [InlineData(2, "roadworthy: --data-dir needs a folder name.", "--headless", "--data-dir", "")]
    [InlineData(2, "roadworthy: --frames needs a whole number before --data-dir.", "--frames", "--data-dir", "{folder}")]
    [InlineData(2, "roadworthy: --data-dir needs a folder name before --frames.", "--data-dir", "--frames", "3")]
    [InlineData(2, "roadworthy: --frames needs a whole number, not 'many'.", "--headless", "--frames", "many")]
    [InlineData(2, "roadworthy: --screenshot writes a PNG; give a file name ending in .png.", "--screenshot", "{folder}/x.jpg")]
    // A file where the picture's folder should be: said before any window opens (there is no display here at all).
    [InlineData(1, "roadworthy: cannot write the screenshot to {folder}/a-file/x.png: ", "--screenshot", "{folder}/a-file/x.png", "--data-dir", "{folder}")]
    public void A_mistake_gets_one_line_that_names_it(int exitCode, string line, params string[] arguments)
    {
        File.WriteAllText(Path.Combine(folder, "a-file"), "");
        var run = GameProcess.Run(null, [.. arguments.Select(a => a.Replace("{folder}", folder))]);

        Assert.Equal(exitCode, run.ExitCode);
        var said = Assert.Single(run.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith(line.Replace("{folder}", folder), said);
        Assert.False(File.Exists(Path.Combine(folder, "x.jpg")));
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
