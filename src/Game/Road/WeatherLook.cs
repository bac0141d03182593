using Roadworthy.Game.Core;

namespace Roadworthy.Game.Road;

/// <summary>What a weather does to the road: cloud over the sky, rain falling, fog closing in, each 0 to 1.</summary>
public readonly record struct WeatherLook(float Cloud, float Rain, float Fog)
{
    public static WeatherLook Of(WeatherKind kind) => kind switch
    {
        WeatherKind.Overcast => new(1f, 0f, 0f),
        WeatherKind.Rain => new(1f, 1f, 0.3f),
        WeatherKind.Fog => new(0.6f, 0f, 1f),
        _ => new(0f, 0f, 0f),
    };

    public static WeatherLook Lerp(WeatherLook a, WeatherLook b, float t) => new(
        a.Cloud + (b.Cloud - a.Cloud) * t, a.Rain + (b.Rain - a.Rain) * t, a.Fog + (b.Fog - a.Fog) * t);
}
