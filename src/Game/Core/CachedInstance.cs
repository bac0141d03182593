using Roadworthy.Engine;

namespace Roadworthy.Game.Core;

/// <summary>
/// The cached instance behind a singleton accessor: when nothing is cached, the cached component was destroyed or it
/// belongs to another host, the first live component of the class in the host's loaded scenes is found and cached.
/// Callers pass the host they already have (a component's <see cref="Component.Host"/>). Process-wide, as the
/// accessors are; <see cref="Singleton.Reset"/> forgets it.
/// </summary>
public sealed class CachedInstance<T> where T : Component
{
    T? cached;

    public CachedInstance() => Singleton.Remember(() => cached = null);

    public T? Find(GameHost host)
    {
        if (cached != null && !cached.IsDestroyed && cached.Host == host) return cached;
        cached = host.FindObjectOfType<T>();
        return cached;
    }
}
