using System.Globalization;
using Roadworthy.Engine;
using Roadworthy.Game.Core;

namespace Roadworthy.Game.FrontEnd;

/// <summary>
/// Keeps the vehicle selection's screen true to the stored state: each price tag says "Owned" or the price, the buy
/// button is live only for a vehicle the balance can buy (it takes more than the price), the drive button only for one the player owns, a line says
/// what can be done with the vehicle on show, and the balance is shown again after a purchase.
/// </summary>
public class SelectionStatus : Component
{
    public const string Owned = "Owned", Drive = "Drive", Locked = "Locked";

    public CarSelection selection = null!;
    /// <summary>The price line of each vehicle's tag, in the order of the vehicles.</summary>
    public Text[] prices = [];
    public Button buyButton = null!, driveButton = null!;
    public Text advice = null!;

    string[] priceTexts = [];
    int shownIndex = -1, shownBalance = int.MinValue;
    bool shownOwned;

    protected override void Start()
    {
        priceTexts = new string[prices.Length];
        for (int i = 0; i < prices.Length; i++) priceTexts[i] = Money.Text(selection.PriceOf(i));
    }

    protected override void Update()
    {
        int index = selection.activeObjectIdx;
        int balance = GameState.Of(Host).Money.Balance(Account.Selection);
        bool owned = CarSelection.Owns(Settings, index);
        if (index == shownIndex && balance == shownBalance && owned == shownOwned) return;
        // The selection writes the balance when it starts; a purchase changes it after that, and is shown here.
        if (shownBalance != int.MinValue && balance != shownBalance)
            selection.totalEarningTxt.Value = CarSelection.BalanceText(balance);
        (shownIndex, shownBalance, shownOwned) = (index, balance, owned);

        for (int i = 0; i < prices.Length; i++) prices[i].Value = CarSelection.Owns(Settings, i) ? Owned : priceTexts[i];
        bool affordable = Account.Selection.Covers(balance, selection.PriceOf(index));
        buyButton.Interactable = !owned && affordable;
        buyButton.Label = owned ? Owned : "Buy " + priceTexts[index];
        driveButton.Interactable = owned;
        driveButton.Label = owned ? Drive : Locked;
        advice.Value = owned ? "Yours. Drive it, or look at the others."
            : affordable ? "You can buy it: " + priceTexts[index] + " of your " + Money.Text(balance) + "."
            : "Needs more than " + priceTexts[index] + "; you have " + Money.Text(balance) + ". Watch an ad for " + CarSelection.EarningRewardText + " more.";
    }
}
