using System.Diagnostics;
using System.Text;

namespace Roadworthy.Window.Tests;

/// <summary>Runs the built game as its own process and collects what it prints, without ALSA's noise.</summary>
internal static class GameProcess
{
    /// <summary>
    /// How many times longer than on a quiet machine the game may take before a test gives up on it: with every core
    /// busy (other builds and tests, the window's software renderer among them) the game's window runs about ten times
    /// slower. A wait exists to end a game that hangs, never to time one that is merely slow.
    /// </summary>
    public const int BusyMachine = 10;

    static readonly TimeSpan Limit = TimeSpan.FromSeconds(60 * BusyMachine);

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
    public static Result Run(string? display, params string[] arguments) => Start(display, arguments).Finish();

    /// <summary>Starts the game and leaves it running, for a test that acts on its window meanwhile.</summary>
    public static Running Start(string? display, params string[] arguments) =>
        StartWith(new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = null }, arguments);

    /// <summary>Starts the game with these variables set in its environment, or taken out of it where null.</summary>
    public static Running StartWith(IReadOnlyDictionary<string, string?> environment, params string[] arguments) =>
        StartIn(null, environment, arguments);

    /// <summary>Starts the game as <see cref="StartWith"/> does, in this current folder (null: the tests' own).</summary>
    public static Running StartIn(string? currentFolder, IReadOnlyDictionary<string, string?> environment, params string[] arguments) =>
        StartGame(GameDll, currentFolder, environment, arguments);

    /// <summary>A copy of the built game in the folder, for a test that spoils what ships beside it; its entry assembly.</summary>
    public static string CopyTo(string folder)
    {
        string built = Path.GetDirectoryName(GameDll)!;
        foreach (var file in Directory.EnumerateFiles(built, "*", SearchOption.AllDirectories))
        {
            string copy = Path.Combine(folder, Path.GetRelativePath(built, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
        return Path.Combine(folder, Path.GetFileName(GameDll));
    }

    /// <summary>Runs the game at <paramref name="dll"/> (a copy); <paramref name="display"/> null runs it with no display at all.</summary>
    public static Result RunGame(string dll, string? display, params string[] arguments) =>
        StartGame(dll, null, new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = null }, arguments).Finish();

    /// <summary>Starts a game that runs on its own (a release's executable) with these variables, taken out where null.</summary>
    public static Running StartExecutable(string executable, IReadOnlyDictionary<string, string?> environment, params string[] arguments) =>
        StartProgram(executable, null, environment, arguments);

    static Running StartGame(string dll, string? currentFolder, IReadOnlyDictionary<string, string?> environment, string[] arguments) =>
        StartProgram("dotnet", currentFolder, environment, [dll, .. arguments]);

    static Running StartProgram(string program, string? currentFolder, IReadOnlyDictionary<string, string?> environment, string[] arguments)
    {
        var info = new ProcessStartInfo(program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = currentFolder ?? "",
        };
        foreach (var a in arguments) info.ArgumentList.Add(a);
        foreach (var (name, value) in environment)
            if (value == null) info.Environment.Remove(name);
            else info.Environment[name] = value;
        return new Running(info);
    }

    public sealed class Running
    {
        readonly Process process;
        readonly StringBuilder output = new();

        internal Running(ProcessStartInfo info)
        {
            process = new Process { StartInfo = info };
            process.OutputDataReceived += Keep;
            process.ErrorDataReceived += Keep;
            process.Start();
            process.BeginOutputReadLine();
            process.BeginErrorReadLine();
        }

        void Keep(object sender, DataReceivedEventArgs e)
        {
            if (e.Data == null || e.Data.StartsWith("ALSA lib", StringComparison.Ordinal)) return;
            lock (output) output.AppendLine(e.Data);
        }

        public bool HasExited => process.HasExited;

        /// <summary>Ends the game at once (SIGKILL), as a crash or a power cut would.</summary>
        public void Kill()
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
        }

        public Result Finish()
        {
            if (!process.WaitForExit(Limit))
            {
                process.Kill(entireProcessTree: true);
                throw new TimeoutException($"The game did not finish within {Limit.TotalSeconds} s: {output}");
            }
            process.WaitForExit();
            int code = process.ExitCode;
            process.Dispose();
            lock (output) return new Result(code, output.ToString());
        }
    }
}
