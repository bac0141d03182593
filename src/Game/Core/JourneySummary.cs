/*
 * Turns the tally's counters and the economy's totals into ready-made texts, worked out afresh on
 * each call with no state kept.
 */
using System.Globalization;

namespace Roadworthy.Game.Core;

/// <summary>The journey told in figures at the wedding: one line a figure, label and value.</summary>
public static class JourneySummary
{
    /// <summary>
    /// The starting balance is taken off the earnings, and both sums are capped before the cast to
    /// int, which could otherwise wrap.
    /// </summary>
    public static (string Label, string Value)[] Rows(JourneyTally tally, Economy money) =>
    [
        ("Distance driven", (tally.Distance / 1000.0).ToString("0.0", CultureInfo.InvariantCulture) + " km"),
        ("Days on the road", Number(tally.DaysOnTheRoad)),
        ("Money earned", Money.Text((int)Math.Min(int.MaxValue, money.Earned - money.EarnedFor(MoneyReason.StartingBalance)))),
        ("Money spent", Money.Text((int)Math.Min(int.MaxValue, money.Spent))),
        ("Stops made", Number(tally.StopsMade)),
        ("Enemies brought down", Number(tally.EnemiesDown)),
        ("Time played", Duration(tally.TimePlayed)),
    ];

    /// <summary>"1 h 05 min", or "12 min" under an hour.</summary>
    public static string Duration(double seconds)
    {
        // The cast drops the part minute: 3930 s is 65.5, so 65, giving "1 h 05 min"; 59 s gives
        // "0 min".
        int minutes = (int)(seconds / 60.0);
        return minutes >= 60
            ? Number(minutes / 60) + " h " + (minutes % 60).ToString("00", CultureInfo.InvariantCulture) + " min"
            : Number(minutes) + " min";
    }

    /// <summary>
    /// Invariant culture keeps the digits the same whatever the machine's language.
    /// </summary>
    static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);
}
