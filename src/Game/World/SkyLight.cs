using Roadworthy.Engine;

namespace Roadworthy.Game.World;

/// <summary>
/// How the light goes with a sky: how high the sun stands (null keeps the scene's own sun), its colour and its strength
/// against the scene's sun by day, and whether lamps are lit. The sky's own colours, ambient light and fog are its
/// palette's (<see cref="SkyPalette"/>).
/// </summary>
public readonly record struct SkyLight(float? Elevation, Color Sun, float Strength, bool LampsLit)
{
    public static SkyLight For(SkyPreset sky) => sky switch
    {
        // The sun low over the road, warm, and lamps coming on.
        SkyPreset.Dusk => new(12f, Color.FromBytes(255, 168, 110), 0.85f, true),
        // The moon: a pale blue light from high up, enough to see the road's edges by.
        SkyPreset.Night => new(40f, Color.FromBytes(150, 172, 235), 0.45f, true),
        // The sun behind the cloud: a grey, soft light from wherever it stands.
        SkyPreset.Overcast => new(null, Color.FromBytes(220, 226, 234), 0.55f, false),
        _ => new(null, Color.White, 1f, false),
    };
}
