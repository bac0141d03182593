using Roadworthy.Engine;

namespace Roadworthy.Game.Story;

/// <summary>The Dubai sign, shown for 3 s when the journey reaches the place tagged "dubai".</summary>
public class DUBAITRIGGER() : PlaceSign(StoryTags.Dubai, 3f, nameof(dubaii))
{
    public SceneObject dubai = null!;

    protected override SceneObject Sign => dubai;

    public void dubaii() => HideSign();
}
