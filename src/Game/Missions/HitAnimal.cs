using Roadworthy.Engine;

namespace Roadworthy.Game.Missions;

/// <summary>Marks an animal that the vehicle can run over; it does nothing of its own.</summary>
public class HitAnimal : Component
{
}
