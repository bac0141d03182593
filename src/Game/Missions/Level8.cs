using Roadworthy.Engine;

namespace Roadworthy.Game.Missions;

/// <summary>One of the ten level markers, Level1 to Level10: it only marks an object of the scene.</summary>
public class Level8 : Component
{
}
