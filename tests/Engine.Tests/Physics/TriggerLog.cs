namespace Roadworthy.Engine.Tests.Physics;

/// <summary>Records the trigger reports its object receives, as ("enter"|"exit", other collider).</summary>
internal sealed class TriggerLog : Component
{
    public readonly List<(string What, Collider Other)> Reports = new();

    protected internal override void OnTriggerEnter(Collider other) => Reports.Add(("enter", other));
    protected internal override void OnTriggerExit(Collider other) => Reports.Add(("exit", other));
}
