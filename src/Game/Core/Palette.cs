using Roadworthy.Engine;

namespace Roadworthy.Game.Core;

/// <summary>The game's own colours, or colours chosen to stay apart for one of the three common kinds of colour blindness.</summary>
public enum PaletteKind { Standard, Protanopia, Deuteranopia, Tritanopia }

/// <summary>
/// The colours that carry meaning on the HUD and the markers: the accent (headings, pins, keys), the alert (what is
/// wrong, low or hostile) and the good (a level that is fine). Every meaning also has a word, a mark or a shape of its
/// own; the palette only keeps the colours apart for the player's eyes.
/// </summary>
public sealed record Palette(PaletteKind Kind, string Name, Color Accent, Color Alert, Color Good)
{
    /// <summary>The game's own colours; the UI styles are built in these.</summary>
    public static readonly Palette Standard = new(PaletteKind.Standard, "Standard",
        Color.FromBytes(255, 196, 48), Color.FromBytes(255, 92, 72), Color.FromBytes(70, 200, 90));

    // Red and green run together for the first two, blue and yellow for the third: each set keeps alert and good on
    // the two sides of the confusion, and every one reads on the game's dark panels.
    public static readonly IReadOnlyList<Palette> All =
    [
        Standard,
        new(PaletteKind.Protanopia, "Protanopia", Color.FromBytes(240, 228, 66), Color.FromBytes(255, 150, 30), Color.FromBytes(86, 180, 233)),
        new(PaletteKind.Deuteranopia, "Deuteranopia", Color.FromBytes(240, 228, 66), Color.FromBytes(240, 120, 20), Color.FromBytes(100, 160, 255)),
        new(PaletteKind.Tritanopia, "Tritanopia", Color.FromBytes(255, 160, 200), Color.FromBytes(255, 90, 110), Color.FromBytes(0, 200, 200)),
    ];

    public static Palette Of(PaletteKind kind) => All[(int)kind];

    /// <summary>This palette's colour in the role <paramref name="standard"/> plays in the standard one, its alpha kept; other colours as they are.</summary>
    public Color Recolour(Color standard, Palette from)
    {
        if (SameHue(standard, from.Accent)) return Accent.WithAlpha(standard.A);
        if (SameHue(standard, from.Alert)) return Alert.WithAlpha(standard.A);
        if (SameHue(standard, from.Good)) return Good.WithAlpha(standard.A);
        return standard;
    }

    static bool SameHue(Color a, Color b) =>
        MathF.Abs(a.R - b.R) < 0.002f && MathF.Abs(a.G - b.G) < 0.002f && MathF.Abs(a.B - b.B) < 0.002f;
}
