using System.Numerics;
using Roadworthy.Engine;

namespace Roadworthy.Game.FrontEnd;

/// <summary>Circles its camera slowly round a point, looking at it, in real time so a stopped clock does not freeze the view.</summary>
public class StageCamera : Component
{
    public Vector3 target;
    public float radius = 7f;
    public float height = 2f;
    /// <summary>Where the circle starts, in degrees about the vertical (0 looks along +z), and how fast it turns.</summary>
    public float startAngle;
    public float degreesPerSecond = 6f;
    /// <summary>How far either way it swings from the start before it turns back; 0 goes all the way round.</summary>
    public float swing;

    float elapsed;

    protected override void Start() => Place();

    protected override void LateUpdate()
    {
        elapsed += Time.UnscaledDeltaTime;
        Place();
    }

    void Place()
    {
        float turned = degreesPerSecond * elapsed;
        float angle = startAngle + (swing > 0f ? swing * MathF.Sin(turned / swing) : turned);
        float radians = angle * Angles.DegToRad;
        var eye = target + new Vector3(-MathF.Sin(radians) * radius, height, -MathF.Cos(radians) * radius);
        Object.Position = eye;
        var look = target - eye;
        float yaw = MathF.Atan2(look.X, look.Z) * Angles.RadToDeg;
        float pitch = -MathF.Atan2(look.Y, new Vector2(look.X, look.Z).Length()) * Angles.RadToDeg;
        Object.EulerAngles = new Vector3(pitch, yaw, 0f);
    }
}
