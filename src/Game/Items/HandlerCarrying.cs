using Roadworthy.Engine;
using Roadworthy.Game.Core;

namespace Roadworthy.Game.Items;

/// <summary>The carrying as the gameplay manager reaches it: a drop through the carryable-item handler, if the host has one.</summary>
internal sealed class HandlerCarrying(GameHost host) : ICarrying
{
    public void DropCarried() => PickableHandler.HandlerInstance(host)?.RemovePickup();
}
