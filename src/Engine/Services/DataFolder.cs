/*
 * Chooses a per-user folder by operating system and returns its path; the game's own subfolder is
 * not created here.
 */
namespace Roadworthy.Engine;

/// <summary>Where the game keeps its stored settings, log and analytics on this desktop.</summary>
public static class DataFolder
{
    public static string Default()
    {
        if (OperatingSystem.IsWindows())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.Create), "Roadworthy");
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsMacOS()) return Path.Combine(home, "Library", "Application Support", "Roadworthy");
        string? xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        // An unset or relative XDG_DATA_HOME fails IsPathRooted, null included, and the path falls
        // back to .local/share under home.
        return Path.IsPathRooted(xdg) ? Path.Combine(xdg!, "roadworthy") : Path.Combine(home, ".local", "share", "roadworthy");
    }
}
