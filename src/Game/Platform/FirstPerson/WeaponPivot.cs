using System.Numerics;
using Roadworthy.Engine;

namespace Roadworthy.Game.Platform.FirstPerson;

/// <summary>
/// The object that holds the weapons in front of the camera. It bobs with the player's steps and sways behind
/// the look, so the weapon feels carried; disabled, it rests still at its place.
/// </summary>
public sealed class WeaponPivot : Component
{
    public FPSPlayer? player;
    public InputControl? input;
    /// <summary>Metres of bob at walking speed, sideways and up.</summary>
    public Vector2 bobAmount = new(0.018f, 0.012f);
    /// <summary>Steps per second at walking speed.</summary>
    public float bobRate = 1.8f;
    /// <summary>Metres of sway per axis unit of look, and its limit.</summary>
    public float swayAmount = 0.004f;
    public float maximumSway = 0.05f;
    public float swayReturn = 8f;

    Vector3 restPosition;
    Vector2 sway;
    float bobPhase;

    public Vector3 RestPosition => restPosition;

    protected override void Awake() => restPosition = Object.LocalPosition;

    protected override void OnDisable()
    {
        Object.LocalPosition = restPosition;
        sway = Vector2.Zero;
        bobPhase = 0f;
    }

    protected override void Update()
    {
        float dt = Time.FrameDeltaTime;
        float stride = player != null && player.IsGrounded ? player.HorizontalSpeed / player.walkSpeed : 0f;
        stride = Math.Clamp(stride, 0f, 2f);
        bobPhase += dt * bobRate * stride * MathF.Tau;
        if (bobPhase > MathF.Tau) bobPhase -= MathF.Tau;
        var bob = new Vector3(MathF.Sin(bobPhase) * bobAmount.X * stride, -MathF.Abs(MathF.Cos(bobPhase)) * bobAmount.Y * stride, 0f);

        var look = input != null ? input.Look : Vector2.Zero;
        sway -= look * swayAmount;
        sway = Vector2.Clamp(sway, new Vector2(-maximumSway), new Vector2(maximumSway));
        sway *= MathF.Exp(-swayReturn * dt);

        Object.LocalPosition = restPosition + bob + new Vector3(sway.X, sway.Y, 0f);
    }
}
