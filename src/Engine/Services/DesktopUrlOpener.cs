using System.Diagnostics;

namespace Roadworthy.Engine;

/// <summary>
/// Opens a link with the desktop's own opener. The address goes as one argument to the program, never through a shell,
/// so nothing in it can change what runs. An opener that cannot be started, or that ends in failure (as xdg-open does
/// where no browser is set up), is told to the caller.
/// </summary>
public sealed class DesktopUrlOpener(EngineLog log, string? program = null) : IUrlOpener
{
    public void Open(Uri address, Action<string> failed)
    {
        var start = new ProcessStartInfo { UseShellExecute = false, FileName = program ?? DefaultProgram };
        if (program == null && OperatingSystem.IsWindows()) start.ArgumentList.Add("url.dll,FileProtocolHandler");
        start.ArgumentList.Add(address.AbsoluteUri);
        Process? opener;
        try { opener = Process.Start(start); }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            log.Warning($"Could not open {address.AbsoluteUri}: {e.Message}");
            failed(e.Message);
            return;
        }
        if (opener == null) return;
        opener.EnableRaisingEvents = true;
        opener.Exited += (_, _) =>
        {
            int code = opener.ExitCode;
            opener.Dispose();
            if (code == 0) return;
            log.Warning($"Could not open {address.AbsoluteUri}: {start.FileName} ended with code {code}");
            failed($"{start.FileName} ended with code {code}");
        };
    }

    static string DefaultProgram => OperatingSystem.IsWindows() ? "rundll32" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
}
