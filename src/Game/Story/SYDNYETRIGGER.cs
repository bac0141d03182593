using Roadworthy.Engine;
using Roadworthy.Game.World;

namespace Roadworthy.Game.Story;

/// <summary>The Sydney sign, shown for 3 s when the journey reaches the place tagged "sydney".</summary>
public class SYDNYETRIGGER() : PlaceSign(Destinations.Sydney.Tag, 3f, nameof(sydneyy))
{
    public SceneObject sydney = null!;

    protected override SceneObject Sign => sydney;

    public void sydneyy() => HideSign();
}
