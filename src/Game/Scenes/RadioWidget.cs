using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.Vehicle;
using static Roadworthy.Game.Scenes.UiKit;

namespace Roadworthy.Game.Scenes;

/// <summary>
/// The radio: a "Radio" object with its speaker (looping the track) and the playlist, and a small panel in the
/// HUD's bottom left corner with the title and the previous and next buttons (keys , and .).
/// </summary>
public static class RadioWidget
{
    public static RadioHandler Build(Scene scene, SceneObject canvas)
    {
        var radioObject = scene.Create("Radio");
        var speaker = radioObject.AddComponent<AudioSource>();
        speaker.Loop = true;
        var radio = radioObject.AddComponent<RadioHandler>();
        radio.audioTracks = RadioPlaylist.Tracks();

        var panel = Panel(canvas, "RadioPanel", BottomLeft, new Vector2(16, -16), new Vector2(380, 76), dialog: false);
        Label(panel, "RadioCaption", "RADIO", 13, TopLeft, new Vector2(78, 4), new Vector2(120, 18), HorizontalAlignment.Left, Accent);
        radio.trackTextUI = Label(panel, "trackTextUI", "", 20, Left, new Vector2(78, 8), new Vector2(224, 44), HorizontalAlignment.Left);
        var previous = Button(panel, "SkipBackwardsButton", "<", Key.Comma, Left, new Vector2(10, 0), new Vector2(60, 56))
            .Bind(radioObject, nameof(RadioHandler), nameof(RadioHandler.SkipBackwardsButton));
        var next = Button(panel, "SkipForwardButton", ">", Key.Period, Right, new Vector2(-10, 0), new Vector2(60, 56))
            .Bind(radioObject, nameof(RadioHandler), nameof(RadioHandler.SkipForwardButton));
        // A comma and a full stop are small marks: a larger label makes their key captions readable.
        previous.LabelSize = next.LabelSize = 34f;
        return radio;
    }
}
