namespace Roadworthy.Engine.Raylib;

/// <summary>Whether a window can be opened: raylib crashes the process when it finds no display on Linux.</summary>
public static class DisplayCheck
{
    public const string NoDisplayMessage =
        "roadworthy: there is no display to open the window on (neither DISPLAY nor WAYLAND_DISPLAY is set).\n"
        + "Run it under a virtual screen, for example: xvfb-run -a dotnet run --project src/Roadworthy\n"
        + "or without a window: dotnet run --project src/Roadworthy -- --headless --frames 600";

    public static bool HasDisplay() =>
        !OperatingSystem.IsLinux() || IsSet("DISPLAY") || IsSet("WAYLAND_DISPLAY");

    static bool IsSet(string name) => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable(name));
}
