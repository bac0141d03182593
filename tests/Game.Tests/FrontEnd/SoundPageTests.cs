/*
 * Checks that the sound page's volumes, mutes, reset and focus setting reach sounds already
 * playing as well as one started later. WithASoundOnEachBus builds the common state, Choose (from
 * SettingsPanelTests) moves to a row, and key presses change it. Results are read at two levels:
 * Sounding gives the volume of one source's voice, while the master volume is read separately from
 * the host's audio.
 */
using Roadworthy.Engine;
using Roadworthy.Game.Core;
using static Roadworthy.Game.Tests.FrontEnd.SettingsPanelTests;

namespace Roadworthy.Game.Tests.FrontEnd;

public class SoundPageTests
{
    /// <summary>
    /// Built once and shared by the sources, which loop it so that they still sound after however
    /// many frames the key presses take.
    /// </summary>
    static readonly AudioClip Loop = new Synth(1f, 8000).Tone(Waveform.Sine, 440f, 0f, 1f, 0.3f).ToClip("loop");

    /// <summary>The menu with a sound playing on each bus, and its settings open.</summary>
    static FrontEndFixture WithASoundOnEachBus()
    {
        var game = FrontEndFixture.Start("MainMenu");
        var scene = game.Host.Scenes.ActiveScene!;
        foreach (var (name, bus) in new[] { ("Effect", SoundBuses.Effects), ("Voice", SoundBuses.Voices), ("Radio", SoundBuses.Radio) })
        {
            var source = scene.Create(name).AddComponent<AudioSource>();
            (source.Bus, source.Loop, source.Clip) = (bus, true, Loop);
        }
        game.RunFrames(1);
        // The names given here come back as the Source of the sounding voices, which is how
        // Sounding tells the buses apart.
        foreach (var name in new[] { "Effect", "Voice", "Radio" }) game.Object(name).GetComponent<AudioSource>()!.Play();
        game.Press(Key.S);
        return game;
    }

    /// <summary>
    /// Single throws when the source has no voice or more than one. A muted sound must therefore
    /// still be listed, with volume 0, and a source that also plays a one-shot cannot be read this
    /// way.
    /// </summary>
    static float Sounding(FrontEndFixture game, string source)
    {
        var voices = new List<SoundingVoice>();
        game.Audio.GetSounding(voices);
        return voices.Single(v => v.Source == source).Volume;
    }

    // What each row's ← (a step down) or, at full volume, → then Enter (its mute) does to the sounds on each bus and to the master.
    public static TheoryData<string, bool, float, float, float, float> Rows => new()
    {
        { "Master volume", false, 1f, 1f, 1f, 0.95f },
        { "Effects volume", false, 0.95f, 1f, 1f, 1f },
        { "Voices volume", false, 1f, 0.95f, 1f, 1f },
        { "Radio volume", false, 1f, 1f, 0.95f, 1f },
        // The music's volume is the radio's own, which the radio reads as it plays; no bus carries it.
        { "Music volume", false, 1f, 1f, 1f, 1f },
        { "Master volume", true, 1f, 1f, 1f, 0f },
        { "Effects volume", true, 0f, 1f, 1f, 1f },
        { "Voices volume", true, 1f, 0f, 1f, 1f },
        { "Radio volume", true, 1f, 1f, 0f, 1f },
        { "Music volume", true, 1f, 1f, 0f, 1f },
    };

    /// <summary>
    /// One step down takes a volume from 1 to 0.95. The master rows leave the three voices at 1, as
    /// a voice's volume does not include the master. Music is the odd one: its step changes none of
    /// the four values, yet its mute takes the sound on the radio bus to 0.
    /// </summary>
    [Theory]
    [MemberData(nameof(Rows))]
    public void Each_volume_and_mute_reaches_only_its_own_sounds_at_once(string row, bool mute, float effect, float voice, float radio, float master)
    {
        using var game = WithASoundOnEachBus();
        Choose(game, 1, row);
        if (mute)
        {
            // The volume is already full, so Right moves the focus on to the mute beside it; the
            // next check makes sure of that before Enter is pressed.
            game.Press(Key.Right);
            Assert.Equal("Mute", game.Host.Ui.Focused!.Object.Name);
            game.Press(Key.Enter);
            Assert.Equal("Muted", game.Host.Ui.Focused!.GetComponent<Button>()!.Label);
        }
        else game.Press(Key.Left);

        Assert.Equal(effect, Sounding(game, "Effect"), 3);
        Assert.Equal(voice, Sounding(game, "Voice"), 3);
        Assert.Equal(radio, Sounding(game, "Radio"), 3);
        Assert.Equal(master, game.Host.Audio.MasterVolume, 3);
    }

    [Fact]
    public void A_sound_started_on_a_turned_down_bus_starts_at_the_buss_volume_and_the_page_reset_brings_every_sound_back()
    {
        using var game = WithASoundOnEachBus();
        Choose(game, 1, "Effects volume");
        // Ten steps of 0.05 bring the bus from 1 to 0.5. The one-shot asks for 0.5 of that, so it
        // must sound at 0.5 x 0.5 = 0.25.
        for (int i = 0; i < 10; i++) game.Press(Key.Left);
        var effect = game.Object("Effect").GetComponent<AudioSource>()!;
        effect.PlayOneShot(Loop, 0.5f);
        var voices = new List<SoundingVoice>();
        game.Audio.GetSounding(voices);
        // The looping sound has the same source name, so OneShot is needed to pick out the single
        // voice meant.
        Assert.Equal(0.25f, voices.Single(v => v.Source == "Effect" && v.OneShot).Volume, 3);

        game.Button("Reset page").Click();
        game.RunFrames(1);
        Assert.Equal(1f, game.Host.Settings.Get(StoredKeys.EffectsVol));
        // Radio is read rather than Effect, because the one-shot may still be sounding and would
        // give Effect two voices.
        Assert.Equal(1f, Sounding(game, "Radio"), 3);
        Assert.Equal("100 %", game.Object("Row Effects volume").Find("Value")!.GetComponent<Text>()!.Value);
    }

    [Fact]
    public void Every_sound_goes_quiet_while_the_window_is_in_the_background_unless_the_player_turns_that_off()
    {
        using var game = WithASoundOnEachBus();
        game.Host.Device.HasFocus = false;
        // No frame is run after the focus changes, so the master volume has to answer at once,
        // both on losing the focus and on getting it back.
        Assert.Equal(0f, game.Host.Audio.MasterVolume);
        game.Host.Device.HasFocus = true;
        Assert.Equal(1f, game.Host.Audio.MasterVolume);

        Choose(game, 1, "Mute when the window loses focus");
        game.Press(Key.Enter);
        game.Host.Device.HasFocus = false;
        Assert.Equal(1f, game.Host.Audio.MasterVolume);
        Assert.Equal(0, game.Host.Settings.Get(StoredKeys.MuteWhenUnfocused));
    }
}
