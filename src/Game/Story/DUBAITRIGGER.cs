using Roadworthy.Engine;
using Roadworthy.Game.World;

namespace Roadworthy.Game.Story;

/// <summary>The Dubai sign, shown for 3 s when the journey reaches the place tagged "dubai".</summary>
public class DUBAITRIGGER() : PlaceSign(Destinations.Dubai.Tag, 3f, nameof(dubaii))
{
    public SceneObject dubai = null!;

    protected override SceneObject Sign => dubai;

    public void dubaii() => HideSign();
}
