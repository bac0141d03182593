using Roadworthy.Game.World;

namespace Roadworthy.Game.Scenes;

/// <summary>One objective of a level: the camp of the route where it is fought, and who waits there.</summary>
public sealed record ObjectivePlan(RoutePlace Site, EnemyKind[] Enemies);
