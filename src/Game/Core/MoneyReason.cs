namespace Roadworthy.Game.Core;

/// <summary>What money changed hands for, as the economy counts it.</summary>
public enum MoneyReason
{
    /// <summary>The journey's first balance.</summary>
    StartingBalance,
    /// <summary>An enemy or an animal killed.</summary>
    Kill,
    /// <summary>A rewarded advert watched to the end.</summary>
    RewardedAd,
    /// <summary>Something bought in the gameplay shop.</summary>
    Shop,
    /// <summary>A tankful, or oil and coolant, at the petrol station's pump.</summary>
    Pump,
    /// <summary>A vehicle bought on the selection screen.</summary>
    Vehicle,
    /// <summary>An upgrade fitted in the workshop.</summary>
    Upgrade,
    /// <summary>A level completed: its bonus toward the vehicles.</summary>
    LevelBonus,
    /// <summary>The roadside loan, taken or paid back.</summary>
    Loan,
}
