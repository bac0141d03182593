using System.Numerics;
using Roadworthy.Engine;

namespace Roadworthy.Game.World;

/// <summary>
/// Makes the scene's sun follow its sky (<see cref="SkyLight"/>): low and warm at dusk, the pale moon at night, dimmed
/// under cloud, and by day the sun the scene was built with. It keeps the sun's bearing; only its height changes.
/// </summary>
public class SkyLights : Component
{
    public SceneEnvironment environment = null!;
    public DirectionalLight sun = null!;

    Vector3 dayAngles;
    Color dayColor;
    float dayIntensity;
    SkyPreset shown;
    bool applied;

    protected override void Start()
    {
        dayAngles = sun.Object.EulerAngles;
        dayColor = sun.Color;
        dayIntensity = sun.Intensity;
        Follow();
    }

    // Every frame, also while paused, so a sky chosen over the pause panel is lit at once.
    protected override void Update() => Follow();

    void Follow()
    {
        if (applied && environment.Sky == shown) return;
        applied = true;
        shown = environment.Sky;
        var light = SkyLight.For(shown);
        sun.Color = new Color(dayColor.R * light.Sun.R, dayColor.G * light.Sun.G, dayColor.B * light.Sun.B, dayColor.A);
        sun.Intensity = dayIntensity * light.Strength;
        sun.Object.EulerAngles = dayAngles with { X = light.Elevation ?? dayAngles.X };
    }
}
