namespace Roadworthy.Game.Core;

/// <summary>The shop's first-aid kit, used as soon as it is bought.</summary>
public partial class GameManager
{
    public const string NotHurtText = "You are not hurt: keep the money.";

    /// <summary>
    /// Buys the first-aid kit and gives its hit points back to the walking player at once; a player who is not hurt
    /// is told so and pays nothing, a short balance opens the insufficient-money panel.
    /// </summary>
    public void buyfirstaid()
    {
        var kit = ShopCatalogue.FirstAid;
        if (fpsPlayer == null || fpsPlayer.IsDead) return;
        if (fpsPlayer.hitPoints >= fpsPlayer.maximumHitPoints)
        {
            MessageHandler.MessageInstance(Host)?.ShowBriefly(NotHurtText);
            return;
        }
        var money = GameState.Of(Host).Money;
        if (!money.Spend(Account.Journey, kit.Price, MoneyReason.Shop)) Insuffipannel.SetActive(true);
        else
        {
            fpsPlayer.Heal(kit.Heals);
            ShopPanel.SetActive(false);
        }
        ShowBalance();
    }
}
