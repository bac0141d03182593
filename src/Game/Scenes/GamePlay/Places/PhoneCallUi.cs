using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.Platform;
using Roadworthy.Game.Story;
using Roadworthy.Game.World;
using static Roadworthy.Game.Scenes.UiKit;
using static Roadworthy.Game.Scenes.UiStyles;

namespace Roadworthy.Game.Scenes;

/// <summary>
/// The parts of a phone call on the story's canvas: the conversation panel with its typed dialogue box, and the
/// destination panel with its four buttons. The caller binds the destination buttons.
/// </summary>
public static class PhoneCallUi
{
    /// <summary>The caller's name before a line of hers, in the accent colour.</summary>
    public static readonly string Name = "<color=" + KeyMarkup.KeyColor + ">" + StoryControls.Caller + ":</color> ";

    /// <summary>The first call, typed line by line; its last line says it all again for a second listen.</summary>
    public static readonly string[] FirstCall =
    [
        Name + "There you are! Listen: your cousin Mateo is getting married on Saturday.",
        Name + "The wedding is at the family's coffee farm, high in the hills of <b>" + Destinations.Right.Name + "</b>.",
        Name + "You promised to drive Grandpa's old car all the way there. Keep her fuelled and mind the tyres.",
        Name + "And bring a clean suit! Your room at the Sunset Motel is on the way.",
        Name + "So: <b>" + Destinations.Right.Name + "</b>, by Saturday. Pick it on your phone and get going!",
    ];

    /// <summary>A conversation panel with a dialogue box that types <paramref name="lines"/>; next and skip are its buttons.</summary>
    public static Dialogue Conversation(SceneObject canvas, string name, string[] lines, SceneObject picture)
    {
        var panel = Panel(canvas, name, style: Dialog, anchor: Middle, position: new(-40, 150), size: new(640, 220));
        // The caller's name over the panel, which goes with it when the last line is read.
        var nameTag = Panel(panel, "Caller Name", style: Hud, anchor: TopLeft, position: new(0, -44), size: new(200, 40));
        Label(nameTag, "Caller", StoryControls.Caller + " calling", style: Caption, anchor: Middle, position: Vector2.Zero, size: new(190, 36));
        var text = Label(panel, "Line", "", style: Body.Left, anchor: Top, position: new(0, 16), size: new(600, 120));
        text.RichText = true;
        var dialogue = panel.AddComponent<Dialogue>();
        dialogue.textComponent = text;
        dialogue.lines = lines;
        dialogue.textSpeed = 0.03f;
        dialogue.chatpanel1 = panel;
        dialogue.chatpanel2 = nameTag;
        dialogue.persion = picture;
        Button(panel, "Next", "Next", StoryControls.Next, style: DialogButton, anchor: BottomRight, position: new(-20, -16), size: new(170, 52))
            .Bind(dialogue, nameof(Dialogue.next));
        Button(panel, "Skip", "Skip", StoryControls.Skip, style: DialogButton, anchor: BottomLeft, position: new(20, -16), size: new(170, 52))
            .Bind(dialogue, nameof(Dialogue.skip)).Cancels = true;
        panel.SetActive(false);
        return dialogue;
    }

    /// <summary>
    /// The destination choice: a title and one button for each destination, which the caller binds. It is a question the
    /// journey needs answered, so Esc leaves it open.
    /// </summary>
    public static (SceneObject Panel, Button[] Buttons) DestinationPanel(SceneObject canvas, string name)
    {
        var panel = GrowsWithText(Panel(canvas, name, style: Dialog, anchor: Right, position: new(-16, -40), size: new(300, 340)));
        panel.GetComponent<Panel>()!.AwaitsAnswer = true;
        Label(panel, "Title", "Where to?", style: Title, anchor: Top, position: new(0, 12), size: new(280, 44));
        var buttons = new Button[StoryControls.Destinations.Length];
        for (int i = 0; i < buttons.Length; i++)
        {
            var (place, key) = StoryControls.Destinations[i];
            buttons[i] = Button(panel, place, place, key, style: DialogButton, anchor: Top, position: new(0, 70 + i * 66),
                size: new(240, 56));
        }
        panel.SetActive(false);
        return (panel, buttons);
    }

    /// <summary>The caller's picture: a face in a frame with the caller's name.</summary>
    public static SceneObject Picture(SceneObject parent, Vector2 position)
    {
        var frame = Panel(parent, "persion", style: Backing, anchor: Top, position: position, size: new(150, 150));
        Box(frame, "Hair", Top, new Vector2(0, 14), new Vector2(96, 60)).AddComponent<Image>().Color = Color.FromBytes(60, 36, 24);
        Box(frame, "Face", Top, new Vector2(0, 30), new Vector2(76, 80)).AddComponent<Image>().Color = Color.FromBytes(222, 176, 136);
        Box(frame, "Smile", Top, new Vector2(0, 84), new Vector2(30, 6)).AddComponent<Image>().Color = Color.FromBytes(170, 60, 60);
        Label(frame, "Name", StoryControls.Caller, style: Caption, anchor: Bottom, position: new(0, -6), size: new(140, 28));
        return frame;
    }
}
