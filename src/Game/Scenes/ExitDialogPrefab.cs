using System.Numerics;
using Roadworthy.Engine;
using static Roadworthy.Game.Scenes.UiKit;
using static Roadworthy.Game.Scenes.UiStyles;

namespace Roadworthy.Game.Scenes;

/// <summary>
/// The question before the game closes, the same from the menu's Exit and the pause panel's Quit: a modal dim over
/// everything under it, so nothing behind answers a key, with yes (Enter) and no (Esc). Built closed under
/// <paramref name="canvas"/>; the caller binds the two buttons.
/// </summary>
public static class ExitDialogPrefab
{
    public static (SceneObject Dialog, Button Yes, Button No) Build(SceneObject canvas, string name) =>
        Question(canvas, name, "Leave the road?", "Your journey, your money and your vehicles are kept for next time.", "Yes, exit", "No, stay");

    /// <summary>A question of the same look: its title and text, its yes (Enter) and no (Esc), closed.</summary>
    public static (SceneObject Dialog, Button Yes, Button No) Question(SceneObject canvas, string name, string title, string body,
        string yesLabel, string noLabel)
    {
        var dim = Fill(canvas, name);
        var backdrop = dim.AddComponent<Panel>();
        backdrop.Color = new Color(0f, 0f, 0f, 0.55f);
        backdrop.Modal = true;
        var dialog = Panel(dim, "Dialog", style: Dialog, anchor: Middle, position: Vector2.Zero, size: new(520, 270));
        Label(dialog, "Title", title, style: Title, anchor: Top, position: new(0, 18), size: new(480, 50));
        Label(dialog, "Body", body, style: Body, anchor: Top, position: new(0, 76),
            size: new(480, 70));
        var yes = Button(dialog, "Yes", yesLabel, Key.Enter, style: DialogButton, anchor: BottomLeft, position: new(40, -24), size: new(200, 60));
        var no = Button(dialog, "No", noLabel, Key.Escape, style: DialogButton, anchor: BottomRight, position: new(-40, -24), size: new(200, 60));
        no.Cancels = true;
        dim.SetActive(false);
        return (dim, yes, no);
    }
}
