namespace Roadworthy.Game.Core;

/// <summary>
/// Keeps track of every <see cref="CachedInstance{T}"/> of the process, so that one call forgets them all, as a new
/// process would find them. A class with an instance accessor needs nothing more than its cached field.
/// </summary>
public static class Singleton
{
    static readonly List<Action> forgets = new();

    internal static void Remember(Action forget)
    {
        lock (forgets) forgets.Add(forget);
    }

    /// <summary>Forgets every cached instance.</summary>
    internal static void Reset()
    {
        lock (forgets)
            foreach (var forget in forgets) forget();
    }
}
