using Roadworthy.Engine;
using Roadworthy.Game.Core;
using Roadworthy.Game.Platform;
using Roadworthy.Game.Platform.FirstPerson;

namespace Roadworthy.Game.Missions;

/// <summary>
/// Beside the level-complete trigger at a level's finish: the same visitor unlocks the level's weapon, so that its
/// button shows in the weapon panel from then on (the panel reads the stored "Weapon" keys when it starts). The first
/// unlock also shows the empty-hands button, the panel's way to put a weapon away. The level's bonus goes into the
/// vehicle selection's balance, so the journey earns toward the vehicles with ads or without.
/// </summary>
public class LevelReward : Component
{
    /// <summary>The level-complete panel's line that names the reward.</summary>
    public Text? rewardText;

    bool given;

    /// <summary>The slot a level unlocks: level 0 the first weapon, each level the next, the last slot from level 6 on.</summary>
    public static int SlotFor(int level) => Math.Clamp(level + 1, 1, PlayerWeapons.SlotCount - 1);

    protected override void OnTriggerEnter(Collider other)
    {
        if (given || !other.Object.CompareTag(COMPLETEPANELTRIGGER.VisitorTag)) return;
        given = true;
        int slot = SlotFor(LevelManges.Levelindex);
        bool isNew = Settings.Get(StoredKeys.Weapon(slot)) != StoredKeys.WeaponUnlocked;
        Settings.Set(StoredKeys.Weapon(0), StoredKeys.WeaponUnlocked);
        Settings.Set(StoredKeys.Weapon(slot), StoredKeys.WeaponUnlocked);
        string weapon = WeaponCatalogue.Names[slot];
        Log.Info("Unlocked the " + weapon + " in the weapon panel");
        GameState.Of(Host).Money.Earn(Account.Selection, Money.LevelBonus, MoneyReason.LevelBonus);
        string bonus = " " + Money.Text(Money.LevelBonus) + " toward a vehicle.";
        if (rewardText != null)
            KeyHints.Show(rewardText, (isNew ? "New in the weapon panel ({Tab}): the " + weapon + "." : "The " + weapon + " is in your weapon panel.") + bonus);
    }
}
