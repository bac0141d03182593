/*
 * Starts a game with a chosen balance, buys through GameManager.buyinventory or the keyboard, then
 * reads back the stored "Score", the money text, the panels and the scene objects a purchase
 * switches on. The tests on the arrow move host time forward between purchases to pin down when it
 * disappears. The last test ties the panel's buttons to ShopCatalogue, so the list and the scene
 * cannot drift apart.
 */
using Roadworthy.Engine;
using Roadworthy.Game.Core;

namespace Roadworthy.Game.Tests.Core;

public class ShopTests
{
    static (GameTestHost Game, GameManager Manager) Shop(int balance)
    {
        // Both settings go in as the game starts. Left out, the balance is 500: the B and F3 test
        // ends at $475 after buying fuel for $25.
        var game = GameTestHost.Start(settings: s => { s.SetInt("initReward", 1); s.SetInt("Score", balance); });
        var gm = GameManager.GameInstance(game.Host)!;
        gm.ShopPanel.SetActive(true);
        return (game, gm);
    }

    /// <summary>
    /// Id, price and the objects the purchase shows. The strings are GameManager field names looked
    /// up by reflection, so renaming a field breaks these rows only at run time.
    /// </summary>
    public static TheoryData<int, int, string[]> Catalogue => new()
    {
        { 1, 100, ["collantbottle", "collanttrigger", "Arrow", "coolantintruc"] },
        { 2, 200, ["engineoilbottlee", "Arrow", "engineoiltrigger", "engineoilintruc"] },
        { 3, 25, ["fuelbottle", "Arrow", "fueltrigger", "fuelinstruc"] },
        { 4, 100, ["tantpref", "tantintruc"] },
        { 5, 200, ["tantprefo", "tantintruc"] },
        { 6, 200, ["tyretrig"] },
    };

    [Theory]
    [MemberData(nameof(Catalogue))]
    public void A_balance_equal_to_the_price_buys_the_item(int id, int price, string[] shown)
    {
        var (game, gm) = Shop(price);
        gm.buyinventory(id);
        Assert.Equal(0, game.Host.Settings.GetInt("Score"));
        Assert.Equal("$0", gm.PlayerScoreText.Value);
        Assert.False(gm.ShopPanel.ActiveSelf);
        Assert.False(gm.Insuffipannel.ActiveSelf);
        // ActiveInHierarchy also fails when a parent is switched off, which ActiveSelf would miss.
        foreach (var field in shown)
            Assert.True(((SceneObject)typeof(GameManager).GetField(field)!.GetValue(gm)!).ActiveInHierarchy, field);
        Assert.Equal(new[] { price.ToString(), id.ToString() }, game.Log.Of(LogLevel.Info).TakeLast(2));
    }

    [Theory]
    [InlineData(3, 24)]
    [InlineData(0, 500)]
    [InlineData(7, 500)]
    [InlineData(-1, 500)]
    public void A_short_balance_or_an_unknown_id_opens_the_insufficient_money_panel(int id, int balance)
    {
        // With 24 the fuel is one dollar short; ids 0, 7 and -1 lie outside 1 to 6, and 500 covers
        // every price, so only the id can be refused.
        var (game, gm) = Shop(balance);
        gm.buyinventory(id);
        Assert.True(gm.Insuffipannel.ActiveSelf);
        Assert.True(gm.ShopPanel.ActiveSelf);
        Assert.Equal(balance, game.Host.Settings.GetInt("Score"));
        Assert.Equal("$" + balance, gm.PlayerScoreText.Value);
        Assert.False(gm.fuelbottle.ActiveSelf);
    }

    [Fact]
    public void Two_purchases_5_s_apart_lose_the_arrow_8_s_after_the_first()
    {
        var (game, gm) = Shop(500);
        gm.buyinventory(3);
        game.RunSeconds(5);
        gm.buyinventory(3);
        Assert.Equal(450, game.Host.Settings.GetInt("Score"));
        // This makes 7.9 s since the first purchase, and the next step 8.1 s. A timer restarted by
        // the second purchase would keep the arrow until 13 s.
        game.RunSeconds(2.9);
        Assert.True(gm.Arrow.ActiveSelf);
        game.RunSeconds(0.2);
        Assert.False(gm.Arrow.ActiveSelf);
    }

    [Fact]
    public void A_purchase_while_paused_keeps_the_arrow_until_8_s_of_game_time_have_run()
    {
        var (game, gm) = Shop(500);
        gm.pause();
        gm.buyinventory(1);
        // Far longer than 8 s, so a timer running on through the pause would have removed the
        // arrow.
        game.RunSeconds(30);
        Assert.True(gm.Arrow.ActiveSelf);
        gm.resume();
        game.RunSeconds(7.9);
        Assert.True(gm.Arrow.ActiveSelf);
        game.RunSeconds(0.2);
        Assert.False(gm.Arrow.ActiveSelf);
    }

    [Fact]
    public void B_opens_the_shop_and_F3_buys_fuel()
    {
        var game = GameTestHost.Start();
        var gm = GameManager.GameInstance(game.Host)!;
        game.Press(Key.B);
        Assert.True(gm.ShopPanel.ActiveSelf);
        game.Press(Key.F3);
        Assert.False(gm.ShopPanel.ActiveSelf);
        Assert.Equal("$475", gm.PlayerScoreText.Value);
        Assert.True(gm.fuelinstruc.ActiveSelf);
    }

    [Fact]
    public void The_shop_offers_the_catalogue_one_button_an_item_with_its_caption_key_and_id()
    {
        var (_, gm) = Shop(500);
        var buttons = new List<Button>();
        gm.ShopPanel.GetComponentsInChildren(buttons);
        var offered = buttons.Where(b => b.Bindings.Any(x => x.Operation == nameof(GameManager.buyinventory)))
            .Select(b => (b.Label, b.Key, (int)b.Bindings[0].Argument!)).ToList();

        // Order counts too: the buttons must follow the catalogue's sequence.
        Assert.Equal(ShopCatalogue.Items.Select(i => (i.Caption, i.Key, i.Id)), offered);
        Assert.Equal("Fuel  $25", ShopCatalogue.Fuel.Caption);
    }
}
