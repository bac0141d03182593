namespace Roadworthy.Engine.Samples;

/// <summary>Turns its object about the vertical axis at a steady rate of game time.</summary>
public sealed class Spinner : Component
{
    public float DegreesPerSecond = 90f;

    protected override void Update() =>
        Object.LocalRotation *= Angles.FromEuler(0f, DegreesPerSecond * Time.DeltaTime, 0f);
}
