using System.Diagnostics;
using System.Text;

namespace Roadworthy.Window.Tests;

/// <summary>Runs the built game as its own process and collects what it prints, without ALSA's noise.</summary>
internal static class GameProcess
{
    static readonly TimeSpan Limit = TimeSpan.FromSeconds(120);

    public sealed record Result(int ExitCode, string Output);

    /// <summary>The game's entry assembly, built beside these tests in the same configuration.</summary>
    public static string GameDll
    {
        get
        {
            var tfm = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
            string configuration = tfm.Parent!.Name;
            var root = tfm;
            while (root != null && !File.Exists(Path.Combine(root.FullName, "Roadworthy.slnx"))) root = root.Parent;
            if (root == null) throw new InvalidOperationException("Cannot find the repository above " + AppContext.BaseDirectory);
            return Path.Combine(root.FullName, "src", "Roadworthy", "bin", configuration, tfm.Name, "roadworthy.dll");
        }
    }

    /// <summary>Runs the game with these arguments; <paramref name="display"/> null runs it with no display at all.</summary>
    public static Result Run(string? display, params string[] arguments)
    {
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(GameDll);
        foreach (var a in arguments) info.ArgumentList.Add(a);
        info.Environment.Remove("WAYLAND_DISPLAY");
        if (display == null) info.Environment.Remove("DISPLAY");
        else info.Environment["DISPLAY"] = display;

        var output = new StringBuilder();
        using var process = new Process { StartInfo = info };
        DataReceivedEventHandler keep = (_, e) =>
        {
            if (e.Data == null || e.Data.StartsWith("ALSA lib", StringComparison.Ordinal)) return;
            lock (output) output.AppendLine(e.Data);
        };
        process.OutputDataReceived += keep;
        process.ErrorDataReceived += keep;
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        if (!process.WaitForExit(Limit))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The game did not finish within {Limit.TotalSeconds} s: {output}");
        }
        process.WaitForExit();
        lock (output) return new Result(process.ExitCode, output.ToString());
    }
}
