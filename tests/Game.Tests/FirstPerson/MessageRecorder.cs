using Roadworthy.Engine;

namespace Roadworthy.Game.Tests.FirstPerson;

/// <summary>Answers the use action's two messages and writes down who got what, in one shared list.</summary>
internal sealed class MessageRecorder : Component
{
    public List<string> received = new();

    void PickUpItem(SceneObject user) => received.Add(Object.Name + " PickUpItem " + user.Name);

    void ActivateObject() => received.Add(Object.Name + " ActivateObject");
}
