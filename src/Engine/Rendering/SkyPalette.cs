namespace Roadworthy.Engine;

/// <summary>The colours of a sky preset: the gradient from the top of the screen to the horizon, ambient light and fog.</summary>
public readonly record struct SkyPalette(Color Top, Color Horizon, Color Ambient, Color Fog)
{
    public static SkyPalette For(SkyPreset preset) => preset switch
    {
        SkyPreset.Dusk => new(FromHex(0x2B3A67), FromHex(0xF29E6D), FromHex(0x6A5060), FromHex(0xD9927A)),
        SkyPreset.Night => new(FromHex(0x05070F), FromHex(0x1B2540), FromHex(0x283048), FromHex(0x161D30)),
        SkyPreset.Overcast => new(FromHex(0x8D99A6), FromHex(0xC9CFD4), FromHex(0x7C8288), FromHex(0xC2C8CD)),
        _ => new(FromHex(0x2F7FE0), FromHex(0xBFE3F5), FromHex(0x6F7F90), FromHex(0xBFE3F5)),
    };

    static Color FromHex(int rgb) => Color.FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);
}
