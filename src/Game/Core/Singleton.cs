using Roadworthy.Engine;

namespace Roadworthy.Game.Core;

/// <summary>
/// The accessor behind the game's singletons: when nothing is cached, the cached component was destroyed or it
/// belongs to another host, find the first live component of the class in the host's loaded scenes and cache it.
/// Callers pass the host they already have (a component's <see cref="Component.Host"/>).
/// </summary>
public static class Singleton
{
    public static T? Find<T>(GameHost host, ref T? cached) where T : Component
    {
        if (cached != null && !cached.IsDestroyed && cached.Host == host) return cached;
        cached = host.FindObjectOfType<T>();
        return cached;
    }
}
