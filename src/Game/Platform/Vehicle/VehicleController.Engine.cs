using Roadworthy.Engine;

namespace Roadworthy.Game.Platform.Vehicle;

/// <summary>The engine: its speed, its torque, its start with the starter's second, its stop and its sound.</summary>
public partial class VehicleController
{
    public float minEngineRPM = 1000f;
    public float maxEngineRPM = 7000f;
    /// <summary>Peak torque in newton-metres, near the middle of the rev range.</summary>
    public float maxEngineTorque = 260f;
    /// <summary>How fast the engine speed follows its target: a share of the gap per second, plus a floor in rpm per second.</summary>
    public float engineResponse = 5f;
    public float engineInertiaFloor = 300f;
    /// <summary>Seconds from asking the engine to start until it runs.</summary>
    public const float StartDelay = 1f;

    public AudioSource? engineSound;
    public AudioClip? engineStartClip;

    /// <summary>True from an engine start until the engine runs 1 s later.</summary>
    public bool IsStarting => IsInvoking(nameof(RunAfterStarter));

    /// <summary>
    /// Starts the engine: when it is not running, plays the start sound and, 1 s later, sets it running with its
    /// supply on. A running engine, or one already starting, is left as it is.
    /// </summary>
    public void StartEngine()
    {
        if (engineRunning || IsStarting) return;
        if (engineSound != null && engineStartClip != null && engineSound.IsLive) engineSound.PlayOneShot(engineStartClip);
        // A delayed call, not a routine: getting in starts the engine, and that allocates nothing.
        Invoke(nameof(RunAfterStarter), StartDelay);
    }

    void RunAfterStarter()
    {
        engineRunning = true;
        fuelInput = 1f;
    }

    /// <summary>Stops the engine: no longer running, supply cut; its speed then falls to 0. A pending start is dropped.</summary>
    public void KillEngine()
    {
        CancelInvoke(nameof(RunAfterStarter));
        engineRunning = false;
        fuelInput = 0f;
    }

    /// <summary>
    /// Moves the engine speed towards its target. With supply, the target is the speed the wheels turn the engine
    /// at through the gear, blended with a free-revving speed while the clutch slips, never below idle; without
    /// supply it is 0. The speed stays between 0 and the maximum plus 500.
    /// </summary>
    void UpdateEngine(float dt, float lockedRpm)
    {
        float target = 0f;
        if (fuelInput > 0f)
        {
            float freeRpm = minEngineRPM + throttleInput * (maxEngineRPM - minEngineRPM) * 0.55f;
            float engaged = ClutchEngagement(lockedRpm);
            target = MathF.Max(minEngineRPM, freeRpm + (lockedRpm - freeRpm) * engaged) * fuelInput;
        }
        float gap = MathF.Abs(target - engineRPM);
        engineRPM = MoveTowards(engineRPM, target, (gap * engineResponse + engineInertiaFloor) * dt);
        engineRPM = Math.Clamp(engineRPM, 0f, maxEngineRPM + 500f);
    }

    /// <summary>Torque at the flywheel for the throttle; nothing above the rev limit or without supply.</summary>
    float EngineTorque()
    {
        if (fuelInput <= 0f || engineRPM >= maxEngineRPM) return 0f;
        float share = Math.Clamp(engineRPM / maxEngineRPM, 0f, 1f);
        return maxEngineTorque * (0.55f + 0.45f * MathF.Sin(MathF.PI * share)) * throttleInput * fuelInput;
    }

    void SetUpSound()
    {
        engineSound ??= GetComponent<AudioSource>();
        if (engineSound == null) return;
        engineSound.Clip ??= VehicleSounds.EngineHum;
        engineSound.Loop = true;
        engineStartClip ??= VehicleSounds.EngineStart;
    }

    /// <summary>The hum plays while the engine turns, its pitch and volume rising with the engine speed.</summary>
    void UpdateEngineSound()
    {
        if (engineSound == null || !engineSound.IsLive) return;
        float share = engineRPM / maxEngineRPM;
        if (engineRPM < 1f)
        {
            // Pause rather than stop, so a start sound laid over the hum plays on.
            if (engineSound.IsPlaying) engineSound.Pause();
            return;
        }
        engineSound.Pitch = 0.45f + 1.25f * share;
        engineSound.Volume = Math.Clamp(engineRPM / minEngineRPM, 0f, 1f) * (0.35f + 0.35f * share + 0.2f * throttleInput);
        if (!engineSound.IsPlaying) engineSound.Play();
    }
}
