namespace Roadworthy.Engine;

/// <summary>Where the game keeps its stored settings, log and analytics on this desktop.</summary>
public static class DataFolder
{
    /// <summary>
    /// The folder for this account, or null when there is none to be had: then <paramref name="problem"/> says why
    /// in a sentence for the player. It is never a relative path, which would put the player's progress in whatever
    /// folder the game happened to be started from, a different one from one start to the next.
    /// </summary>
    public static string? Default(out string? problem)
    {
        problem = null;
        if (OperatingSystem.IsWindows())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.Create), "Roadworthy");
        // Not verified: the runtime answers an empty path for a home that does not exist, which reads as relative.
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify);
        if (!OperatingSystem.IsMacOS()) return ForLinux(home, Environment.GetEnvironmentVariable("XDG_DATA_HOME"), out problem);
        return HomeProblem(home) is { } noHome ? Nowhere(noHome, out problem) : Path.Combine(home, "Library", "Application Support", "Roadworthy");
    }

    /// <summary>Under XDG_DATA_HOME when it is a full path, else under the home folder when that is one.</summary>
    internal static string? ForLinux(string home, string? xdgDataHome, out string? problem)
    {
        problem = null;
        if (Path.IsPathRooted(xdgDataHome)) return Path.Combine(xdgDataHome, "roadworthy");
        return HomeProblem(home) is { } noHome ? Nowhere(noHome, out problem) : Path.Combine(home, ".local", "share", "roadworthy");
    }

    static string? HomeProblem(string home) =>
        Path.IsPathRooted(home) && Directory.Exists(home) ? null
        : $"HOME ({home}) names no folder, so the game has nowhere to keep your progress; set HOME to your home folder, or give --data-dir DIR.";

    static string? Nowhere(string why, out string? problem)
    {
        problem = why;
        return null;
    }
}
