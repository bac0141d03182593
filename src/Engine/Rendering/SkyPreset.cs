namespace Roadworthy.Engine;

/// <summary>The skies a scene can choose; each sets the sky gradient, the ambient light and the fog colour.</summary>
public enum SkyPreset
{
    Day,
    Dusk,
    Night,
    Overcast,
}
