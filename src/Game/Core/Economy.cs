using System.Globalization;
using Roadworthy.Engine;

namespace Roadworthy.Game.Core;

/// <summary>
/// The one way the game's balances change: money earned into an account and spent from it, each for a reason, with
/// the balance in the stored settings under the account's key. What is added stops at <see cref="Money.Ceiling"/>, so
/// no reward wraps a balance round to a negative one; what is spent is taken only from a balance that covers the price
/// by the account's rule. The economy also counts, for the run, how much was earned and spent for each reason.
/// </summary>
public sealed class Economy
{
    static readonly int ReasonCount = Enum.GetValues<MoneyReason>().Length;

    readonly StoredSettings settings;
    readonly long[] earned = new long[ReasonCount];
    readonly long[] spent = new long[ReasonCount];

    public Economy(StoredSettings settings) => this.settings = settings;

    public int Balance(Account account) => settings.Get(account.Key);

    /// <summary>Adds <paramref name="amount"/> to the account, at most up to the ceiling.</summary>
    public void Earn(Account account, int amount, MoneyReason reason)
    {
        int before = Balance(account);
        int after = (int)Math.Min((long)before + amount, Money.Ceiling);
        settings.Set(account.Key, after);
        earned[(int)reason] += after - before;
    }

    /// <summary>Takes <paramref name="price"/> from the account when its balance covers it; otherwise changes nothing and says no.</summary>
    public bool Spend(Account account, int price, MoneyReason reason)
    {
        int balance = Balance(account);
        if (!account.Covers(balance, price)) return false;
        settings.Set(account.Key, balance - price);
        spent[(int)reason] += price;
        return true;
    }

    /// <summary>
    /// Grants the journey's starting balance once per data folder ("initReward" marks it given); the grant is for a
    /// balance that does not exist yet, so a stored one is never written over.
    /// </summary>
    public void GrantStartingBalance()
    {
        if (settings.Get(StoredKeys.initReward) == 1) return;
        if (!settings.Has(Account.Journey.Key)) Earn(Account.Journey, Money.StartingBalance, MoneyReason.StartingBalance);
        settings.Set(StoredKeys.initReward, 1);
    }

    /// <summary>Sets the account to <paramref name="amount"/> as a new start (a new journey), counted as earned for the reason.</summary>
    public void Reset(Account account, int amount, MoneyReason reason)
    {
        settings.Set(account.Key, 0);
        Earn(account, amount, reason);
    }

    /// <summary>Writes the account's balance to the log, as a bare number.</summary>
    public void LogBalance(EngineLog log, Account account) => log.Info(Balance(account).ToString(CultureInfo.InvariantCulture));

    /// <summary>What has been added to the balances for that reason in this run.</summary>
    public long EarnedFor(MoneyReason reason) => earned[(int)reason];

    /// <summary>What has been paid from the balances for that reason in this run.</summary>
    public long SpentOn(MoneyReason reason) => spent[(int)reason];

    /// <summary>Everything added to the balances in this run.</summary>
    public long Earned => earned.Sum();

    /// <summary>Everything paid from the balances in this run.</summary>
    public long Spent => spent.Sum();
}
