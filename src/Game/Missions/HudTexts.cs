using System.Globalization;

namespace Roadworthy.Game.Missions;

/// <summary>
/// The mission HUD's changing texts, made once per process and never changed, so that the HUD allocates nothing as the
/// player moves: the enemies left and the level numbers (the distances are the route's whereabouts').
/// </summary>
public static class HudTexts
{
    public const int MostEnemies = 40;

    static readonly string[] Left = Make(MostEnemies + 1, static i => "Enemies left: " + i.ToString(CultureInfo.InvariantCulture));
    static readonly string[] Levels = Make(LevelManger.LevelCount,
        static i => "Level " + (i + 1).ToString(CultureInfo.InvariantCulture) + " of " + LevelManger.LevelCount.ToString(CultureInfo.InvariantCulture));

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
