using Roadworthy.Engine;

namespace Roadworthy.Game.Core;

/// <summary>
/// The cached instances behind the singleton accessors, one cache per host: when nothing is cached for a class or the
/// cached component was destroyed, the first live component of the class in the host's loaded scenes is found and
/// cached. Callers pass the host they already have (a component's <see cref="Component.Host"/>), so a host never sees
/// another's components and a new host starts with nothing cached.
/// </summary>
public sealed class CachedInstance
{
    readonly GameHost host;
    readonly Dictionary<Type, Component?> cached = new();

    CachedInstance(GameHost host) => this.host = host;

    /// <summary>The host's cached live <typeparamref name="T"/>, found again when it is gone; none when there is none.</summary>
    public static T? Find<T>(GameHost host) where T : Component =>
        host.Services.GetOrAdd(host, static h => new CachedInstance(h)).Get<T>();

    T? Get<T>() where T : Component
    {
        if (cached.TryGetValue(typeof(T), out var known) && known is T { IsDestroyed: false } live) return live;
        var found = host.FindObjectOfType<T>();
        cached[typeof(T)] = found;
        return found;
    }
}
