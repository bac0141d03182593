using Roadworthy.Engine;
using Roadworthy.Game.World;

namespace Roadworthy.Game.Story;

/// <summary>The California sign, shown for 2 s when the journey reaches the place tagged "california".</summary>
public class californiatrigger() : PlaceSign(Destinations.California.Tag, 2f, nameof(californiaa))
{
    public SceneObject california = null!;

    protected override SceneObject Sign => california;

    public void californiaa() => HideSign();
}
