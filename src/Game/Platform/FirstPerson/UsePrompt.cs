using Roadworthy.Engine;

namespace Roadworthy.Game.Platform.FirstPerson;

/// <summary>
/// What using the object it is on does ("Open gate", "Pick up fuel can"), shown beside the use key while the use ray
/// rests on that object or on a child of it. A subclass words it from the object's state.
/// </summary>
public class UsePrompt : Component
{
    public string caption = "Use";

    public virtual string Caption => caption;
}
