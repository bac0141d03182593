namespace Roadworthy.Engine;

/// <summary>
/// Operations of components called by name after a delay in game time. They wait while the time scale is 0,
/// survive deactivation of their object and are dropped when it is destroyed. Due calls run in the order
/// they fall due, ties in the order they were asked for.
/// </summary>
public sealed class DelayedCalls
{
    struct Entry
    {
        public Component Target;
        public string Name;
        public Operation Operation;
        public double Due;
        public long Sequence;
    }

    readonly GameHost host;
    readonly List<Entry> pending = new();
    readonly List<Entry> due = new();
    long sequence;

    internal DelayedCalls(GameHost host) => this.host = host;

    public int PendingCount => pending.Count;

    internal void Schedule(Component target, string name, float delay)
    {
        var op = OperationCache.For(target.GetType()).Parameterless(name);
        if (op == null)
        {
            host.Log.Warning($"{target.GetType().Name} has no operation '{name}' to call later; ignored.");
            return;
        }
        if (target.IsDestroyed) return;
        pending.Add(new Entry
        {
            Target = target, Name = name, Operation = op,
            Due = host.Clock.GameTime + Math.Max(0f, delay), Sequence = sequence++,
        });
    }

    internal void Cancel(Component target, string? name)
    {
        for (int i = pending.Count - 1; i >= 0; i--)
            if (pending[i].Target == target && (name == null || pending[i].Name == name)) pending.RemoveAt(i);
    }

    internal bool IsPending(Component target, string name)
    {
        foreach (var e in pending) if (e.Target == target && e.Name == name) return true;
        return false;
    }

    /// <summary>Step 6 of the frame (<see cref="GameHost.RunFrame"/>): runs every call that has fallen due. Calls asked for meanwhile wait for the next frame.</summary>
    internal void RunDue()
    {
        double now = host.Clock.GameTime;
        due.Clear();
        for (int i = 0; i < pending.Count; i++)
        {
            if (pending[i].Due > now + 1e-9) continue;
            InsertByDue(pending[i]);
            pending.RemoveAt(i--);
        }
        for (int i = 0; i < due.Count; i++)
        {
            var e = due[i];
            if (!e.Target.IsDestroyed) e.Operation.Invoke(e.Target);
        }
        due.Clear();
    }

    void InsertByDue(Entry e)
    {
        int at = due.Count;
        while (at > 0 && (due[at - 1].Due > e.Due || (due[at - 1].Due == e.Due && due[at - 1].Sequence > e.Sequence))) at--;
        due.Insert(at, e);
    }
}
