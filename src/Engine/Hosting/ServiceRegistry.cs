namespace Roadworthy.Engine;

/// <summary>
/// Outside services that the game adds to a host (analytics, the ad network), one per type,
/// so components reach them through their host rather than through static fields.
/// </summary>
public sealed class ServiceRegistry
{
    readonly Dictionary<Type, object> services = new();

    public void Add<T>(T service) where T : class => services[typeof(T)] = service;

    public T? Get<T>() where T : class => services.TryGetValue(typeof(T), out var s) ? (T)s : null;
}
