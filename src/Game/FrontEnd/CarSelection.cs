using System.Globalization;
using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.Core;

namespace Roadworthy.Game.FrontEnd;

/// <summary>
/// The vehicle selection: one vehicle at a time on the stage with its price tag, browsed round a ring, bought once
/// each with the selection balance ("TotalEarning", apart from the journey's money) and chosen for the journey.
/// The first vehicle is always owned.
/// </summary>
public class CarSelection : Component
{
    /// <summary>The device's value for a screen that never dims or locks.</summary>
    const int NeverSleep = -1;
    const float ShowLift = 0.3f;
    /// <summary>What each rewarded advert watched to the end adds to the balance, as the screen writes money.</summary>
    public static readonly string EarningRewardText = Money.Text(Money.RewardedAdEarning);
    /// <summary>What <see cref="Earning"/> reads while no balance is stored.</summary>
    const int EarningWhenAbsent = 500;

    /// <summary>Performance figures of a vehicle.</summary>
    public class CarSpecs
    {
        public int accel;
        public int handling;
        public int grip;
        public int brake;
    }

    public Text totalEarningTxt = null!;
    /// <summary>The vehicle on show; the scene's value is the one shown first.</summary>
    public int activeObjectIdx;
    public SceneObject[] vehicleList = [];
    public int Vehicle2Price, Vehicle3Price, Vehicle4Price;
    /// <summary>The price tag of each vehicle, at the same index as in <see cref="vehicleList"/>.</summary>
    public SceneObject[] Car_Prices = [];
    public SceneObject buyBtn = null!;
    // Declared for the scenes; the selection reads none of these.
    public SceneObject[] objects = [];
    public SceneObject? activeObject;
    public bool selectScreen = true;
    public bool isLocked;
    public Vector3 cameraOffset;
    public SceneObject? rightButton, leftButton;
    /// <summary>The balance as read at start, where none counts as 500.</summary>
    public int Earning;

    protected override void Start()
    {
        Host.Device.SleepTimeout = NeverSleep;
        Time.TimeScale = 1f;
        Show(activeObjectIdx);
        Earning = Settings.Get(Account.Selection.Key with { Default = EarningWhenAbsent });
        totalEarningTxt.Value = GameState.Of(Host).Money.Balance(Account.Selection).ToString(CultureInfo.InvariantCulture);
        Settings.Set(StoredKeys.Vehicle1, 1);
    }

    public void LeftFun()
    {
        activeObjectIdx--;
        if (activeObjectIdx < 0) activeObjectIdx = vehicleList.Length - 1;
        HideAll();
        Show(activeObjectIdx);
    }

    public void RightFun()
    {
        activeObjectIdx++;
        if (activeObjectIdx >= vehicleList.Length) activeObjectIdx = 0;
        HideAll();
        Show(activeObjectIdx);
    }

    public void BuyFun() => showDialogs();

    /// <summary>Chooses the vehicle on show for the journey, owned or not.</summary>
    public void NextBtnFun() => Settings.Set(StoredKeys.Vehicle, activeObjectIdx + 1);

    public void showAd() { }

    /// <summary>Adds a reward to the selection balance and shows it; for an event of the (sender, arguments) shape.</summary>
    public void earningtext(object? sender, EventArgs args)
    {
        var money = GameState.Of(Host).Money;
        money.Earn(Account.Selection, Money.RewardedAdEarning, MoneyReason.RewardedAd);
        totalEarningTxt.Value = BalanceText(money.Balance(Account.Selection));
    }

    /// <summary>The balance as the label shows it once it has changed: "$ " and the number.</summary>
    public static string BalanceText(int balance) => "$ " + balance.ToString(CultureInfo.InvariantCulture);

    void HideAll()
    {
        for (int i = 0; i < vehicleList.Length; i++)
        {
            Car_Prices[i].SetActive(false);
            vehicleList[i].SetActive(false);
        }
    }

    // Each show lifts the vehicle a little more; the stage lets it settle, if anything does.
    void Show(int n)
    {
        var vehicle = vehicleList[n];
        vehicle.Position += new Vector3(0f, ShowLift, 0f);
        Car_Prices[n].SetActive(true);
        vehicle.SetActive(true);
    }

    /// <summary>Buys the vehicle on show when the balance is above its price and it is not owned yet; else logs "OKkk".</summary>
    void showDialogs()
    {
        if (Offer(activeObjectIdx) is { } offer && Settings.Get(offer.Ownership) == 0
            && GameState.Of(Host).Money.Spend(Account.Selection, offer.Price, MoneyReason.Vehicle))
        {
            buyBtn.SetActive(false);
            Settings.Set(offer.Ownership, 1);
            GameState.Of(Host).Tally.RecordPurchase(vehicleList[activeObjectIdx].Name);
            return;
        }
        Log.Info("OKkk");
    }

    /// <summary>The ownership key and price of a vehicle that can be bought; none for the first and for those past the fourth.</summary>
    (IntKey Ownership, int Price)? Offer(int index) => index is >= 1 and <= 3 ? (OwnershipKey(index)!.Value, PriceOf(index)) : null;

    /// <summary>The price of the vehicle at this index: <see cref="Vehicle2Price"/> to <see cref="Vehicle4Price"/>, 0 for the others.</summary>
    public int PriceOf(int index) => index switch
    {
        1 => Vehicle2Price,
        2 => Vehicle3Price,
        3 => Vehicle4Price,
        _ => 0,
    };

    /// <summary>Whether the player owns the vehicle at this index: the first always, the next three once bought.</summary>
    public static bool Owns(StoredSettings settings, int index) =>
        index == 0 || (OwnershipKey(index) is { } key && settings.Get(key) != 0);

    /// <summary>The stored key that marks the vehicle at this index owned: "Vehicle1" to "Vehicle4"; none past the fourth.</summary>
    public static IntKey? OwnershipKey(int index) => index switch
    {
        0 => StoredKeys.Vehicle1,
        1 => StoredKeys.Vehicle2,
        2 => StoredKeys.Vehicle3,
        3 => StoredKeys.Vehicle4,
        _ => null,
    };
}
