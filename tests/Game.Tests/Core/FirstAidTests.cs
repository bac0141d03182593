/*
 * Buys the first-aid kit in a running game and checks hit points, balance and panels together.
 * Shop prepares a game with a given balance, a hurt player and the shop panel open, and the three
 * tests then cover a sale, a balance one short of the price, and a player who needs no healing.
 */
using Roadworthy.Engine;
using Roadworthy.Game.Core;
using Roadworthy.Game.Platform.FirstPerson;

namespace Roadworthy.Game.Tests.Core;

/// <summary>The shop's first-aid kit: bought with its key, it gives the walking player's hit points back at once.</summary>
public class FirstAidTests
{
    /// <summary>
    /// The balance is stored before the game starts, with initReward at 1, so the sums start from
    /// exactly this amount. The hit points can only be set afterwards, once the player exists.
    /// </summary>
    static (GameTestHost Game, GameManager Manager, FPSPlayer Player) Shop(int balance, float hitPoints)
    {
        var game = GameTestHost.Start(settings: s => { s.SetInt("initReward", 1); s.SetInt("Score", balance); });
        var gm = GameManager.GameInstance(game.Host)!;
        var player = game.Find<FPSPlayer>();
        player.hitPoints = hitPoints;
        gm.ShopPanel.SetActive(true);
        game.RunFrames(1);
        return (game, gm, player);
    }

    /// <summary>
    /// In the second row 70 + 60 would be 130, so the heal is cut to 100, yet the full 60 is
    /// charged.
    /// </summary>
    [Theory]
    [InlineData(30f, 500, 90f, 440)] // hurt: 60 back, 60 paid
    [InlineData(70f, 60, 100f, 0)] // never above the maximum; a balance equal to the price buys
    public void The_kit_heals_the_player_for_its_price(float hurt, int balance, float healed, int left)
    {
        var (game, gm, player) = Shop(balance, hurt);
        // Sold through the key with the panel open; the other tests call buyfirstaid directly.
        game.Press(ShopCatalogue.FirstAid.Key);
        Assert.Equal(healed, player.hitPoints);
        Assert.Equal(left, game.Host.Settings.GetInt("Score"));
        Assert.Equal("$" + left, gm.PlayerScoreText.Value);
        Assert.False(gm.ShopPanel.ActiveSelf);
        Assert.Equal(ShopCatalogue.FirstAid.Price, GameState.Of(game.Host).Money.SpentOn(MoneyReason.Shop));
    }

    [Fact]
    public void A_short_balance_opens_the_insufficient_money_panel_and_heals_nothing()
    {
        // One below the price, the largest balance that must still be refused.
        var (game, gm, player) = Shop(ShopCatalogue.FirstAid.Price - 1, 30f);
        gm.buyfirstaid();
        Assert.Equal(30f, player.hitPoints);
        Assert.True(gm.Insuffipannel.ActiveSelf);
        // The shop stays open behind the message, unlike after a sale, which closes it.
        Assert.True(gm.ShopPanel.ActiveSelf);
        Assert.Equal(ShopCatalogue.FirstAid.Price - 1, game.Host.Settings.GetInt("Score"));
    }

    [Fact]
    public void A_player_who_is_not_hurt_is_told_so_and_pays_nothing()
    {
        var (game, gm, player) = Shop(500, 100f);
        gm.buyfirstaid();
        Assert.Equal(500, game.Host.Settings.GetInt("Score"));
        // The refusal is about health and not money, so the money panel must stay shut.
        Assert.False(gm.Insuffipannel.ActiveSelf);
        // The message is read only after a frame has run.
        game.RunFrames(1);
        Assert.Equal(GameManager.NotHurtText, MessageHandler.MessageInstance(game.Host)!.text!.Value);
    }
}
