using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Roadworthy.Window.Tests;

/// <summary>
/// An X display for the game's window: the one in DISPLAY if there is one, else an Xvfb started here on a free
/// display number and stopped when the tests end. <see cref="Unavailable"/> says why there is none.
/// </summary>
public sealed class VirtualScreen : IDisposable
{
    const int SigTerm = 15;

    readonly Process? xvfb;

    public VirtualScreen()
    {
        string? existing = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(existing))
        {
            Display = existing;
            return;
        }
        if (!OperatingSystem.IsLinux())
        {
            Unavailable = "the window tests need Linux with X (or a DISPLAY)";
            return;
        }
        string? program = FindOnPath("Xvfb");
        if (program == null)
        {
            Unavailable = "there is no DISPLAY and no Xvfb on the PATH (install the xvfb package)";
            return;
        }
        int number = FreeDisplayNumber();
        xvfb = Process.Start(new ProcessStartInfo(program, $":{number} -screen 0 1280x720x24 -nolisten tcp")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        })!;
        xvfb.ErrorDataReceived += (_, _) => { };
        xvfb.BeginErrorReadLine();
        xvfb.BeginOutputReadLine();
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (!File.Exists($"/tmp/.X11-unix/X{number}") && !xvfb.HasExited && DateTime.UtcNow < deadline) Thread.Sleep(50);
        if (xvfb.HasExited || !File.Exists($"/tmp/.X11-unix/X{number}"))
        {
            Unavailable = $"Xvfb did not start on display :{number}";
            Dispose();
            xvfb = null;
            return;
        }
        Display = $":{number}";
    }

    public string? Display { get; }
    public string? Unavailable { get; }

    static int FreeDisplayNumber()
    {
        for (int n = 90; n < 200; n++)
            if (!File.Exists($"/tmp/.X{n}-lock") && !File.Exists($"/tmp/.X11-unix/X{n}")) return n;
        throw new InvalidOperationException("No free X display number between 90 and 199.");
    }

    static string? FindOnPath(string name)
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
