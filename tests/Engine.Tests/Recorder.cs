using System.Collections;

namespace Roadworthy.Engine.Tests;

/// <summary>
/// Writes every call it gets into a list the test shares, as "label.call": the lifecycle's callbacks, trigger enters,
/// a delayed call (<see cref="Ping"/>), a button's click (<see cref="Click"/>) and a routine's resumption.
/// </summary>
internal sealed class Recorder : Component
{
    public List<string> Calls = null!;
    public string Label = "";
    /// <summary>Done in the next update, once, after that update is written down.</summary>
    public Action? OnNextUpdate;

    void Add(string what) => Calls.Add($"{Label}.{what}");
    protected internal override void Awake() => Add("Awake");
    protected internal override void OnEnable() => Add("OnEnable");
    protected internal override void Start() => Add("Start");
    protected internal override void FixedUpdate() => Add("FixedUpdate");
    protected internal override void Update()
    {
        Add("Update");
        var then = OnNextUpdate;
        OnNextUpdate = null;
        then?.Invoke();
    }
    protected internal override void LateUpdate() => Add("LateUpdate");
    protected internal override void OnDisable() => Add("OnDisable");
    protected internal override void OnDestroy() => Add("OnDestroy");
    protected internal override void OnTriggerEnter(Collider other) => Add("OnTriggerEnter " + other.Object.Name);

    public void Ping() => Add("Delayed");
    public void Click() => Add("Click");

    /// <summary>A routine that waits one frame and says so when it resumes.</summary>
    public IEnumerator WaitAFrame()
    {
        yield return null;
        Add("Resumed");
    }
}
