/*
 * Checks how money is earned, spent and accounted for. The first two tests use a bare Economy over
 * its own settings store, writing a balance straight into the store and comparing it with the
 * totals kept per reason. The last two start full games, to see that purchases and rewards go
 * through that ledger and that hosts do not share one.
 */
using Roadworthy.Engine;
using Roadworthy.Game.Core;
using Roadworthy.Game.Items;
using Roadworthy.Game.Platform.FirstPerson;
using Roadworthy.Game.Platform.Vehicle;

namespace Roadworthy.Game.Tests.Core;

public class EconomyTests
{
    /// <summary>
    /// Both are returned because the economy works on this very store: a test sets a balance
    /// through the settings and reads the result back there.
    /// </summary>
    static (Economy Money, StoredSettings Settings) Fresh()
    {
        var settings = new StoredSettings(new EngineLog());
        return (new Economy(settings), settings);
    }

    /// <summary>
    /// Rows are account name, balance, price and whether the sale goes through. A price of 0 at a
    /// balance of 0 separates the two rules: 0 &gt;= 0 sells, 0 &gt; 0 does not.
    /// </summary>
    public static TheoryData<string, int, int, bool> PriceRules => new()
    {
        // The journey's shop sells to a balance equal to the price; the selection needs more than the price.
        { "Journey", 25, 25, true },
        { "Journey", 24, 25, false },
        { "Journey", 0, 0, true },
        { "Selection", 301, 300, true },
        { "Selection", 300, 300, false },
        { "Selection", 0, 0, false },
    };

    /// <summary>
    /// Any name but "Journey" gives the selection account.
    /// </summary>
    static Account Named(string account) => account == "Journey" ? Account.Journey : Account.Selection;

    [Theory]
    [MemberData(nameof(PriceRules))]
    public void A_price_is_paid_only_from_a_balance_the_accounts_rule_allows(string account, int balance, int price, bool pays)
    {
        var (money, settings) = Fresh();
        settings.Set(Named(account).Key, balance);

        Assert.Equal(pays, money.Spend(Named(account), price, MoneyReason.Shop));

        // A refused sale must leave the balance alone and add nothing to the spent total:
        // Selection with 300 at a price of 300 stays at 300.
        Assert.Equal(pays ? balance - price : balance, settings.Get(Named(account).Key));
        Assert.Equal(pays ? price : 0, money.SpentOn(MoneyReason.Shop));
    }

    [Theory]
    [InlineData(0, 100, 100)]
    [InlineData(Money.Ceiling - 30, 30, Money.Ceiling)]
    [InlineData(Money.Ceiling - 30, 100, Money.Ceiling)]
    [InlineData(Money.Ceiling, 100, Money.Ceiling)]
    public void Earnings_stop_at_the_ceiling_and_count_only_what_was_added(int before, int amount, int after)
    {
        var (money, settings) = Fresh();
        settings.Set(StoredKeys.coins, before);

        money.Earn(Account.Coins, amount, MoneyReason.RewardedAd);

        Assert.Equal(after, settings.Get(StoredKeys.coins));
        // At 30 below the ceiling, earning 100 adds 30, and 30 is what the ledger must count. At
        // the ceiling it counts 0.
        Assert.Equal(after - before, money.EarnedFor(MoneyReason.RewardedAd));
        Assert.Equal(0, money.EarnedFor(MoneyReason.Kill));
    }

    [Fact]
    public void Each_place_of_the_journey_that_pays_or_charges_goes_through_the_economy_with_its_reason()
    {
        var game = GameTestHost.Start();
        var money = GameState.Of(game.Host).Money;
        var manager = GameManager.GameInstance(game.Host)!;
        var vehicle = game.Find<VehicleController>();
        var pump = game.Host.CreateObject("Pump").AddComponent<FuelPump>();
        // Set before the first frame runs, so the pump has its vehicle from the start.
        pump.vehicle = vehicle;
        game.RunFrames(1);

        manager.buyinventory(ShopCatalogue.Fuel.Id);
        pump.fill();
        CharacterDamage.aa = 1;
        game.RunFrames(1);

        Assert.Equal(Money.StartingBalance, money.EarnedFor(MoneyReason.StartingBalance));
        Assert.Equal(Money.KillReward, money.EarnedFor(MoneyReason.Kill));
        Assert.Equal(Money.Shop.Fuel, money.SpentOn(MoneyReason.Shop));
        Assert.Equal(Money.Pump.Fill, money.SpentOn(MoneyReason.Pump));
        // Holds only if all money moved through the ledger. The next line compares that balance
        // with the stored score, so a direct write to the setting would show up as a difference.
        Assert.Equal(money.Earned - money.Spent, money.Balance(Account.Journey));
        Assert.Equal(money.Balance(Account.Journey), game.Host.Settings.Get(StoredKeys.Score));
    }

    [Fact]
    public void Every_host_keeps_its_own_economy()
    {
        var first = GameTestHost.Start();
        var second = GameTestHost.Start();
        GameState.Of(first.Host).Money.Earn(Account.Journey, 7, MoneyReason.Kill);

        // Asking twice must give the same state; a new one per call would lose the totals.
        Assert.Same(GameState.Of(first.Host), GameState.Of(first.Host));
        Assert.Equal(7, GameState.Of(first.Host).Money.EarnedFor(MoneyReason.Kill));
        Assert.Equal(0, GameState.Of(second.Host).Money.EarnedFor(MoneyReason.Kill));
    }
}
