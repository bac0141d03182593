using Roadworthy.Engine;

namespace Roadworthy.Game.Story;

/// <summary>
/// What the story's trigger volumes share: an entry counts only when the other object carries the trigger's tag
/// (exact, case-sensitive), and then the trigger shows and hides its objects. Leaving does nothing. Every entry
/// schedules its own delayed call without cancelling an earlier one, so a second entry within the delay does not
/// keep a message up longer.
/// </summary>
public abstract class StoryTrigger(string visitorTag) : Component
{
    protected sealed override void OnTriggerEnter(Collider other)
    {
        if (other.Object.CompareTag(visitorTag)) Entered();
    }

    /// <summary>This trigger's own steps, in order.</summary>
    protected abstract void Entered();
}
