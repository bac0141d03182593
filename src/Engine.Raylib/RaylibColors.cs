namespace Roadworthy.Engine.Raylib;

/// <summary>The game's colours as raylib takes them.</summary>
internal static class RaylibColors
{
    public static Raylib_cs.Color From(Color c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    static byte Byte(float v) => (byte)Math.Clamp(MathF.Round(v * 255f), 0f, 255f);
}
