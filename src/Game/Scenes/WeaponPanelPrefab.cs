using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.Platform.FirstPerson;
using Roadworthy.Game.Vehicle;
using static Roadworthy.Game.Scenes.UiKit;
using static Roadworthy.Game.Scenes.UiStyles;

namespace Roadworthy.Game.Scenes;

/// <summary>
/// The weapon selection on a HUD: in the bottom left corner the image of the slot in hand with a button (Tab) over it
/// that opens the selection panel (both under <see cref="InHandName"/>, which a HUD may show on foot only), and the
/// panel with one select button per slot (keys 1 to 8), a line that says where weapons come from while it has none,
/// and a close button (Tab).
/// </summary>
public static class WeaponPanelPrefab
{
    public const Key PanelKey = Key.Tab;
    /// <summary>The object that holds the weapon in hand and the button that opens the panel.</summary>
    public const string InHandName = "Weapon In Hand";
    public const string NoneYet = "No weapons yet: each level you finish puts one here. Until then, fight with your fists.";

    /// <summary>Builds it under <paramref name="parent"/> (a canvas or a box filling one) and returns its handler.</summary>
    public static WeaponsHandler Build(SceneObject parent)
    {
        var root = Fill(parent, "WeaponsHandler");
        var handler = root.AddComponent<WeaponsHandler>();
        var inHand = GrowsWithText(Fill(root, InHandName));
        for (int slot = 0; slot < PlayerWeapons.SlotCount; slot++)
        {
            var image = Box(inHand, "WeaponImage" + slot, BottomLeft, new Vector2(16, -16), new Vector2(200, 44));
            image.AddComponent<Image>().Color = Hud.Background;
            Label(image, "Name", WeaponCatalogue.Names[slot], style: Body with { Color = Accent }, anchor: Middle,
                position: Vector2.Zero, size: new(180, 40));
            image.SetActive(false);
            handler.WeaponsImage.Add(image);
        }

        // Ahead of the panel in the tree, so that with the panel open Tab reaches the panel's own close button.
        var opener = Fill(inHand, "WeaponsButtonHolder");
        var panel = Panel(root, "weaponSelectPanel", style: Dialog, anchor: Middle, position: Vector2.Zero, size: new(720, 330));
        Label(panel, "Title", "Weapons", style: Title, anchor: Top, position: new(0, 14), size: new(680, 44));
        for (int slot = 0; slot < PlayerWeapons.SlotCount; slot++)
        {
            var button = Button(panel, WeaponsHandler.ButtonNames[slot], WeaponCatalogue.Names[slot], Key.Digit1 + slot,
                style: DialogButton, anchor: TopLeft, position: new(24 + (slot % 4) * 172, 74 + (slot / 4) * 96), size: new(156, 80));
            button.Bind(handler, nameof(WeaponsHandler.BtnClick), WeaponsHandler.ButtonNames[slot]);
            handler.WeaponsSelectButtons.Add(button.Object);
        }
        handler.noneYet = Label(panel, "None Yet", NoneYet, style: Body, anchor: Middle, position: new(0, 0), size: new(620, 90)).Object;
        Button(panel, "Close", "Close", PanelKey, style: DialogButton, anchor: Bottom, position: new(0, -16), size: new(160, 50))
            .Bind(handler, nameof(WeaponsHandler.CloseWeaponPanel)).Cancels = true;
        // Built once the panel it opens exists.
        Button(opener, "WeaponsButton", "Weapons", PanelKey, style: DialogButton, anchor: BottomLeft, position: new(16, -66), size: new(150, 44))
            .Bind(handler, nameof(WeaponsHandler.OpenWeaponPanel));
        handler.weaponSelectPanel = panel;
        return handler;
    }
}
