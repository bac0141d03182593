using Roadworthy.Engine;

namespace Roadworthy.Game.Tests.Vehicle;

/// <summary>Writes down the enter/exit manager's messages that reach its object, in order.</summary>
internal sealed class MessageLog : Component
{
    public readonly List<string> Received = new();

    void ToggleCamera(bool state) => Received.Add($"ToggleCamera {state}");
    void SetTarget(SceneObject target) => Received.Add($"SetTarget {target.Name}");
    void SetCanControl(bool state) => Received.Add($"SetCanControl {state}");
    void SetEngine(bool state) => Received.Add($"SetEngine {state}");
}
