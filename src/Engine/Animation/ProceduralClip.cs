namespace Roadworthy.Engine;

/// <summary>
/// A movement made in code that follows one parameter of an <see cref="AnimationController"/>: it sits on the object
/// it moves, and the controller drives it on every frame update (also while that object is hidden, so a hidden object
/// can be shown again). A bool parameter drives it fully one way or the other; a float drives it part way, from 0 to 1.
/// </summary>
public abstract class ProceduralClip : Component
{
    /// <summary>The name of the controller's parameter this clip follows.</summary>
    public string Parameter = "";
    internal int ParameterIndex = AnimationController.Unresolved;

    /// <summary>
    /// Moves towards <paramref name="weight"/> (0: rest, 1: fully played) over <paramref name="deltaTime"/> seconds.
    /// The first call takes the object's pose as the rest and jumps straight to the weight, so a scene can start open.
    /// </summary>
    protected internal abstract void Follow(float weight, float deltaTime);

    /// <summary>The weight a parameter's value gives: a bool's 0 or 1, a float clamped to 0..1.</summary>
    protected internal virtual float WeightOf(float value) => Math.Clamp(value, 0f, 1f);

    protected static float MoveTowards(float current, float target, float maxStep) =>
        MathF.Abs(target - current) <= maxStep ? target : current + MathF.CopySign(maxStep, target - current);
}
