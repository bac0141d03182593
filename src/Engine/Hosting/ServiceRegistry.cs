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

    /// <summary>
    /// The service of that type, made from <paramref name="argument"/> on first use; with a lambda that captures
    /// nothing, asking again allocates nothing.
    /// </summary>
    public T GetOrAdd<T, TArgument>(TArgument argument, Func<TArgument, T> make) where T : class
    {
        if (services.TryGetValue(typeof(T), out var s)) return (T)s;
        var made = make(argument);
        services[typeof(T)] = made;
        return made;
    }
}
