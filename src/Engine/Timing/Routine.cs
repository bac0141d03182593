using System.Collections;

namespace Roadworthy.Engine;

/// <summary>A timed routine of a component: a sequence of steps with waits between them.</summary>
public sealed class Routine
{
    internal Routine(Component owner, IEnumerator steps)
    {
        Owner = owner;
        Steps = steps;
    }

    public Component Owner { get; }
    internal IEnumerator Steps { get; }
    internal Wait? Waiting;
    internal Routine? WaitingFor;
    internal long ResumeFrame;
    public bool IsRunning { get; internal set; } = true;
}
