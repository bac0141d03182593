using System.Numerics;

namespace Roadworthy.Engine;

/// <summary>Light from far away, like the sun, shining along its object's forward; the scene's first live one lights it.</summary>
public sealed class DirectionalLight : Component
{
    public Color Color { get; set; } = Color.White;
    public float Intensity { get; set; } = 1f;

    /// <summary>The way the light travels, in the world.</summary>
    public Vector3 Direction => Object.Forward;
}
