using System.Numerics;
using Roadworthy.Engine;

namespace Roadworthy.Game.Items;

/// <summary>
/// Hovers high over whichever of the bought supplies lies on the ground, so the player sees where it is; with none
/// lying (one picked up, say) it hides rather than hang where it was, before the player's eyes.
/// </summary>
public class GuideArrow : HoverMarker
{
    public SceneObject[] targets = [];

    protected override bool Marks(out Vector3 point)
    {
        for (int i = 0; i < targets.Length; i++)
        {
            var t = targets[i];
            if (!t.ActiveInHierarchy || t.Parent != null) continue;
            point = t.Position;
            return true;
        }
        point = default;
        return false;
    }
}
