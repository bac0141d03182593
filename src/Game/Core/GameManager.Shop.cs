namespace Roadworthy.Game.Core;

/// <summary>
/// The shop: the things of <see cref="ShopCatalogue"/>, bought with the money balance, appear in the world where they
/// are used.
/// </summary>
public partial class GameManager
{
    const float ArrowSeconds = 8f;

    /// <summary>Buys the catalogue's item <paramref name="id"/>; an id it does not sell is treated like a short balance.</summary>
    public void buyinventory(int id)
    {
        var money = GameState.Of(Host).Money;
        money.LogBalance(Log, Account.Journey);
        Log.Info(id.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var item = ShopCatalogue.ById(id);
        if (item == null || !money.Spend(Account.Journey, item.Price, MoneyReason.Shop)) Insuffipannel.SetActive(true);
        else
        {
            Deliver(item);
            var journey = GameState.Of(Host).Journey;
            journey.Tally.RecordPurchase(item.Label);
            journey.SaveSoon();
        }
        ShowBalance();
    }

    void Deliver(ShopItem item)
    {
        foreach (var shows in item.Shows)
        {
            var shown = shows(this);
            shown.SetActive(true);
            if (shown == Arrow) Invoke(nameof(ArrowOFF), ArrowSeconds);
        }
        ShopPanel.SetActive(false);
        item.ThenShows(this).SetActive(true);
    }
}
