using System.Numerics;
using Roadworthy.Engine;

namespace Roadworthy.Game.Items;

/// <summary>Hovers, bobbing, over whichever of the bought supplies lies on the ground, so the player sees where it is.</summary>
public class GuideArrow : Component
{
    public SceneObject[] targets = [];
    public float height = 1.1f;
    float phase;

    protected override void Update()
    {
        phase += Time.DeltaTime * 4f;
        for (int i = 0; i < targets.Length; i++)
        {
            var t = targets[i];
            if (!t.ActiveInHierarchy || t.Parent != null) continue;
            Object.Position = t.Position + new Vector3(0f, height + 0.15f * MathF.Sin(phase), 0f);
            return;
        }
    }
}
