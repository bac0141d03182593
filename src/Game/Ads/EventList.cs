using Roadworthy.Engine;

namespace Roadworthy.Game.Ads;

/// <summary>
/// Listeners without arguments that a scene binds, each owned by a component: invoking the list calls them in the
/// order they were added. A listener whose component has been destroyed (its scene unloaded) is dropped, not called.
/// </summary>
public sealed class EventList
{
    readonly List<(Component Owner, Action Listener)> listeners = new();

    public int Count => listeners.Count;

    public void AddListener(Component owner, Action listener) => listeners.Add((owner, listener));

    public void RemoveListeners(Component owner) => listeners.RemoveAll(l => l.Owner == owner);

    public void Invoke()
    {
        for (int i = 0; i < listeners.Count;)
        {
            var (owner, listener) = listeners[i];
            if (owner.IsDestroyed)
            {
                listeners.RemoveAt(i);
                continue;
            }
            listener();
            i++;
        }
    }
}
