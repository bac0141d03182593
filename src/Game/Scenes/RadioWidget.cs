using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.Core;
using Roadworthy.Game.Vehicle;
using static Roadworthy.Game.Scenes.UiKit;
using static Roadworthy.Game.Scenes.UiStyles;

namespace Roadworthy.Game.Scenes;

/// <summary>
/// The radio: a "Radio" object with its speaker (looping the track) and the playlist, and a small panel in the
/// HUD's bottom left corner with the title and the previous and next buttons (keys , and .), for the drive.
/// </summary>
public static class RadioWidget
{
    public static RadioHandler Build(Scene scene, SceneObject canvas)
    {
        var radioObject = scene.Create("Radio");
        var speaker = radioObject.AddComponent<AudioSource>();
        speaker.Bus = SoundBuses.Radio;
        speaker.Loop = true;
        var radio = radioObject.AddComponent<RadioHandler>();
        radio.audioTracks = RadioPlaylist.Tracks();

        var panel = GrowsWithText(Panel(canvas, "RadioPanel", style: Hud, anchor: BottomLeft, position: new(16, -16), size: new(260, 48)));
        Label(panel, "RadioCaption", "RADIO", style: Caption.Left with { Size = 12f, Color = Accent }, anchor: TopLeft,
            position: new(54, 1), size: new(120, 14));
        radio.trackTextUI = Label(panel, "trackTextUI", "", style: Body.Left with { Size = 17f }, anchor: Left,
            position: new(54, 8), size: new(152, 30));
        // A comma and a full stop are small marks: the symbol buttons' larger labels make their key caps readable.
        Button(panel, "SkipBackwardsButton", "<", Key.Comma, style: SymbolButton, anchor: Left, position: new(5, 0), size: new(42, 38))
            .Bind(radioObject, nameof(RadioHandler), nameof(RadioHandler.SkipBackwardsButton));
        Button(panel, "SkipForwardButton", ">", Key.Period, style: SymbolButton, anchor: Right, position: new(-5, 0), size: new(42, 38))
            .Bind(radioObject, nameof(RadioHandler), nameof(RadioHandler.SkipForwardButton));
        return radio;
    }
}
