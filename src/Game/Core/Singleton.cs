using Roadworthy.Engine;

namespace Roadworthy.Game.Core;

/// <summary>
/// The accessor behind the game's singletons: when nothing is cached or the cached component was destroyed,
/// find the first live component of the class in the loaded scenes and cache it.
/// </summary>
public static class Singleton
{
    /// <summary>The host whose scenes are searched: the one the game runs on.</summary>
    public static GameHost? Host { get; set; }

    public static T? Find<T>(ref T? cached) where T : Component
    {
        if (cached != null && !cached.IsDestroyed && cached.Host == Host) return cached;
        cached = Host?.FindObjectOfType<T>();
        return cached;
    }
}
