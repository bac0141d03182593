using Roadworthy.Engine;
using Roadworthy.Game.Scenes;

namespace Roadworthy.Game.Yards;

/// <summary>Moves its object straight ahead at a steady speed in game time: a car that drives itself down the road.</summary>
public sealed class RoadCruise : Component
{
    /// <summary>Metres per second along the object's forward.</summary>
    public float speed = 30f;

    protected override void Update() => Object.Position += Object.Forward * (speed * Time.DeltaTime);
}
