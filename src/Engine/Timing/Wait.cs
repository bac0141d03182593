namespace Roadworthy.Engine;

/// <summary>What a routine yields to wait: nothing (one frame), game seconds, real seconds, another routine, or a nested sequence of steps.</summary>
public abstract class Wait
{
    /// <summary>Waits this much game time; 0 means the next frame. Game time stands still at time scale 0.</summary>
    public static Wait Seconds(float seconds) => new GameSeconds(seconds);

    /// <summary>Waits this much real time, whatever the time scale.</summary>
    public static Wait Realtime(float seconds) => new RealSeconds(seconds);

    internal abstract void Begin(Clock clock);
    internal abstract bool IsOver(Clock clock);

    sealed class GameSeconds(float seconds) : Wait
    {
        double until;
        internal override void Begin(Clock clock) => until = clock.GameTime + seconds;
        internal override bool IsOver(Clock clock) => clock.GameTime >= until - 1e-9;
    }

    sealed class RealSeconds(float seconds) : Wait
    {
        double until;
        internal override void Begin(Clock clock) => until = clock.RealTime + seconds;
        internal override bool IsOver(Clock clock) => clock.RealTime >= until - 1e-9;
    }
}
