using System.Globalization;
using System.Text;
using Roadworthy.Engine;

namespace Roadworthy.Game.Core;

/// <summary>
/// The soak run's account of the journey, a line at a time: the money, what was earned and spent since the last
/// line, the supply stops made and what was bought; and, every hour, the hour's totals. Read between frames, never in one.
/// </summary>
public sealed class JourneyReport
{
    readonly GameHost host;
    readonly Dictionary<string, int> boughtBefore = new(StringComparer.Ordinal);
    long earnedBefore, spentBefore, earnedHourStart, spentHourStart;
    int stopsBefore, stopsHourStart;

    public JourneyReport(GameHost host)
    {
        this.host = host;
        var tally = GameState.Of(host).Tally;
        stopsBefore = stopsHourStart = tally.StopsMade;
        foreach (var (what, count) in tally.Bought) boughtBefore[what] = count;
    }

    /// <summary>The lowest journey balance seen by <see cref="Watch"/>.</summary>
    public int LowestBalance { get; private set; } = int.MaxValue;

    /// <summary>Notes the balance as it stands, once the journey's first balance is granted; called every frame of the run.</summary>
    public void Watch()
    {
        if (host.Settings.Get(StoredKeys.initReward) != 1) return;
        int balance = GameState.Of(host).Money.Balance(Account.Journey);
        if (balance < LowestBalance) LowestBalance = balance;
    }

    /// <summary>The line for the minutes played so far, since the line before.</summary>
    public string Line(double minutes)
    {
        var state = GameState.Of(host);
        var money = state.Money;
        var tally = state.Tally;
        var line = new StringBuilder();
        line.Append(CultureInfo.InvariantCulture, $"Journey at minute {minutes:0}: money {Money.Text(money.Balance(Account.Journey))}, ")
            .Append(CultureInfo.InvariantCulture, $"earned {money.Earned - earnedBefore}, spent {money.Spent - spentBefore}, ")
            .Append(CultureInfo.InvariantCulture, $"{tally.StopsMade - stopsBefore} stops ({tally.StopsMade} in all), bought: ");
        int listed = 0;
        foreach (var (what, count) in tally.Bought)
        {
            int now = count - boughtBefore.GetValueOrDefault(what);
            if (now <= 0) continue;
            line.Append(listed++ == 0 ? "" : ", ").Append(what).Append(" x").Append(now.ToString(CultureInfo.InvariantCulture));
            boughtBefore[what] = count;
        }
        if (listed == 0) line.Append("nothing");
        (earnedBefore, spentBefore, stopsBefore) = (money.Earned, money.Spent, tally.StopsMade);
        return line.ToString();
    }

    /// <summary>The hour's totals: stops, earned, spent and the share of it spent; the next hour counts from here.</summary>
    public string HourLine(int hour)
    {
        var state = GameState.Of(host);
        long earned = state.Money.Earned - earnedHourStart, spent = state.Money.Spent - spentHourStart;
        int stops = state.Tally.StopsMade - stopsHourStart;
        (earnedHourStart, spentHourStart, stopsHourStart) = (state.Money.Earned, state.Money.Spent, state.Tally.StopsMade);
        double share = earned > 0 ? 100.0 * spent / earned : 0;
        return string.Create(CultureInfo.InvariantCulture,
            $"Journey hour {hour}: {stops} supply stops, earned {earned}, spent {spent} ({share:0}% of it); lowest balance so far {Money.Text(LowestBalance)}");
    }
}
