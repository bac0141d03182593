using Roadworthy.Engine;
using Roadworthy.Game.World;

namespace Roadworthy.Game.Story;

/// <summary>The Colombia sign, shown for 3 s when the journey reaches the place tagged "colombia".</summary>
public class colombiatrigger() : PlaceSign(Destinations.Colombia.Tag, 3f, nameof(colombiaa))
{
    public SceneObject colombia = null!;

    protected override SceneObject Sign => colombia;

    public void colombiaa() => HideSign();
}
