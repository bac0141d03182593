/*
 * Follows a caption from its source, a sound played or a line spoken, to the list of recent
 * captions and the strip on the HUD. Most tests build a bare yard with one camera, play a clip
 * from a placed source and read the newest entry. The others run the garage with its phone call,
 * or a vehicle whose supplies are drained. Sound captions have to be switched on first, while
 * spoken lines are captioned without that.
 */
using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.Core;
using Roadworthy.Game.Platform.Vehicle;
using Roadworthy.Game.Story;
using Roadworthy.Game.Tests.Vehicle;

namespace Roadworthy.Game.Tests.Access;

/// <summary>Captions: every sound that tells something has one, says where it came from, fits its lines, and shows on the HUD.</summary>
public class CaptionTests
{
    /// <summary>A camera at the origin facing +z, and the sound captions on.</summary>
    static GameTestHost Yard(bool soundCaptions = true)
    {
        var game = GameTestHost.Start(build: scene => scene.Create("Eye").AddComponent<Camera>());
        GameState.Of(game.Host).Access.SoundCaptions = soundCaptions;
        return game;
    }

    static AudioSource SourceAt(GameHost host, Vector3 at)
    {
        var o = host.CreateObject("Speaker");
        o.Position = at;
        return o.AddComponent<AudioSource>();
    }

    /// <summary>
    /// Null when nothing has been captioned yet, which the tests for silent sounds rely on.
    /// </summary>
    static string? Newest(GameHost host) => Captions.Of(host).Recent[0].Text;

    public static TheoryData<string, string> ListedSounds() => new()
    {
        { GameSounds.PhoneRing.Name, "Phone ringing" },
        { GameSounds.EngineStall.Name, "Engine stalls" },
        { GameSounds.Overheating.Name, "Engine overheating" },
        { GameSounds.TyreBurst.Name, "A tyre bursts" },
        { GameSounds.EnemyShot.Name, "Enemy gunshot" },
        { GameSounds.WarningBeep.Name, "a supply is low" },
        { VehicleSounds.EngineStart.Name, "Engine starts" },
        { CaptionTable.EnemyFalls, "Enemy cries out and falls" },
        { Roadworthy.Game.Platform.FirstPerson.WeaponCatalogue.HurtSoundName, "You are hit" },
    };

    // The game's own clip of that name, or one made as a scene makes it (an enemy's cry, the player's grunt).
    static AudioClip Clip(string name) => GameSounds.All.Append(VehicleSounds.EngineStart).SingleOrDefault(c => c.Name == name)
        ?? new Synth(0.1f).Tone(Waveform.Sine, 440f).ToClip(name);

    /// <summary>
    /// The source is ten ahead, so the caption also carries an arrow and a direction; the test
    /// looks only for the words. A clip made on the spot will do for sounds outside the game's
    /// list, because captions go by the clip's name.
    /// </summary>
    [Theory]
    [MemberData(nameof(ListedSounds))]
    public void Each_sound_that_tells_something_is_captioned_as_it_plays(string sound, string says)
    {
        var game = Yard();
        SourceAt(game.Host, new Vector3(0f, 0f, 10f)).PlayOneShot(Clip(sound));
        Assert.Contains(says, Newest(game.Host));
    }

    /// <summary>
    /// The larger of the two ground distances picks the word: (-10, 2) is left although it is a
    /// little ahead. The height of 1.6 plays no part, and at (1, 1) the sound is too near to be
    /// given a direction.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, "↑ Enemy gunshot, ahead")]
    [InlineData(0f, -10f, "↓ Enemy gunshot, behind")]
    [InlineData(-10f, 2f, "← Enemy gunshot, left")]
    [InlineData(10f, -3f, "→ Enemy gunshot, right")]
    [InlineData(1f, 1f, "Enemy gunshot")]
    public void A_sound_from_somewhere_says_where_from_as_the_camera_faces(float x, float z, string caption)
    {
        var game = Yard();
        SourceAt(game.Host, new Vector3(x, 1.6f, z)).PlayOneShot(GameSounds.EnemyShot);
        Assert.Equal(caption, Newest(game.Host));
    }

    [Fact]
    public void A_sound_the_player_turns_to_face_is_ahead()
    {
        var game = Yard();
        // A quarter turn makes the camera face +x. The source at (10, 0, 0), which would be on the
        // right of an unturned camera, is now straight ahead.
        game.Find<Camera>().Object.LocalRotation = Angles.FromEuler(0f, 90f, 0f);
        SourceAt(game.Host, new Vector3(10f, 0f, 0f)).PlayOneShot(GameSounds.EnemyShot);
        Assert.Equal("↑ Enemy gunshot, ahead", Newest(game.Host));
    }

    [Fact]
    public void A_footstep_or_a_click_tells_nothing_and_sound_captions_wait_for_the_players_switch()
    {
        var game = Yard();
        var source = SourceAt(game.Host, Vector3.Zero);
        source.PlayOneShot(GameSounds.Footstep);
        source.PlayOneShot(GameSounds.ButtonClick);
        Assert.Null(Newest(game.Host));

        // A sound that has a caption is played with the switch off, so the silence comes from the
        // switch and not from the sound.
        var off = Yard(soundCaptions: false);
        Assert.False(GameTestHost.Start(build: _ => { }).Host.Settings.Get(StoredKeys.SoundCaptions) != 0, "off by default");
        SourceAt(off.Host, Vector3.Zero).PlayOneShot(GameSounds.TyreBurst);
        Assert.Null(Newest(off.Host));
    }

    [Fact]
    public void Every_caption_of_the_table_fits_a_line_in_every_direction()
    {
        var game = Yard();
        var source = SourceAt(game.Host, Vector3.Zero);
        foreach (var row in CaptionTable.Rows)
            foreach (var at in new[] { Vector3.Zero, new Vector3(0, 0, 9), new Vector3(0, 0, -9), new Vector3(-9, 0, 0), new Vector3(9, 0, 0) })
            {
                // One source is moved through the spot without a direction and the four with one,
                // because the arrow and the direction word count towards the line's length too.
                source.Object.Position = at;
                source.PlayOneShot(Clip(row.Sound));
                Assert.InRange(Newest(game.Host)!.Length, 1, Captions.MaxLineLength);
            }
    }

    /// <summary>
    /// The cases are a line that needs wrapping, one that does not, and one with a word of 58
    /// characters, which has to be cut inside because no space comes within the limit.
    /// </summary>
    [Theory]
    [InlineData("<color=#FFC430>Rosa:</color> The wedding is at the family's coffee farm, high in the hills of <b>Colombia</b>.")]
    [InlineData("Short.")]
    [InlineData("Averyveryverylongwordthatcannotbebrokenanywhereatallreally and then some")]
    public void A_spoken_line_is_captioned_whole_in_lines_of_at_most_38_characters_without_its_markup(string line)
    {
        var game = Yard();
        Captions.Of(game.Host).Speak(line);
        var caption = Newest(game.Host)!;
        Assert.All(caption.Split('\n'), l => Assert.InRange(l.Length, 1, Captions.MaxLineLength));
        // Wrapping turns some spaces into line breaks, and a cut word gains a break where no space
        // was. Leaving out both on each side compares the letters alone and shows that none were
        // lost or doubled.
        Assert.Equal(Captions.PlainText(line).Replace(" ", ""), caption.Replace("\n", "").Replace(" ", ""));
        Assert.DoesNotContain("<", caption);
    }

    [Fact]
    public void The_calls_lines_are_captioned_by_default_each_replacing_the_one_before()
    {
        var game = GameTestHost.Start();
        game.Tap(StoryControls.Call);
        game.RunFrames(2);
        var first = Captions.Of(game.Host).Recent[0];
        Assert.True(first.Speech);
        Assert.StartsWith("Rosa: There you are!", first.Text);
        game.Tap(StoryControls.Next);
        game.Tap(StoryControls.Next);
        game.RunFrames(2);
        var recent = Captions.Of(game.Host).Recent;
        Assert.StartsWith("Rosa: The wedding", recent[0].Text);
        // The entry behind the newest may be an older sound or empty, but not a spoken line that
        // is still showing.
        Assert.False(recent[1].Speech && recent[1].Text != null, "one spoken line at a time");
    }

    [Fact]
    public void The_phone_in_the_garage_rings_and_its_caption_says_where_it_is_until_the_call_is_taken()
    {
        // The setting is stored before the game starts, so that the first ring is already
        // captioned.
        var game = GameTestHost.Start(settings: s => s.Set(StoredKeys.SoundCaptions, 1));
        game.RunFrames(2);
        var ring = Captions.Of(game.Host).Recent[0].Text;
        // The comma and space after the words show that a direction follows, without fixing which
        // one.
        Assert.Contains("Phone ringing, ", ring);
        game.Tap(StoryControls.Call);
        // Counted after the call is taken; the same count eight seconds later means that the phone
        // has stopped.
        int rings = game.Audio.Events.Count(e => e.Clip == GameSounds.PhoneRing.Name);
        game.RunSeconds(8);
        Assert.Equal(rings, game.Audio.Events.Count(e => e.Clip == GameSounds.PhoneRing.Name));
    }

    [Theory]
    [InlineData("fuel", "Engine stalls")]
    [InlineData("coolant", "Engine overheating")]
    [InlineData("tyre", "A tyre bursts")]
    public void A_supply_running_dry_is_heard_and_captioned(string supply, string says)
    {
        var f = new UpkeepFixture();
        GameState.Of(f.Game.Host).Access.SoundCaptions = true;
        var consumable = supply switch { "fuel" => Consumable.Fuel, "coolant" => Consumable.Coolant, _ => Consumable.Tyre };
        // Level returns a reference, so this writes into the vehicle's own supply. A frame runs at
        // 2 before the supply goes to 0, so that the warning and the running dry are seen as two
        // separate crossings.
        consumable.Level(f.Vehicle) = 2f;
        f.Game.RunFrames(1);
        Assert.Contains("a supply is low", Newest(f.Game.Host));
        consumable.Level(f.Vehicle) = 0f;
        f.Game.RunFrames(1);
        Assert.Contains(says, Newest(f.Game.Host));
        // Finds the sound's name through the table by its caption, leaving out the article of "A
        // tyre" in the search.
        var sound = CaptionTable.Rows.Single(r => r.Text.Contains(says.Replace("A tyre", "tyre"))).Sound;
        // Once as it crosses, not again while it stays dry.
        f.Game.RunFrames(30);
        Assert.Equal(1, f.Game.Audio.Events.Count(e => e.Kind == AudioEventKind.Play && e.Clip == sound));
    }

    [Fact]
    public void The_caption_strip_shows_the_newest_on_a_backing_that_grows_with_the_text_size()
    {
        var game = GameTestHost.Start(settings: s => s.Set(StoredKeys.SoundCaptions, 1));
        game.RunFrames(2);
        // Index 0 of the strip's backings and labels holds the newest caption; index 1 is the
        // place for the one before it.
        var strip = game.Find<CaptionStrip>();
        var backing = strip.backings[0];
        Assert.True(backing.Object.ActiveInHierarchy);
        Assert.Contains("Phone ringing", strip.labels[0].Value);
        Assert.True(backing.Object.GetComponent<Panel>()!.Color.A >= 0.75f, "on a backing");
        var small = backing.Size;

        GameState.Of(game.Host).Access.TextSize = 200;
        game.RunFrames(1);
        // The text size is a percentage, so 200 should double the backing both ways. The
        // tolerances of 20 across and 10 down leave room for parts of it that do not scale
        // exactly.
        Assert.Equal(small.X * 2f, backing.Size.X, 20f);
        Assert.Equal(small.Y * 2f, backing.Size.Y, 10f);
        game.RunSeconds(3);
        Assert.False(strip.backings[1].Object.ActiveInHierarchy, "one ring, captioned once while it rings");
    }
}
