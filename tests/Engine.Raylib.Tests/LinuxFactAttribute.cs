namespace Roadworthy.Engine.Raylib.Tests;

/// <summary>A test that chooses the sound device through ALSA's configuration, which only Linux has.</summary>
public sealed class LinuxFactAttribute : FactAttribute
{
    public LinuxFactAttribute()
    {
        if (!OperatingSystem.IsLinux()) Skip = "ALSA is Linux only.";
    }
}
