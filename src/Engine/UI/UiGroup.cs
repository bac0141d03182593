namespace Roadworthy.Engine;

/// <summary>Draws everything under its object part see-through: <see cref="Alpha"/> over each colour's own, multiplied down the tree.</summary>
public sealed class UiGroup : Component
{
    float alpha = 1f;

    /// <summary>0 (unseen) to 1 (as drawn).</summary>
    public float Alpha { get => alpha; set => alpha = float.IsNaN(value) ? 1f : Math.Clamp(value, 0f, 1f); }
}
