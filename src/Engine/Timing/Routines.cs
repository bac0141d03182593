using System.Collections;

namespace Roadworthy.Engine;

/// <summary>
/// Runs timed routines. A routine runs to its first wait when started and resumes in step 6 of later frames (<see cref="GameHost.RunFrame"/>).
/// It stops when its owner stops it, or its object is deactivated or destroyed.
/// </summary>
public sealed class Routines
{
    readonly GameHost host;
    readonly List<Routine> running = new();

    internal Routines(GameHost host) => this.host = host;

    public int RunningCount => running.Count;

    internal Routine Start(Component owner, IEnumerator steps)
    {
        var r = new Routine(owner, steps);
        if (!owner.Object.ActiveInHierarchy || owner.IsDestroyed)
        {
            host.Log.Warning($"Routine of {owner.GetType().Name} not started: '{owner.Object.Name}' is inactive.");
            r.IsRunning = false;
            return r;
        }
        running.Add(r);
        Step(r);
        return r;
    }

    internal void Stop(Routine r) => r.IsRunning = false;

    internal void StopAll(Component owner)
    {
        foreach (var r in running) if (r.Owner == owner) r.IsRunning = false;
    }

    /// <summary>Step 6 of the frame (<see cref="GameHost.RunFrame"/>): resumes every routine whose wait is over.</summary>
    internal void Resume()
    {
        int n = running.Count;
        for (int i = 0; i < n; i++)
        {
            var r = running[i];
            if (!r.IsRunning || !IsReady(r)) continue;
            Step(r);
        }
        running.RemoveAll(static r => !r.IsRunning);
    }

    bool IsReady(Routine r)
    {
        if (r.ResumeFrame > host.Clock.FrameCount) return false;
        if (r.WaitingFor != null) return !r.WaitingFor.IsRunning;
        return r.Waiting == null || r.Waiting.IsOver(host.Clock);
    }

    void Step(Routine r)
    {
        if (!r.Steps.MoveNext())
        {
            r.IsRunning = false;
            return;
        }
        // Whatever is yielded, the routine resumes at the earliest in the next frame.
        r.ResumeFrame = host.Clock.FrameCount + 1;
        r.Waiting = null;
        r.WaitingFor = null;
        switch (r.Steps.Current)
        {
            case Wait w: w.Begin(host.Clock); r.Waiting = w; break;
            case Routine other: r.WaitingFor = other; break;
            // A nested sequence runs as a routine of the same owner, and this one waits for it to finish.
            case IEnumerator nested: r.WaitingFor = Start(r.Owner, nested); break;
        }
    }
}
