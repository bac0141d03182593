using Roadworthy.Engine;
using Roadworthy.Game.Core;

namespace Roadworthy.Game.Tests.Core;

/// <summary>Never stuck: a player who cannot pay for what the vehicle needs borrows, buys it and pays back later by itself.</summary>
public class RoadsideLoanTests
{
    [Fact]
    public void A_short_balance_borrows_once_buys_what_it_needs_and_pays_back_once_it_has_to_spare()
    {
        var game = GameTestHost.Start(settings: s => { s.Set(StoredKeys.initReward, 1); s.Set(StoredKeys.Score, 10); });
        var manager = game.Find<GameManager>();
        var money = GameState.Of(game.Host).Money;
        var borrow = manager.Insuffipannel.Find("Borrow")!;
        manager.buyinventory(ShopCatalogue.EngineOil.Id);
        game.RunFrames(1);
        Assert.True(manager.Insuffipannel.ActiveSelf);
        Assert.True(borrow.ActiveInHierarchy);

        game.Press(Key.L);
        Assert.Equal(10 + Roadworthy.Game.Core.Money.Loan, money.Balance(Account.Journey));
        Assert.False(borrow.ActiveSelf);
        game.Press(Key.L);
        Assert.Equal(10 + Roadworthy.Game.Core.Money.Loan, money.Balance(Account.Journey));
        manager.buyinventory(ShopCatalogue.EngineOil.Id);
        Assert.Equal(110, money.Balance(Account.Journey));

        // Kills pay; once the balance has the debt to spare over a starting balance, the loan is paid back.
        money.Earn(Account.Journey, 600, MoneyReason.Kill);
        game.RunFrames(1);
        Assert.Equal(710, money.Balance(Account.Journey));
        money.Earn(Account.Journey, 100, MoneyReason.Kill);
        game.RunFrames(1);
        Assert.Equal(810 - Roadworthy.Game.Core.Money.Loan, money.Balance(Account.Journey));
        Assert.Equal(0, GameState.Of(game.Host).Journey.Store.Get(JourneyKeys.Loan));
    }
}
