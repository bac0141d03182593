/*
 * Builds the radio widget on a canvas and checks that its texts, buttons and keys are wired to the
 * radio it creates. The Widget helper returns the game, that radio and the audio output, and the
 * tests act through key presses rather than calls to the radio.
 */
using Roadworthy.Engine;
using Roadworthy.Game.Vehicle;
using Roadworthy.Game.Scenes;

namespace Roadworthy.Game.Tests.Vehicle;

public class RadioWidgetTests
{
    static (GameTestHost Game, RadioHandler Radio, SilentAudioOutput Output) Widget()
    {
        var game = GameTestHost.Start(build: scene =>
        {
            var canvas = UiKit.Canvas(scene, "Hud", 10, "Untagged").Object;
            RadioWidget.Build(scene, canvas);
        });
        return (game, RadioHandler.RadioInstance(game.Host)!, game.Audio);
    }

    [Fact]
    public void The_widget_shows_the_first_title_and_its_radio_plays_nothing_yet()
    {
        var (game, radio, output) = Widget();
        Assert.Equal("Radio", radio.Object.Name);
        // Compared as sequences, so the order of the playlist counts as well as its titles.
        Assert.Equal(RadioPlaylist.Titles, radio.audioTracks.Select(t => t.Name));
        Assert.Equal(RadioPlaylist.Titles[0], radio.trackTextUI.Value);
        Assert.Equal("trackTextUI", radio.trackTextUI.Object.Name);
        Assert.True(radio.radioAudioSource.Loop);
        Assert.Empty(output.Events);
        var panel = game.Host.FindObject("RadioPanel")!.GetComponent<RectTransform>()!;
        Assert.Equal(UiKit.BottomLeft, panel.AnchorMin);
    }

    [Fact]
    public void Period_and_comma_skip_forward_and_back_and_the_buttons_show_them()
    {
        var (game, radio, output) = Widget();
        var next = game.Host.FindObject("SkipForwardButton")!.GetComponent<Button>()!;
        var previous = game.Host.FindObject("SkipBackwardsButton")!.GetComponent<Button>()!;
        Assert.Equal((".", ","), (next.KeyCaption, previous.KeyCaption));

        // The radio has not played yet, so this press both moves to the second track and starts
        // the sound.
        game.Press(Key.Period);
        Assert.Equal(1, radio.trackIndex);
        Assert.Equal(RadioPlaylist.Titles[1], radio.trackTextUI.Value);
        var play = Assert.Single(output.Events, e => e.Kind == AudioEventKind.Play);
        Assert.Equal((RadioPlaylist.Titles[1], "Radio", true), (play.Clip, play.Source, play.Loop));

        game.Press(Key.Comma);
        // The first comma goes from track 1 to 0 and this one meets the start of the list. It must
        // stop there without asking for track -1, since an index outside the playlist logs the
        // warning checked for below.
        game.Press(Key.Comma);
        Assert.Equal(0, radio.trackIndex);
        Assert.Equal(RadioPlaylist.Titles[0], radio.trackTextUI.Value);
        Assert.Empty(game.Log.Of(LogLevel.Warning));
    }
}
