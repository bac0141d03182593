using System.Security.Cryptography;
using Roadworthy.Engine;

namespace Roadworthy.Game.Platform.Analytics;

/// <summary>
/// The player's answer to whether anonymous play events may leave the machine, kept in the stored settings: no
/// until the player says yes, and a no once given is kept as such. The installation id that goes with the events
/// is random, made at the first yes and new whenever the player resets it; it is kept as two stored numbers, since
/// the settings hold numbers only.
/// </summary>
public static class AnalyticsConsent
{
    public const string ConsentKey = "ShareAnalytics";
    public const string IdHighKey = "InstallationIdHigh", IdLowKey = "InstallationIdLow";
    /// <summary>Each half of the id lies below this: within what the stored settings keep (10⁹), nine digits.</summary>
    const int HalfBound = 1_000_000_000;

    public static bool Given(StoredSettings settings) => settings.GetInt(ConsentKey) == 1;

    /// <summary>Stores the player's answer; a yes without an id makes one.</summary>
    public static void Answer(StoredSettings settings, bool yes)
    {
        settings.SetInt(ConsentKey, yes ? 1 : 0);
        if (yes && !HasId(settings)) ResetInstallationId(settings);
    }

    /// <summary>The id events carry: two nine-digit halves, "123456789-012345678"; made when there is none yet.</summary>
    public static string InstallationId(StoredSettings settings)
    {
        if (!HasId(settings)) ResetInstallationId(settings);
        return $"{settings.GetInt(IdHighKey):D9}-{settings.GetInt(IdLowKey):D9}";
    }

    /// <summary>Draws a new id, from the system's random numbers (never the game's seeded ones, which runs share).</summary>
    public static void ResetInstallationId(StoredSettings settings)
    {
        settings.SetInt(IdHighKey, RandomNumberGenerator.GetInt32(HalfBound));
        settings.SetInt(IdLowKey, RandomNumberGenerator.GetInt32(HalfBound));
    }

    static bool HasId(StoredSettings settings) => settings.HasKey(IdHighKey) && settings.HasKey(IdLowKey);
}
