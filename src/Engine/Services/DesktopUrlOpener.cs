using System.Diagnostics;

namespace Roadworthy.Engine;

/// <summary>
/// Opens a link with the desktop's own opener. The address goes as one argument to the program, never through a shell,
/// so nothing in it can change what runs.
/// </summary>
public sealed class DesktopUrlOpener(EngineLog log) : IUrlOpener
{
    public void Open(Uri address)
    {
        var start = new ProcessStartInfo { UseShellExecute = false };
        if (OperatingSystem.IsWindows())
        {
            start.FileName = "rundll32";
            start.ArgumentList.Add("url.dll,FileProtocolHandler");
        }
        else start.FileName = OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        start.ArgumentList.Add(address.AbsoluteUri);
        try { Process.Start(start)?.Dispose(); }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            log.Warning($"Could not open {address.AbsoluteUri}: {e.Message}");
        }
    }
}
