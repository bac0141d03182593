namespace Roadworthy.Engine;

/// <summary>
/// A scene's sky, ambient light and fog; the first live one is used. Choosing a <see cref="Sky"/> sets the
/// colours from its palette; a colour set afterwards overrides it. Fog is linear, from no fog at
/// <see cref="FogStart"/> metres from the camera to the fog colour alone at <see cref="FogEnd"/>.
/// </summary>
public sealed class SceneEnvironment : Component
{
    SkyPreset sky;

    public SceneEnvironment() => Sky = SkyPreset.Day;

    public SkyPreset Sky
    {
        get => sky;
        set
        {
            sky = value;
            var p = SkyPalette.For(value);
            SkyTop = p.Top;
            SkyHorizon = p.Horizon;
            Ambient = p.Ambient;
            FogColor = p.Fog;
        }
    }

    public Color SkyTop { get; set; }
    public Color SkyHorizon { get; set; }
    /// <summary>Light that reaches every face, whichever way it points.</summary>
    public Color Ambient { get; set; }
    public Color FogColor { get; set; }
    public float FogStart { get; set; } = 40f;
    public float FogEnd { get; set; } = 200f;
}
