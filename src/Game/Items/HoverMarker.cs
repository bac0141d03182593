using System.Numerics;
using Roadworthy.Engine;

namespace Roadworthy.Game.Items;

/// <summary>
/// What the world's markers share: the marker's shape (its child <see cref="head"/>) hovers, bobbing, over the point a
/// marker names, and is hidden while it names none.
/// </summary>
public abstract class HoverMarker : Component
{
    /// <summary>What is drawn; shown only while there is something to mark.</summary>
    public SceneObject? head;
    /// <summary>How high over the marked point it hovers, in metres.</summary>
    public float height = 1f;
    float phase;

    /// <summary>The point to hover over this frame, if any.</summary>
    protected abstract bool Marks(out Vector3 point);

    protected override void Update()
    {
        phase += Time.DeltaTime * 4f;
        bool marking = Marks(out var point);
        if (head != null && head.ActiveSelf != marking) head.SetActive(marking);
        if (marking) Object.Position = point + new Vector3(0f, height + 0.15f * MathF.Sin(phase), 0f);
    }
}
