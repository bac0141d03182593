using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.Core;
using Roadworthy.Game.FrontEnd;
using static Roadworthy.Game.Scenes.UiKit;
using static Roadworthy.Game.Scenes.UiStyles;

namespace Roadworthy.Game.Scenes;

/// <summary>
/// The credits, rolling up over the road under the sky of the day; they go back to the menu by themselves 30 s after
/// they start, or at once with Esc. Reached from the menu only: nothing here leads into the journey.
/// </summary>
public static class CreditsScene
{
    public const string Name = "Credits";
    /// <summary>After the game's four scenes, before the variants and the yards.</summary>
    public const int BuildIndex = 4;

    public static SceneDefinition Definition { get; } = new(Name, BuildIndex, Build);

    public const string Credits =
        "<b>ROADWORTHY</b>\n\n"
        + "A game about keeping going.\n\n\n"
        + "<b>Made with</b>\n"
        + "C# and .NET\n"
        + "Raylib-cs and raylib: the window, the drawing, the sound\n"
        + "Jitter2: the physics\n"
        + "System.CommandLine: the options\n"
        + "DejaVu fonts\n\n\n"
        + "<b>Made in code</b>\n"
        + "Every road, vehicle, tree and turbine\n"
        + "Every sound and every song on the radio\n"
        + "Every advert: the game carries only its own\n\n\n"
        + "<b>Thanks</b>\n"
        + "To everyone who stops to top up the coolant\n"
        + "before it is too late.\n\n\n"
        + "Drive safely.";

    static void Build(Scene scene)
    {
        FrontEndBackdrop.Road(scene, lookAt: new Vector3(0f, 1f, 30f), radius: 14f, height: 3f, startAngle: 200f, swing: 20f);
        FrontEndBackdrop.ParkedVehicle(scene, VehicleLineup.Hatchback, new Vector3(1.9f, RoadPieceMeshes.AsphaltTop, 28f), 0f);

        var menuCanvas = Canvas(scene, "CreditsCanvas", 10);
        // A menu: the keys and the pad move a focus between its buttons.
        menuCanvas.Navigable = true;
        var canvas = menuCanvas.Object;
        var column = Panel(canvas, "Column", style: Backing, anchor: Top, position: Vector2.Zero, size: new(720, 0));
        column.GetComponent<RectTransform>()!.AnchorMax = new Vector2(0.5f, 1f);
        var roll = Box(column, "Roll", Top, Vector2.Zero, new(680, 900));
        Label(roll, "Text", Credits, style: Body with { Size = 26f }, anchor: Top, position: Vector2.Zero, size: new(680, 900));
        var rolling = roll.AddComponent<CreditsRoll>();
        rolling.roll = roll.GetComponent<RectTransform>()!;

        var back = scene.Create("Back").AddComponent<SceneLink>();
        back.sceneName = MainMenuScene.Name;
        Button(canvas, "Menu", "Menu", Key.Escape, style: DialogButton, anchor: BottomRight, position: new(-32, -32), size: new(180, 56))
            .Bind(back, nameof(SceneLink.Go));
        var note = Label(canvas, "Note", ReturnCountdown.CountAt(testtt.SecondsToMenu), style: Caption.Right, anchor: BottomRight,
            position: new(-228, -44), size: new(300, 30));

        var timer = scene.Create("Return");
        timer.AddComponent<testtt>();
        timer.AddComponent<ReturnCountdown>().label = note;
    }
}
