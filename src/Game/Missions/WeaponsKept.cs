using Roadworthy.Engine;
using Roadworthy.Game.Core;
using Roadworthy.Game.Platform.FirstPerson;

namespace Roadworthy.Game.Missions;

/// <summary>
/// The rounds of every weapon carried on the journey, in the magazine and in reserve, while a level lasts: a restart
/// goes on with the rounds the player had. Each new level hands the weapons out full, as the road has no gun shop;
/// which weapons are unlocked the stored settings keep already.
/// </summary>
public class WeaponsKept : Component, IJourneyPart
{
    public PlayerWeapons weapons = null!;
    public LevelManger levels = null!;

    protected override void Awake() => GameState.Of(Host).Journey.Add(this);

    bool restored;

    // In the first frame's update, after the weapons are handed out full at their start.
    protected override void Update()
    {
        if (restored) return;
        restored = true;
        var store = GameState.Of(Host).Journey.Store;
        if (store.Get(JourneyKeys.RoundsOfLevel) != LevelManges.Levelindex) return;
        for (int slot = 0; slot < weapons.weapons.Length; slot++)
        {
            var weapon = weapons.weapons[slot];
            if (weapon.IsHands) continue;
            int magazine = store.Get(JourneyKeys.Magazine(slot)), ammo = store.Get(JourneyKeys.Ammo(slot));
            if (magazine >= 0) weapon.magazine = Math.Min(magazine, weapon.magazineSize);
            if (ammo >= 0) weapon.ammo = Math.Min(ammo, weapon.maximumAmmo);
        }
    }

    public void Keep(SavedJourney journey)
    {
        if (!restored) return;
        // Once the next level is chosen, the rounds left belong to the level left behind.
        bool sameLevel = levels.PlaysCurrentLevel;
        journey.Store.Set(JourneyKeys.RoundsOfLevel, sameLevel ? LevelManges.Levelindex : -1);
        if (!sameLevel) return;
        for (int slot = 0; slot < weapons.weapons.Length; slot++)
        {
            var weapon = weapons.weapons[slot];
            if (weapon.IsHands) continue;
            journey.Store.Set(JourneyKeys.Magazine(slot), weapon.magazine);
            journey.Store.Set(JourneyKeys.Ammo(slot), weapon.ammo);
        }
    }

    protected override void OnDestroy() => GameState.Of(Host).Journey.Remove(this);
}
