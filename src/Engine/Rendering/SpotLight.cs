using System.Numerics;

namespace Roadworthy.Engine;

/// <summary>
/// A cone of light from its object along its forward, like a lamp's beam: full inside <see cref="InnerAngle"/>, fading
/// to nothing at <see cref="OuterAngle"/> from the axis and at <see cref="Range"/> metres. It lights the faces it meets,
/// whatever the sun does. The first <see cref="MaxPerFrame"/> live ones light a frame.
/// </summary>
public sealed class SpotLight : Component
{
    /// <summary>How many beams a frame draws with; more are left dark.</summary>
    public const int MaxPerFrame = 4;

    public Color Color { get; set; } = Color.White;
    public float Intensity { get; set; } = 1f;
    public float Range { get; set; } = 30f;
    /// <summary>Degrees from the axis, inside which the beam is at full strength.</summary>
    public float InnerAngle { get; set; } = 15f;
    /// <summary>Degrees from the axis of the beam's edge.</summary>
    public float OuterAngle { get; set; } = 30f;

    public Vector3 Position => Object.Position;
    /// <summary>The way the beam points, in the world.</summary>
    public Vector3 Direction => Object.Forward;
}
