/*
 * Runs a radio in a test game whose audio output records events, and checks what playing, pausing,
 * stopping, skipping and updating the track do to it. Most tests build the scene through the Radio
 * helper, call the radio directly, then compare its index and title, its speaker's state, and the
 * output's events and voices. The clips in Songs are shared between tests, so the speaker's clip
 * is checked by reference and the output's by name. The test of unfinished songs builds its own
 * scene, because its tracks hold tasks instead of clips.
 */
using Roadworthy.Engine;
using Roadworthy.Game.Vehicle;

namespace Roadworthy.Game.Tests.Vehicle;

public class RadioHandlerTests
{
    /// <summary>
    /// Each name ends in the clip's own index, which lets a test derive the expected title from a
    /// track number. There are three clips, so the Radio helper can be asked for three tracks at
    /// most.
    /// </summary>
    static readonly AudioClip[] Songs =
    [
        new Synth(2f).Tone(Waveform.Sine, 220f).ToClip("Song 0"),
        new Synth(2f).Tone(Waveform.Sine, 330f).ToClip("Song 1"),
        new Synth(2f).Tone(Waveform.Sine, 440f).ToClip("Song 2"),
    ];

    sealed record Fixture(GameTestHost Game, RadioHandler Radio, SilentAudioOutput Output)
    {
        public AudioSource Speaker => Radio.radioAudioSource;

        /// <summary>
        /// Fails unless exactly one voice is sounding, so each use also checks that a new track has
        /// not been laid over the old one.
        /// </summary>
        public SoundingVoice Sounding()
        {
            var voices = new List<SoundingVoice>();
            Output.GetSounding(voices);
            return Assert.Single(voices);
        }
    }

    /// <summary>A radio with <paramref name="tracks"/> songs titled "Song 0" and on, started and silent.</summary>
    static Fixture Radio(int tracks = 3, Action<StoredSettings>? settings = null)
    {
        var game = GameTestHost.Start(settings: settings, build: scene =>
        {
            var title = scene.Create("Title").AddComponent<Text>();
            var o = scene.Create("Radio");
            // Looping is set on the speaker here, and the volume test expects the sounding voice
            // to carry it.
            o.AddComponent<AudioSource>().Loop = true;
            var radio = o.AddComponent<RadioHandler>();
            radio.trackTextUI = title;
            radio.trackIndex = 2; // left over in the scene; starting puts it back to the first track
            for (int i = 0; i < tracks; i++) radio.audioTracks.Add(new Track(Songs[i].Name, Songs[i]));
        });
        return new Fixture(game, RadioHandler.RadioInstance(game.Host)!, game.Audio);
    }

    [Fact]
    public void Starting_shows_the_first_title_with_nothing_playing_and_the_first_play_loads_the_first_track()
    {
        var f = Radio();
        Assert.Same(f.Radio.Object.GetComponent<AudioSource>(), f.Speaker);
        Assert.Equal(0, f.Radio.trackIndex);
        // An empty speaker after the start shows that the title comes from the playlist and not
        // from a loaded clip.
        Assert.Null(f.Speaker.Clip);
        Assert.Equal("Song 0", f.Radio.trackTextUI.Value);
        Assert.False(f.Speaker.IsPlaying);
        Assert.Empty(f.Output.Events);

        f.Radio.PlayAudio();
        Assert.Same(Songs[0], f.Speaker.Clip);
        Assert.Equal("Song 0", f.Sounding().Clip);
    }

    [Fact]
    public async Task A_radio_starts_and_runs_while_its_songs_are_still_being_made_and_plays_the_first_once_made()
    {
        var making = new TaskCompletionSource<AudioClip>();
        // This task is never completed, so the second track stays unfinished for the whole test
        // and must not hold up the first.
        var later = new TaskCompletionSource<AudioClip>();
        // Were the scene to wait for a song, it would wait for ever: it is built and run on a thread of its own.
        var started = Task.Run(() =>
        {
            var game = GameTestHost.Start(build: scene =>
            {
                var o = scene.Create("Radio");
                o.AddComponent<AudioSource>();
                var radio = o.AddComponent<RadioHandler>();
                radio.trackTextUI = scene.Create("Title").AddComponent<Text>();
                radio.audioTracks.Add(new Track("Made now", making.Task));
                radio.audioTracks.Add(new Track("Made later", later.Task));
            });
            game.RunFrames(10);
            return game;
        });
        // The time limit turns a start that blocks on a song into a failed test instead of a run
        // that hangs.
        var game = await started.WaitAsync(TimeSpan.FromSeconds(30));
        var radio = RadioHandler.RadioInstance(game.Host)!;
        Assert.Equal("Made now", radio.trackTextUI.Value);

        // No frame runs between finishing the song and playing it, so the radio has to pick up the
        // result at the moment of the call.
        making.SetResult(Songs[1]);
        radio.PlayAudio();
        Assert.Same(Songs[1], radio.radioAudioSource.Clip);
        Assert.True(radio.radioAudioSource.IsPlaying);
    }

    /// <summary>
    /// The stored 0 is a case of its own: a player who muted the music must get silence, not the
    /// full volume used when nothing is stored.
    /// </summary>
    [Theory]
    [InlineData(null, 1f)]
    [InlineData(0.25f, 0.25f)]
    [InlineData(0f, 0f)]
    public void Playing_sets_the_stored_music_volume_or_full_volume_without_one(float? stored, float expected)
    {
        var f = Radio(settings: s => { if (stored is float v) s.SetFloat("MusicVol", v); });
        f.Radio.PlayAudio();
        Assert.True(f.Speaker.IsPlaying);
        Assert.Equal(expected, f.Radio.musicVol);
        var voice = f.Sounding();
        Assert.Equal(("Song 0", expected, true), (voice.Clip, voice.Volume, voice.Loop));
    }

    [Fact]
    public void The_volume_is_read_again_on_every_play_and_every_skip()
    {
        var f = Radio();
        f.Radio.PlayAudio();
        Assert.Equal(1f, f.Sounding().Volume);

        f.Game.Host.Settings.SetFloat("MusicVol", 0.4f);
        // A frame passes with the new setting stored and the voice stays at 1, so the radio does
        // not follow the setting while it plays.
        f.Game.RunFrames(1);
        Assert.Equal(1f, f.Sounding().Volume);
        f.Radio.PauseAudio();
        f.Radio.PlayAudio();
        Assert.Equal(0.4f, f.Sounding().Volume);

        f.Game.Host.Settings.SetFloat("MusicVol", 0.7f);
        f.Radio.SkipForwardButton();
        Assert.Equal(("Song 1", 0.7f), (f.Sounding().Clip, f.Sounding().Volume));
        Assert.Equal(0.7f, f.Radio.musicVol);
    }

    /// <summary>
    /// The skip is what starts the sound here, as nothing was playing before it, so the first
    /// recorded event is the Play of Song 1.
    /// </summary>
    [Fact]
    public void Pausing_keeps_the_place_and_playing_again_resumes_the_same_track()
    {
        var f = Radio();
        f.Radio.SkipForwardButton();
        f.Game.RunSeconds(0.5);
        f.Radio.PauseAudio();
        Assert.True(f.Speaker.IsPaused);
        float pausedAt = f.Speaker.PlaybackTime;
        f.Game.RunSeconds(1);
        Assert.Equal(pausedAt, f.Speaker.PlaybackTime);

        f.Radio.PlayAudio();
        Assert.True(f.Speaker.IsPlaying);
        Assert.Equal(1, f.Radio.trackIndex);
        Assert.Equal("Song 1", f.Radio.trackTextUI.Value);
        Assert.Equal(pausedAt, f.Speaker.PlaybackTime, 3);
        Assert.Equal(new[] { AudioEventKind.Play, AudioEventKind.Pause, AudioEventKind.Resume }, f.Output.Events.Select(e => e.Kind));
        // The same voice in all three events shows that the paused sound itself went on, rather
        // than a second one started at the same place.
        Assert.All(f.Output.Events, e => Assert.Equal(("Song 1", f.Output.Events[0].Voice), (e.Clip, e.Voice)));
    }

    [Fact]
    public void Stopping_ends_the_track_and_playing_again_starts_it_over()
    {
        var f = Radio();
        f.Radio.PlayAudio();
        f.Game.RunSeconds(0.5);
        f.Radio.StopAudio();
        Assert.False(f.Speaker.IsPlaying);
        Assert.False(f.Speaker.IsPaused);
        f.Radio.PlayAudio();
        // Read before another frame runs, so the place is exactly 0 and needs no tolerance.
        Assert.Equal(0f, f.Speaker.PlaybackTime);
        Assert.Equal(new[] { AudioEventKind.Play, AudioEventKind.Stop, AudioEventKind.Play }, f.Output.Events.Select(e => e.Kind));
    }

    /// <summary>
    /// With three tracks the index stays within 0 to 2, so a third skip forward remains at 2 and a
    /// skip back from 0 remains at 0. A single track is both ends at once.
    /// </summary>
    public static TheoryData<int, int, bool, int> Skips => new()
    {
        // tracks, skips forward first, then skip forward (true) or back (false), track expected
        { 3, 0, true, 1 },
        { 3, 1, true, 2 },
        { 3, 2, true, 2 },
        { 3, 0, false, 0 },
        { 3, 1, false, 0 },
        { 3, 2, false, 1 },
        { 1, 0, true, 0 },
        { 1, 0, false, 0 },
    };

    [Theory]
    [MemberData(nameof(Skips))]
    public void Skips_move_one_track_and_stop_at_both_ends(int tracks, int forwardFirst, bool forward, int expected)
    {
        var f = Radio(tracks);
        for (int i = 0; i < forwardFirst; i++) f.Radio.SkipForwardButton();
        int before = f.Radio.trackIndex;
        Assert.Equal(forwardFirst, before);
        // The skips that set up the case have recorded Play events of their own; clearing them
        // leaves only what the skip under test does.
        f.Output.ClearEvents();

        if (forward) f.Radio.SkipForwardButton();
        else f.Radio.SkipBackwardsButton();

        Assert.Equal(expected, f.Radio.trackIndex);
        Assert.Equal(Songs[expected].Name, f.Radio.trackTextUI.Value);
        // The speaker takes a clip only as the radio plays: a skip that goes nowhere from the first track leaves it empty.
        Assert.Same(expected == 0 && before == 0 ? null : Songs[expected], f.Speaker.Clip);
        // A skip against an end must not even restart the current song. In the row 3, 2, true, 2,
        // Song 2 is already playing, and the third skip adds no event.
        if (expected == before) Assert.Empty(f.Output.Events);
        else
        {
            // A skip starts the new track from its beginning, whether or not the radio was playing.
            var play = Assert.Single(f.Output.Events, e => e.Kind == AudioEventKind.Play);
            Assert.Equal(Songs[expected].Name, play.Clip);
            Assert.Equal(0f, f.Speaker.PlaybackTime);
            Assert.True(f.Speaker.IsPlaying);
        }
    }

    /// <summary>
    /// Skipping does not keep the paused state: the next song sounds at once, without a call to
    /// PlayAudio.
    /// </summary>
    [Fact]
    public void A_skip_while_paused_plays_the_next_track()
    {
        var f = Radio();
        f.Radio.PlayAudio();
        f.Radio.PauseAudio();
        f.Radio.SkipForwardButton();
        Assert.True(f.Speaker.IsPlaying);
        Assert.Equal("Song 1", f.Sounding().Clip);
    }

    /// <summary>
    /// UpdateTrack(2) sounds Song 2 while the index stays at 0, so the following skip counts from 0
    /// and lands on Song 1.
    /// </summary>
    [Fact]
    public void Updating_the_track_plays_it_but_leaves_the_index_for_the_skips()
    {
        var f = Radio();
        f.Radio.UpdateTrack(2);
        Assert.Equal(0, f.Radio.trackIndex);
        Assert.Equal("Song 2", f.Radio.trackTextUI.Value);
        Assert.Equal("Song 2", f.Sounding().Clip);

        f.Radio.SkipForwardButton();
        Assert.Equal(1, f.Radio.trackIndex);
        Assert.Equal("Song 1", f.Sounding().Clip);
    }

    /// <summary>
    /// The indices -1 and 3 lie just outside the valid 0 to 2, and the two extremes would expose a
    /// range check that overflows.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(3)]
    [InlineData(int.MaxValue)]
    [InlineData(int.MinValue)]
    public void Updating_to_a_track_outside_the_playlist_changes_nothing(int index)
    {
        var f = Radio();
        // Moving to track 1 first makes a fall back to track 0 visible, which would look like no
        // change from a fresh radio.
        f.Radio.SkipForwardButton();
        f.Output.ClearEvents();

        f.Radio.UpdateTrack(index);

        Assert.Equal(1, f.Radio.trackIndex);
        Assert.Equal("Song 1", f.Radio.trackTextUI.Value);
        Assert.Same(Songs[1], f.Speaker.Clip);
        Assert.True(f.Speaker.IsPlaying);
        Assert.Empty(f.Output.Events);
        Assert.Contains("The radio has no track at that index.", f.Game.Log.Of(LogLevel.Warning));
    }

    [Fact]
    public void The_accessor_finds_the_live_radio_and_lets_go_of_a_destroyed_one()
    {
        var f = Radio();
        Assert.Same(f.Game.Find<RadioHandler>(), RadioHandler.RadioInstance(f.Game.Host));
        f.Game.Host.Destroy(f.Radio.Object);
        // The accessor is asked only after a frame has run, so nothing is claimed about its answer
        // between Destroy and that frame.
        f.Game.RunFrames(1);
        Assert.Null(RadioHandler.RadioInstance(f.Game.Host));
    }
}
