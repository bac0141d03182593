using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.Platform.FirstPerson;
using Roadworthy.Game.Vehicle;
using static Roadworthy.Game.Scenes.UiKit;

namespace Roadworthy.Game.Scenes;

/// <summary>
/// The weapon selection on a HUD: the image of the slot in hand under the balance, a button (Tab) that opens the
/// selection panel, and the panel with one select button per slot (keys 1 to 8) and a close button (Tab).
/// </summary>
public static class WeaponPanelPrefab
{
    public const Key PanelKey = Key.Tab;

    /// <summary>Builds it under <paramref name="parent"/> (a canvas or a box filling one) and returns its handler.</summary>
    public static WeaponsHandler Build(SceneObject parent)
    {
        var root = Fill(parent, "WeaponsHandler");
        var handler = root.AddComponent<WeaponsHandler>();
        for (int slot = 0; slot < PlayerWeapons.SlotCount; slot++)
        {
            var image = Box(root, "WeaponImage" + slot, TopLeft, new Vector2(16, 124), new Vector2(260, 44));
            image.AddComponent<Image>().Color = PanelColor;
            Label(image, "Name", WeaponCatalogue.Names[slot], 22, Middle, Vector2.Zero, new Vector2(240, 40), color: Accent);
            image.SetActive(false);
            handler.WeaponsImage.Add(image);
        }
        Button(root, "WeaponsButton", "Weapons", PanelKey, TopLeft, new Vector2(16, 176), new Vector2(160, 50))
            .Bind(handler, nameof(WeaponsHandler.OpenWeaponPanel));

        var panel = Panel(root, "weaponSelectPanel", Middle, Vector2.Zero, new Vector2(720, 330));
        Label(panel, "Title", "Weapons", 32, Top, new Vector2(0, 14), new Vector2(680, 44), color: Accent);
        for (int slot = 0; slot < PlayerWeapons.SlotCount; slot++)
        {
            var position = new Vector2(24 + (slot % 4) * 172, 74 + (slot / 4) * 96);
            var button = Button(panel, WeaponsHandler.ButtonNames[slot], WeaponCatalogue.Names[slot], Key.Digit1 + slot, TopLeft,
                position, new Vector2(156, 80));
            button.Bind(handler, nameof(WeaponsHandler.BtnClick), WeaponsHandler.ButtonNames[slot]);
            handler.WeaponsSelectButtons.Add(button.Object);
        }
        Button(panel, "Close", "Close", PanelKey, Bottom, new Vector2(0, -16), new Vector2(160, 50))
            .Bind(handler, nameof(WeaponsHandler.CloseWeaponPanel));
        handler.weaponSelectPanel = panel;
        return handler;
    }
}
