using System.Reflection;

namespace Roadworthy.Game.Core;

/// <summary>
/// The game's version, as the build stamped it on every assembly of the game from its one setting
/// (<c>Version</c> in Directory.Build.props, or the one a release is built with).
/// </summary>
public static class GameVersion
{
    public static string Text { get; } =
        typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "0.0.0";

    /// <summary>The game's name and version, as the log's first line and the menu's corner give them.</summary>
    public static string Named => "Roadworthy " + Text;
}
