using System.Globalization;

namespace Roadworthy.Game.Missions;

/// <summary>
/// The mission HUD's changing texts, made once per process and never changed, so that the HUD allocates nothing as the
/// player moves: distances (10 m steps below 1 km, then tenths of a kilometre), the enemies left, the level numbers.
/// </summary>
public static class HudTexts
{
    const int MetreSteps = 100, KilometreSteps = 1000;
    public const int MostEnemies = 40;

    static readonly string[] Metres = Make(MetreSteps, static i => (i * 10).ToString(CultureInfo.InvariantCulture) + " m");
    static readonly string[] Kilometres = Make(KilometreSteps, static i => (i / 10.0).ToString("0.0", CultureInfo.InvariantCulture) + " km");
    static readonly string[] Left = Make(MostEnemies + 1, static i => "Enemies left: " + i.ToString(CultureInfo.InvariantCulture));
    static readonly string[] Levels = Make(LevelManger.LevelCount,
        static i => "Level " + (i + 1).ToString(CultureInfo.InvariantCulture) + " of " + LevelManger.LevelCount.ToString(CultureInfo.InvariantCulture));

    /// <summary>"370 m", "1.2 km": a distance rounded down to its step; beyond 99.9 km it reads 99.9 km.</summary>
    public static string Distance(float metres)
    {
        if (!(metres >= 0f)) metres = 0f;
        if (metres < 1000f) return Metres[(int)(metres / 10f)];
        return Kilometres[Math.Min((int)(metres / 100f), KilometreSteps - 1)];
    }

    /// <summary>"Enemies left: 3"; more than <see cref="MostEnemies"/> read as that many.</summary>
    public static string EnemiesLeft(int count) => Left[Math.Clamp(count, 0, MostEnemies)];

    /// <summary>"Level 4 of 10" for the level numbered 3; null outside 0 to 9.</summary>
    public static string? Level(int level) => (uint)level < (uint)Levels.Length ? Levels[level] : null;

    static string[] Make(int count, Func<int, string> text)
    {
        var texts = new string[count];
        for (int i = 0; i < count; i++) texts[i] = text(i);
        return texts;
    }
}
