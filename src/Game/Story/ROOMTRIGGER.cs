using Roadworthy.Engine;

namespace Roadworthy.Game.Story;

/// <summary>The hint to go to the room, shown for 3 s when the journey reaches the place tagged "room".</summary>
public class ROOMTRIGGER() : PlaceSign(StoryTags.Room, 3f, nameof(gorooom))
{
    public SceneObject goroom = null!;

    protected override SceneObject Sign => goroom;

    public void gorooom() => HideSign();
}
