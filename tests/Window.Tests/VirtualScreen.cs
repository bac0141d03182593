using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text;
using Roadworthy.Engine.Raylib;

namespace Roadworthy.Window.Tests;

/// <summary>
/// An X display for the game's window: the one in DISPLAY if a window can be opened there, else an Xvfb started
/// here and stopped when the tests end. <see cref="Unavailable"/> says why there is none.
/// </summary>
public sealed class VirtualScreen : IDisposable
{
    const int SigTerm = 15;
    /// <summary>A loaded machine can take a long while to start a server; a quiet one takes a fraction of a second.</summary>
    static readonly TimeSpan StartPatience = TimeSpan.FromSeconds(90);

    const string FullColour = "-screen 0 1280x720x24";

    readonly Process? xvfb;

    /// <summary>A display the window opens on.</summary>
    public VirtualScreen() : this(FullColour, forTheWindow: true) { }

    /// <summary>
    /// An Xvfb of its own started with these arguments (its screen, extensions left out), which need not give the window
    /// what it needs: for a test of what the game says on a screen it cannot draw on.
    /// </summary>
    public static VirtualScreen Started(string arguments) => new(arguments, forTheWindow: false);

    VirtualScreen(string arguments, bool forTheWindow)
    {
        string? existing = Environment.GetEnvironmentVariable("DISPLAY");
        if (forTheWindow && !string.IsNullOrEmpty(existing) && DisplayCheck.Problem(existing, null) == null)
        {
            Display = existing;
            return;
        }
        if (!OperatingSystem.IsLinux())
        {
            Unavailable = "the window tests need Linux with X (or a DISPLAY)";
            return;
        }
        if (XvfbProgram == null)
        {
            Unavailable = "there is no usable DISPLAY and no Xvfb on the PATH (install the xvfb package)";
            return;
        }
        // With -displayfd Xvfb picks a free display itself and writes its number once it takes connections.
        xvfb = Process.Start(new ProcessStartInfo(XvfbProgram, $"-displayfd 1 {arguments} -nolisten tcp")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        })!;
        var said = new StringBuilder();
        xvfb.ErrorDataReceived += (_, e) => { if (e.Data != null) lock (said) said.AppendLine(e.Data); };
        xvfb.BeginErrorReadLine();
        var number = xvfb.StandardOutput.ReadLineAsync();
        bool ready = number.Wait(StartPatience);
        if (!ready || string.IsNullOrWhiteSpace(number.Result))
        {
            // Waiting without a limit, once it has ended, also waits for the last of what it said.
            bool ended = (ready || xvfb.HasExited) && xvfb.WaitForExit(5000);
            if (ended) xvfb.WaitForExit();
            string why = ended
                ? $"Xvfb ended (exit code {xvfb.ExitCode}) without starting a display"
                : $"Xvfb did not start a display within {StartPatience.TotalSeconds:0} s";
            lock (said) Unavailable = $"{why}; it said: {(said.Length == 0 ? "nothing" : said.ToString().Trim())}";
            Dispose();
            xvfb = null;
            return;
        }
        Display = ":" + number.Result.Trim();
        if (forTheWindow && DisplayCheck.Problem(Display, null) is { } problem) Unavailable = $"Xvfb started {Display}, but {problem.What}";
    }

    public string? Display { get; }
    public string? Unavailable { get; }

    /// <summary>
    /// Lets a window test go on, or ends it. Where a screen is expected (under CI, or with Xvfb installed) a missing
    /// one fails the test with the reason; elsewhere the test is skipped with it.
    /// </summary>
    public void Require()
    {
        if (Unavailable == null) return;
        if (MustHaveOne) Assert.Fail("No window can be opened, though one is expected here: " + Unavailable);
        Skip.If(true, "No window can be opened: " + Unavailable);
    }

    /// <summary>Under CI, or where Xvfb is installed, a test that needs a window must get one.</summary>
    public static bool MustHaveOne => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("CI")) || XvfbProgram != null;

    static string? XvfbProgram => FindOnPath("Xvfb");

    internal static string? FindOnPath(string name)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            string candidate = Path.Combine(dir, name);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }

    public void Dispose()
    {
        if (xvfb == null) return;
        // Asked politely, Xvfb removes its lock file and socket, so the display number is free again.
        if (!xvfb.HasExited && (Kill(xvfb.Id, SigTerm) != 0 || !xvfb.WaitForExit(5000))) xvfb.Kill();
        xvfb.WaitForExit();
        xvfb.Dispose();
    }

    [DllImport("libc", EntryPoint = "kill")]
    static extern int Kill(int pid, int signal);
}
