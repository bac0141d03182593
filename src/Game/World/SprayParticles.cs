using System.Numerics;
using Roadworthy.Engine;

namespace Roadworthy.Game.World;

/// <summary>The car wash's spray: its droplets (the children) fall from the spray bar and start again at the top.</summary>
public class SprayParticles : Component
{
    public float fallSpeed = 4f;
    public float height = 3f;

    protected override void Update()
    {
        var children = Object.Children;
        float drop = fallSpeed * Time.DeltaTime;
        for (int i = 0; i < children.Count; i++)
        {
            var p = children[i].LocalPosition;
            p.Y -= drop * (1f + 0.15f * (i % 4));
            if (p.Y < 0f) p.Y += height;
            children[i].LocalPosition = p;
        }
    }
}
