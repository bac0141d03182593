using Roadworthy.Engine;

namespace Roadworthy.Game.Tests.Ads;

internal static class HostSearches
{
    /// <summary>Every live component of that type, as a list.</summary>
    public static List<T> FindObjectsOfTypeAsList<T>(this GameHost host) where T : class
    {
        var found = new List<T>();
        host.FindObjectsOfType(found);
        return found;
    }
}
