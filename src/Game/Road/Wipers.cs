using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.Platform.Vehicle;

namespace Roadworthy.Game.Road;

/// <summary>
/// The windscreen wipers as the driver sees them: two blades low on the glass that sweep to and fro while it rains and
/// come to rest when it stops; shown only in the view from the driver's seat.
/// </summary>
public class Wipers : Component
{
    /// <summary>Sweeps per second, and the blades' angle at rest and at the top of a sweep, in degrees from the level.</summary>
    public const float SweepsPerSecond = 0.9f, RestAngle = 4f, TopAngle = 108f;

    public DrivingCamera view = null!;
    public WeatherCycle weather = null!;
    /// <summary>The blades' pivots, children of the camera, each turning about its own forward.</summary>
    public SceneObject[] pivots = [];

    [DoNotClone] float phase;

    /// <summary>The blades' angle now, in degrees.</summary>
    public float Angle { get; private set; } = RestAngle;

    protected override void LateUpdate()
    {
        bool seen = view.IsOn && view.InDriverSeat;
        bool wiping = weather.Look.Rain >= RainFall.ShownFrom;
        // A sweep under way finishes even when the rain stops.
        if (wiping || phase > 0f)
        {
            phase += SweepsPerSecond * Time.DeltaTime;
            if (phase >= 1f) phase = wiping ? phase - 1f : 0f;
        }
        Angle = RestAngle + (TopAngle - RestAngle) * 0.5f * (1f - MathF.Cos(2f * MathF.PI * phase));
        for (int i = 0; i < pivots.Length; i++)
        {
            var pivot = pivots[i];
            if (pivot.ActiveSelf != seen) pivot.SetActive(seen);
            if (seen) pivot.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, Angle * Angles.DegToRad);
        }
    }
}
