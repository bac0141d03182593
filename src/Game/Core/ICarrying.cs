namespace Roadworthy.Game.Core;

/// <summary>
/// What the gameplay manager asks of the carrying, which lives in the Items room and depends on this one: drop
/// whatever is carried. The composition root registers it as a service of the host.
/// </summary>
public interface ICarrying
{
    void DropCarried();
}
