using Roadworthy.Game.Core;
using GlobalConstant;
using Roadworthy.Engine;
using Roadworthy.Game.Items;
using Roadworthy.Game.Platform.FirstPerson;

namespace Roadworthy.Game.Vehicle;

/// <summary>
/// The weapon selection of the walking player: every weapon given at start, the HUD image of the slot in hand,
/// and a panel with one select button per slot ("Weapon_0" to "Weapon_7"), which says where weapons come from
/// while it shows none. Choosing a weapon other than empty hands drops what is carried.
/// </summary>
public class WeaponsHandler : Component
{
    /// <summary>The select buttons' names, index = slot.</summary>
    public static readonly IReadOnlyList<string> ButtonNames =
        ["Weapon_0", "Weapon_1", "Weapon_2", "Weapon_3", "Weapon_4", "Weapon_5", "Weapon_6", "Weapon_7"];
    public List<SceneObject> WeaponsImage = new();
    public List<SceneObject> WeaponsSelectButtons = new();
    public PlayerWeapons? PlayerWeapons;
    public SceneObject weaponSelectPanel = null!;
    /// <summary>Shown in the panel while no select button is.</summary>
    public SceneObject? noneYet;

    protected override void Start()
    {
        PlayerWeapons = Host.FindObjectOfType<PlayerWeapons>();
        if (PlayerWeapons != null)
        {
            PlayerWeapons.GiveAllWeapons();
            WeaponsImage[PlayerWeapons.currentWeapon].SetActive(true);
        }
        weaponSelectPanel.SetActive(false);
        bool any = false;
        for (int i = 0; i < WeaponsSelectButtons.Count; i++)
        {
            bool unlocked = Settings.Get(StoredKeys.Weapon(i)) == StoredKeys.WeaponUnlocked;
            WeaponsSelectButtons[i].SetActive(unlocked);
            any |= unlocked;
        }
        noneYet?.SetActive(!any);
    }

    protected override void Update()
    {
        if (PlayerWeapons == null) return;
        int current = PlayerWeapons.currentWeapon;
        for (int i = 0; i < WeaponsImage.Count; i++)
        {
            bool show = i == current;
            if (WeaponsImage[i].ActiveSelf != show) WeaponsImage[i].SetActive(show);
        }
    }

    public void OpenWeaponPanel() => weaponSelectPanel.SetActive(true);
    public void CloseWeaponPanel() => weaponSelectPanel.SetActive(false);

    /// <summary>A select button: "Weapon_0" to "Weapon_7", exactly; any other name does nothing.</summary>
    public void BtnClick(string name)
    {
        int slot = SlotOf(name);
        if (slot < 0 || PlayerWeapons == null) return;
        if (slot != PlayerWeapons.currentWeapon)
        {
            // The weapons run their own switch, so it finishes even if the HUD is hidden meanwhile.
            PlayerWeapons.StartRoutine(PlayerWeapons.SelectWeapon(slot));
            if (slot != 0 && Global.haveItemPicked)
            {
                Global.haveItemPicked = false;
                PickableHandler.HandlerInstance(Host)?.RemovePickup();
            }
        }
        weaponSelectPanel.SetActive(false);
    }

    static int SlotOf(string name)
    {
        for (int i = 0; i < ButtonNames.Count; i++)
            if (string.Equals(ButtonNames[i], name, StringComparison.Ordinal)) return i;
        return -1;
    }
}
