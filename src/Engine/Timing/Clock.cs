namespace Roadworthy.Engine;

/// <summary>
/// The game's clock. Game time is scaled time: the frame time (capped, so a stall does not explode the physics)
/// times the time scale. Fixed steps are 0.02 s of game time; while the time scale is 0 none run.
/// </summary>
public sealed class Clock
{
    public const float FixedDeltaTime = 0.02f;
    public const float MaxFrameTime = 0.1f;
    float timeScale = 1f;

    /// <summary>Scale of game time against real time; 0 pauses the game.</summary>
    public float TimeScale
    {
        get => timeScale;
        set => timeScale = value < 0f || float.IsNaN(value) ? 0f : value;
    }

    /// <summary>
    /// How fast the whole game runs for the player, under the time scale (0.5 to 1): a slower game for who needs more
    /// time to react, while the scenes' own pauses and resumes of <see cref="TimeScale"/> go on as they are.
    /// </summary>
    public float GameSpeed
    {
        get => gameSpeed;
        set => gameSpeed = float.IsNaN(value) ? 1f : Math.Clamp(value, 0.5f, 1f);
    }

    float gameSpeed = 1f;

    /// <summary>Game time of this frame, or the fixed step while fixed steps run.</summary>
    public float DeltaTime => InFixedStep ? FixedDeltaTime : FrameDeltaTime;
    /// <summary>Game time of this frame: capped real frame time times the time scale and the game speed.</summary>
    public float FrameDeltaTime { get; private set; }
    /// <summary>Real time of this frame, capped.</summary>
    public float UnscaledDeltaTime { get; private set; }
    /// <summary>Game time since the host started.</summary>
    public double GameTime { get; private set; }
    /// <summary>Game time at the current fixed step while fixed steps run.</summary>
    public double FixedTime { get; private set; }
    public double RealTime { get; private set; }
    public long FrameCount { get; private set; }
    public bool InFixedStep { get; internal set; }

    double accumulator;

    internal void BeginFrame(double realSeconds)
    {
        float capped = (float)Math.Clamp(realSeconds, 0, MaxFrameTime);
        UnscaledDeltaTime = capped;
        FrameDeltaTime = capped * timeScale * gameSpeed;
        GameTime += FrameDeltaTime;
        RealTime += capped;
        FrameCount++;
        accumulator += FrameDeltaTime;
    }

    /// <summary>Takes one fixed step from the accumulated game time if one is due.</summary>
    internal bool TakeFixedStep()
    {
        // A small tolerance keeps 0.02 s worth of frames from losing a step to rounding.
        if (timeScale <= 0f || accumulator < FixedDeltaTime - 1e-9) return false;
        accumulator -= FixedDeltaTime;
        FixedTime += FixedDeltaTime;
        return true;
    }
}
