using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.Core;
using Roadworthy.Game.World;

namespace Roadworthy.Game.Road;

/// <summary>
/// The journey's clock and its sky: the hours run (a day in <see cref="RoadConditions.SecondsPerDay"/>), the sun
/// climbs from the east and sets in the west, the sky goes from day to dusk to night and back, and the weather lays
/// its cloud and fog over it. The sky the scene started under sets the hour it starts at, and a sky the player picks
/// later sets the clock to that sky's hour; the scene's sky preset follows the hour, so the lamps (<see cref="Lamps"/>)
/// come on at dusk and go off after dawn.
/// </summary>
public class DayCycle : Component
{
    /// <summary>The hour the lamps come on, and the hour they go off in the morning.</summary>
    public const float DuskHour = 18f, DawnHour = 6.5f;
    /// <summary>Night from this hour to the hour dawn begins.</summary>
    public const float NightHour = 20f, NightEndsHour = 5f;
    /// <summary>How near the fog comes in the thickest fog, in metres: where it begins and where it hides everything.</summary>
    public const float ThickFogStart = 8f, ThickFogEnd = 90f;

    public SceneEnvironment environment = null!;
    public DirectionalLight sun = null!;
    public WeatherCycle weather = null!;

    /// <summary>The sky's colours through the day: the preset that rules at each hour, blended between neighbours.</summary>
    static readonly (float Hour, SkyPreset Sky)[] Keys =
    [
        (0f, SkyPreset.Night), (4.5f, SkyPreset.Night), (6f, SkyPreset.Dusk), (7.5f, SkyPreset.Day),
        (16.5f, SkyPreset.Day), (18.5f, SkyPreset.Dusk), (20.5f, SkyPreset.Night), (24f, SkyPreset.Night),
    ];

    [DoNotClone] RoadConditions conditions = new();
    [DoNotClone] SkyPreset shown;
    [DoNotClone] float dayYaw, dayIntensity, fogStart, fogEnd;
    [DoNotClone] Color dayColor;

    public float Hours => conditions.Hours;

    protected override void Start()
    {
        conditions = GameState.Of(Host).Road;
        var angles = sun.Object.EulerAngles;
        dayYaw = angles.Y;
        dayColor = sun.Color;
        dayIntensity = sun.Intensity;
        fogStart = environment.FogStart;
        fogEnd = environment.FogEnd;
        if (!conditions.Started)
        {
            conditions.Started = true;
            conditions.Hours = HourOf(environment.Sky);
            weather.Settle(environment.Sky == SkyPreset.Overcast ? WeatherKind.Overcast : WeatherKind.Clear);
        }
        Apply();
    }

    // Every frame, also while paused, so a sky chosen over the pause panel shows at once.
    protected override void Update()
    {
        // A sky set by someone else (the settings' sky buttons) sets the clock to its hour.
        if (environment.Sky != shown) conditions.Hours = HourOf(environment.Sky);
        Advance(Time.DeltaTime);
    }

    /// <summary>Runs the clock on by some seconds of game time and lights the scene for the hour.</summary>
    public void Advance(float seconds)
    {
        float hours = conditions.Hours + seconds * 24f / RoadConditions.SecondsPerDay;
        while (hours >= 24f)
        {
            hours -= 24f;
            conditions.Days++;
        }
        conditions.Hours = hours;
        Apply();
    }

    /// <summary>The hour a sky stands for: the start sky is the hour the journey starts at.</summary>
    public static float HourOf(SkyPreset sky) => sky switch
    {
        SkyPreset.Dusk => 18.6f,
        SkyPreset.Night => 22f,
        _ => 10f,
    };

    /// <summary>The sky preset of an hour: what the lamps go by.</summary>
    public static SkyPreset PresetAt(float hour) =>
        hour >= NightHour || hour < NightEndsHour ? SkyPreset.Night
        : hour >= DuskHour || hour < DawnHour ? SkyPreset.Dusk
        : SkyPreset.Day;

    /// <summary>How high the sun stands at an hour, in degrees: highest at noon, below the horizon at night.</summary>
    public static float SunElevation(float hour) => 62f * MathF.Sin(MathF.PI * (hour - 6f) / 12f);

    void Apply()
    {
        float hour = conditions.Hours;
        var preset = PresetAt(hour);
        if (environment.Sky != preset) environment.Sky = preset;
        shown = preset;

        int k = 0;
        while (k < Keys.Length - 2 && hour >= Keys[k + 1].Hour) k++;
        var (fromHour, fromSky) = Keys[k];
        var (toHour, toSky) = Keys[k + 1];
        float t = (hour - fromHour) / (toHour - fromHour);
        var a = SkyPalette.For(fromSky);
        var b = SkyPalette.For(toSky);
        var look = weather.Look;
        // Cloud greys the sky, as dark as the hour is.
        float light = Luminance(Color.Lerp(a.Ambient, b.Ambient, t)) / Luminance(SkyPalette.For(SkyPreset.Day).Ambient);
        var grey = SkyPalette.For(SkyPreset.Overcast);
        float dim = light * (1f - 0.2f * look.Rain);
        environment.SkyTop = Color.Lerp(Color.Lerp(a.Top, b.Top, t), Scale(grey.Top, dim), look.Cloud);
        environment.SkyHorizon = Color.Lerp(Color.Lerp(a.Horizon, b.Horizon, t), Scale(grey.Horizon, dim), look.Cloud);
        environment.Ambient = Color.Lerp(Color.Lerp(a.Ambient, b.Ambient, t), Scale(grey.Ambient, dim), look.Cloud * 0.6f);
        var fog = Color.Lerp(Color.Lerp(a.Fog, b.Fog, t), Scale(grey.Fog, dim), MathF.Max(look.Cloud, look.Fog));
        environment.FogColor = fog;
        environment.FogStart = fogStart + (ThickFogStart - fogStart) * look.Fog;
        environment.FogEnd = fogEnd + (ThickFogEnd - fogEnd) * look.Fog;

        var la = SkyLight.For(fromSky);
        var lb = SkyLight.For(toSky);
        var tint = Color.Lerp(la.Sun, lb.Sun, t);
        sun.Color = new Color(dayColor.R * tint.R, dayColor.G * tint.G, dayColor.B * tint.B, dayColor.A);
        sun.Intensity = dayIntensity * (la.Strength + (lb.Strength - la.Strength) * t) * (1f - 0.45f * look.Cloud);
        // By day the sun from where the hour puts it, low at dusk; at night the moon, high and still.
        float night = (fromSky == SkyPreset.Night ? 1f - t : 0f) + (toSky == SkyPreset.Night ? t : 0f);
        float elevation = MathF.Max(SunElevation(hour), 6f) * (1f - night) + 40f * night;
        float bearing = dayYaw + (hour - 12f) * 12f * (1f - night);
        sun.Object.EulerAngles = new Vector3(elevation, bearing, 0f);
    }

    static float Luminance(Color c) => 0.3f * c.R + 0.59f * c.G + 0.11f * c.B;

    static Color Scale(Color c, float k) => new(c.R * k, c.G * k, c.B * k, c.A);
}
