/*
 * Puts a Workshop component on the vehicle and builds the panel that drives it. Each upgrade's
 * button calls Workshop.Buy with its index, and the component gets the same buttons back in that
 * order. The shop and the panel take turns: opening the panel hides the shop, while closing it
 * hides only the panel.
 */
using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.Core;
using Roadworthy.Game.Platform.Vehicle;
using Roadworthy.Game.Vehicle;
using static Roadworthy.Game.Scenes.UiKit;
using static Roadworthy.Game.Scenes.UiStyles;

namespace Roadworthy.Game.Scenes;

/// <summary>The workshop's panel, opened from the shop's own button: a row for each upgrade, what it does and its next level's price.</summary>
public static class WorkshopPrefab
{
    /// <summary>
    /// Shared by the button that opens the panel and the one that closes it; opening hides the
    /// shop, and its button with it.
    /// </summary>
    public const Key OpenKey = Key.U;

    public static Workshop Build(SceneObject canvas, SceneObject shop, VehicleController vehicle, int lineupIndex)
    {
        var workshop = vehicle.Object.AddComponent<Workshop>();
        (workshop.vehicle, workshop.lineupIndex) = (vehicle, lineupIndex);
        var panel = Panel(canvas, "Workshop", style: Dialog, anchor: Middle, position: Vector2.Zero, size: new(760, 500));
        // Its number keys are its own while it is open, not the weapons'.
        panel.GetComponent<Panel>()!.Modal = true;
        Label(panel, "Title", "Workshop", style: Title, anchor: Top, position: new(0, 16), size: new(700, 48));
        Label(panel, "Hint", "Upgrades for this vehicle, paid from the journey's money and kept with the journey.", style: Caption,
            anchor: Top, position: new(0, 62), size: new(700, 30));
        var buttons = new Button[Upgrades.All.Count];
        for (int i = 0; i < buttons.Length; i++)
        {
            var upgrade = Upgrades.All[i];
            // The bound i is the upgrade's place in Upgrades.All, so buttons and list must keep
            // the same order. Rows are 76 apart from 104: a fourth ends at 394, above the Close
            // button's top at 424, but a fifth would end at 470 and overlap it.
            buttons[i] = Button(panel, "Upgrade" + i, upgrade.Name, upgrade.Key, style: DialogButton, anchor: TopLeft,
                position: new(30, 104 + i * 76), size: new(390, 62)).Bind(workshop, nameof(Workshop.Buy), i);
            Label(panel, "Does" + i, upgrade.Does, style: Body.Left with { Size = 20f }, anchor: TopLeft, position: new(440, 112 + i * 76),
                size: new(300, 48));
        }
        workshop.buttons = buttons;
        var close = Button(panel, "CloseWorkshop", "Close", OpenKey, style: DialogButton, anchor: Bottom, position: new(0, -20), size: new(180, 56))
            .BindSetActive(panel, false);
        close.Cancels = true;
        // Hidden only after its contents are built; the shop's button below is what shows it.
        panel.SetActive(false);
        Button(shop, "Workshop", "Workshop", OpenKey, style: DialogButton, anchor: BottomLeft, position: new(30, -20), size: new(180, 56))
            .BindSetActive(shop, false).BindSetActive(panel, true);
        return workshop;
    }
}
