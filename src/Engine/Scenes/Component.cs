using System.Collections;

namespace Roadworthy.Engine;

/// <summary>
/// A behaviour attached to a scene object. The host calls it every frame, in the order listed on
/// <see cref="GameHost.RunFrame"/>.
/// A component is live while it is enabled and its object is active in the hierarchy; only live components
/// get callbacks. Ties go by the order components were added, so every run is the same.
/// </summary>
public abstract class Component
{
    bool enabled = true;

    public SceneObject Object { get; internal set; } = null!;
    public GameHost Host => Object.Host;
    public Clock Time => Object.Host.Clock;
    public EngineLog Log => Object.Host.Log;
    public Input Input => Object.Host.Input;
    public StoredSettings Settings => Object.Host.Settings;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            Host.Lifecycle.LivenessChanged(this, objectChanged: false);
        }
    }

    public bool IsDestroyed { get; internal set; }

    internal void CopyEnabledFrom(Component other) => enabled = other.enabled;
    public bool IsLive => enabled && !IsDestroyed && Object.ActiveInHierarchy;

    // Lifecycle bookkeeping, kept by the host.
    internal bool Awoken;
    internal bool EnableNotified;
    internal bool Started;
    internal bool PendingActivation;
    internal LifecycleMask Callbacks;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }

    /// <summary>Told when another collider starts to overlap one of this object's colliders, one of them a trigger.</summary>
    protected internal virtual void OnTriggerEnter(Collider other) { }
    protected internal virtual void OnTriggerExit(Collider other) { }

    /// <summary>
    /// Called on live components when <see cref="GameHost.ShiftOrigin"/> has moved the whole world by this offset;
    /// a component that keeps a world position in a field of its own moves it here.
    /// </summary>
    protected internal virtual void OnOriginShifted(System.Numerics.Vector3 offset) { }

    /// <summary>Called on the copy right after it was cloned, before it wakes; for state that is not copied.</summary>
    protected internal virtual void OnCloned() { }

    // ---------- delayed calls and routines ----------

    /// <summary>Calls this component's operation of that name (no arguments) after a delay in game time.</summary>
    public void Invoke(string operation, float delaySeconds) => Host.DelayedCalls.Schedule(this, operation, delaySeconds);
    public void CancelInvoke(string operation) => Host.DelayedCalls.Cancel(this, operation);
    public void CancelInvoke() => Host.DelayedCalls.Cancel(this, null);
    public bool IsInvoking(string operation) => Host.DelayedCalls.IsPending(this, operation);

    public Routine StartRoutine(IEnumerator steps) => Host.Routines.Start(this, steps);
    public void StopRoutine(Routine? routine) { if (routine != null) Host.Routines.Stop(routine); }
    public void StopAllRoutines() => Host.Routines.StopAll(this);

    // ---------- scene helpers ----------

    public T? GetComponent<T>() where T : class => Object.GetComponent<T>();
    public T? GetComponentInParent<T>() where T : class => Object.GetComponentInParent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => Object.GetComponentInChildren<T>(includeInactive);

    public override string ToString() => $"{GetType().Name} on {Object?.Name}";
}
