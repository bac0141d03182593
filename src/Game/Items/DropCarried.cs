using Roadworthy.Engine;

namespace Roadworthy.Game.Items;

/// <summary>The drop button's operation: drop whatever the carryable-item handler holds.</summary>
public class DropCarried : Component
{
    public void Drop() => PickableHandler.HandlerInstance(Host)?.RemovePickup();
}
