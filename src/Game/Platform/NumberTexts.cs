using System.Globalization;

namespace Roadworthy.Game.Platform;

/// <summary>
/// Whole numbers as texts, made once per process and never changed, so a HUD that shows a changing number (a speed,
/// rounds, hit points) allocates nothing while it runs.
/// </summary>
public static class NumberTexts
{
    public const int Largest = 999;

    static readonly string[] Texts = Make();

    /// <summary>The text of a whole number, clamped to 0 … <see cref="Largest"/>.</summary>
    public static string Of(int value) => Texts[Math.Clamp(value, 0, Largest)];

    static string[] Make()
    {
        var texts = new string[Largest + 1];
        for (int i = 0; i < texts.Length; i++) texts[i] = i.ToString(CultureInfo.InvariantCulture);
        return texts;
    }
}
