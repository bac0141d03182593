using Roadworthy.Engine;

namespace Roadworthy.Game.Core;

/// <summary>
/// The way out for a player who cannot pay for what the vehicle needs: the not-enough-money panel offers a loan of
/// <see cref="Money.Loan"/>, one at a time, which is paid back by itself once the balance has that much to spare over
/// the starting balance. The debt is kept with the journey.
/// </summary>
public class RoadsideLoan : Component
{
    /// <summary>The panel's loan button: shown while a loan may be taken.</summary>
    public SceneObject borrowButton = null!;

    protected override void Update()
    {
        var state = GameState.Of(Host);
        int debt = state.Journey.Store.Get(JourneyKeys.Loan), balance = state.Money.Balance(Account.Journey);
        borrowButton.SetActive(debt == 0 && balance < Money.Loan);
        if (debt == 0 || balance < debt + Money.StartingBalance) return;
        state.Money.Spend(Account.Journey, debt, MoneyReason.Loan);
        state.Journey.Store.Set(JourneyKeys.Loan, 0);
        GameManager.GameInstance(Host)?.ShowBalance();
        MessageHandler.MessageInstance(Host)?.ShowBriefly("Roadside loan paid back.");
    }

    public void borrow()
    {
        var state = GameState.Of(Host);
        if (state.Journey.Store.Get(JourneyKeys.Loan) != 0) return;
        state.Money.Earn(Account.Journey, Money.Loan, MoneyReason.Loan);
        state.Journey.Store.Set(JourneyKeys.Loan, Money.Loan);
        state.Journey.SaveSoon();
        GameManager.GameInstance(Host)?.ShowBalance();
        Log.Info("Borrowed " + Money.Text(Money.Loan) + " at the roadside");
    }
}
