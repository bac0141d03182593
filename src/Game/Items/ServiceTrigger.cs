using Roadworthy.Engine;

namespace Roadworthy.Game.Items;

/// <summary>
/// What the service-area trigger volumes share: they react only to a visitor whose object has exactly the
/// expected name ("FPS Player" for the walking player), and greet it in the log with their own object's name.
/// </summary>
public abstract class ServiceTrigger : Component
{
    public const string WalkingPlayer = "FPS Player";

    string? greetingFor;
    string greeting = "";

    /// <summary>True, after writing "Hello: " and this trigger's own name to the log, when the visitor is the one expected.</summary>
    protected bool Greets(Collider visitor, string expectedName = WalkingPlayer)
    {
        if (!string.Equals(visitor.Object.Name, expectedName, StringComparison.Ordinal)) return false;
        Log.Info(Greeting());
        return true;
    }

    // Built once per name of this object, so a walk through the volume allocates nothing.
    string Greeting()
    {
        if (!ReferenceEquals(greetingFor, Object.Name))
        {
            greetingFor = Object.Name;
            greeting = "Hello: " + greetingFor;
        }
        return greeting;
    }
}
