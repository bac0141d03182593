/*
 * Tests what the engine offers a game beyond its scenes: opening links, seeded random numbers,
 * full screen, master volume, and input read as axes and buttons. Device tests build
 * DeviceServices directly with a recording opener, so no browser starts, while two tests run
 * DesktopUrlOpener with a real command name to see its failures reported. Input tests script keys,
 * mouse and stick, and run host frames, since axes and buttons are read after a frame has taken
 * the input in.
 */
using System.Numerics;

namespace Roadworthy.Engine.Tests;

public class DeviceAndInputTests
{
    /// <summary>
    /// The scheme decides: http and https reach the opener, and everything else, the empty address
    /// included, is dropped with one warning.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/privacy", true)]
    [InlineData("http://example.org", true)]
    [InlineData("market://details?id=com.roadworthy.game", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("; rm -rf ~", false)]
    [InlineData("", false)]
    public void Only_web_links_are_opened(string address, bool opened)
    {
        var opener = new RecordingUrlOpener();
        var log = new EngineLog();
        var captured = new CapturingLogSink();
        log.AddSink(captured);
        var device = new DeviceServices(log, opener, seed: 1, memoryMegabytes: 2048, applicationId: "com.roadworthy.game");
        device.OpenUrl(address);
        Assert.Equal(opened ? 1 : 0, opener.Opened.Count);
        Assert.Equal(opened ? 0 : 1, captured.Of(LogLevel.Warning).Count());
    }

    /// <summary>
    /// A link can fail in two ways, and both count: the opener reports a reason, as in the second
    /// row, or the address is refused for its scheme, as in the third, where the opener itself
    /// would not have failed.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/privacy", null, 0)]
    [InlineData("https://example.org/privacy", "no web browser", 1)]
    [InlineData("file:///etc/passwd", null, 1)]
    public void A_link_that_could_not_be_opened_is_told_with_its_address(string address, string? openerFails, int failures)
    {
        var opener = new RecordingUrlOpener { FailWith = openerFails };
        var device = new DeviceServices(new EngineLog(), opener, seed: 1, memoryMegabytes: 2048, applicationId: "x");
        Assert.Equal(0, device.LinkFailures);
        device.OpenUrl(address);
        Assert.Equal(failures, device.LinkFailures);
        // Keeps the address as the game gave it, and stays null as long as nothing has failed.
        Assert.Equal(failures == 0 ? null : address, device.LastLinkFailure);
    }

    [Fact]
    public void A_desktop_opener_that_cannot_be_started_says_so_to_the_game()
    {
        var log = new EngineLog();
        var captured = new CapturingLogSink();
        log.AddSink(captured);
        string? said = null;
        // No program of this name is expected to exist, so starting it fails. The reason must have
        // been told by the time Open returns, as nothing here waits for it.
        new DesktopUrlOpener(log, "roadworthy-no-such-opener").Open(new Uri("https://example.org/"), reason => said = reason);
        Assert.NotNull(said);
        Assert.Single(captured.Of(LogLevel.Warning));
    }

    [Fact]
    public void A_desktop_opener_that_ends_in_failure_says_so_to_the_game_when_it_ends()
    {
        // This failure is known only once the started process has ended, after Open may have
        // returned, so the test waits for the callback. The callback stores the reason before it
        // sets the event, so the reason is there when the wait ends.
        using var said = new ManualResetEventSlim();
        string? reason = null;
        // "false" takes the address and fails, as an opener does that finds no browser.
        new DesktopUrlOpener(new EngineLog(), "false").Open(new Uri("https://example.org/"), r => { reason = r; said.Set(); });
        Assert.True(said.Wait(TimeSpan.FromSeconds(30)), "the opener's failure was never told");
        // The command "false" ends with exit code 1, which the reason must mention.
        Assert.Contains("1", reason);
    }

    [Fact]
    public void Random_ranges_are_seeded_and_exclude_the_maximum()
    {
        var log = new EngineLog();
        var a = new DeviceServices(log, new RecordingUrlOpener(), 42, 1024, "x");
        var b = new DeviceServices(log, new RecordingUrlOpener(), 42, 1024, "x");
        var seen = new HashSet<int>();
        for (int i = 0; i < 200; i++)
        {
            int v = a.RandomRange(0, 3);
            // Both devices draw in step from the same seed, so each pair of draws must match; an
            // extra draw from only one would break the comparison.
            Assert.Equal(v, b.RandomRange(0, 3));
            seen.Add(v);
        }
        // In 200 draws from 0 to 3 all of 0, 1 and 2 turn up and 3 never does.
        Assert.Equal(new[] { 0, 1, 2 }, seen.Order());
        // An empty range gives its minimum back instead of throwing.
        Assert.Equal(5, a.RandomRange(5, 5));
        Assert.Equal(1024, a.SystemMemoryMegabytes);
    }

    [Fact]
    public void Neighbouring_seeds_start_sequences_of_their_own()
    {
        // Such as the first draw of a start sky out of four: the runtime's own seeding gave every odd seed the same.
        int First(int seed) => new DeviceServices(new EngineLog(), new RecordingUrlOpener(), seed, 1024, "x").RandomRange(0, 4);
        var odd = new HashSet<int>();
        var even = new HashSet<int>();
        // Seeds 2 to 13 give six even and six odd ones. Each group must produce at least two
        // different first draws out of the four possible, so a group that always drew the same
        // number fails.
        for (int seed = 2; seed <= 13; seed++) (seed % 2 == 0 ? even : odd).Add(First(seed));
        Assert.True(odd.Count >= 2 && even.Count >= 2, $"odd seeds drew {string.Join(",", odd)}, even ones {string.Join(",", even)}");
    }

    [Fact]
    public void Axes_and_buttons_follow_the_scripted_input()
    {
        var script = new ScriptedInput();
        var (host, _, _) = TestHost.Start(options: new HostOptions { InputSource = script });
        // Only the button needs defining here; the axes answer to W, A and the mouse without any
        // set-up.
        host.Input.DefineButton("Use", Key.E);
        script.Hold(Key.W);
        script.Hold(Key.A);
        script.Hold(Key.E);
        script.MoveMouse(new Vector2(20, -10));
        host.RunFrame(1.0 / 60);
        Assert.Equal(1f, host.Input.GetAxis("Vertical"));
        Assert.Equal(-1f, host.Input.GetAxis("Horizontal"));
        // Mouse movement is scaled by a tenth, 20 to 2, and its vertical sign is turned, -10 to
        // +1.
        Assert.Equal(2f, host.Input.GetAxis("Mouse X"), 4);
        Assert.Equal(1f, host.Input.GetAxis("Mouse Y"), 4);
        Assert.True(host.Input.GetButtonDown("Use"));

        script.Release(Key.E);
        host.RunFrame(1.0 / 60);
        // Movement counts for one frame only, whereas a held key lasts until it is released.
        Assert.Equal(0f, host.Input.GetAxis("Mouse X"));
        Assert.False(host.Input.GetButton("Use"));
        Assert.True(host.Input.GetButtonUp("Use"));
    }

    /// <summary>
    /// The stick's share of each frame must follow the frame's length: N frames of 1/N second add
    /// up to the same turn, whatever N is.
    /// </summary>
    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(300)]
    public void The_right_stick_looks_as_far_in_a_second_at_any_frame_rate(int framesPerSecond)
    {
        var script = new ScriptedInput();
        var (host, _, _) = TestHost.Start(options: new HostOptions { InputSource = script });
        script.SetRightStick(new Vector2(1f, -0.5f));
        float x = 0f, y = 0f;
        for (int i = 0; i < framesPerSecond; i++)
        {
            host.RunFrame(1.0 / framesPerSecond);
            x += host.Input.GetAxis("Mouse X");
            y += host.Input.GetAxis("Mouse Y");
        }
        Assert.Equal(Input.StickLookPerSecond, x, 2);
        // The stick's vertical sign is kept, unlike the mouse's: half way at -0.5 gives minus half
        // the full turn.
        Assert.Equal(-Input.StickLookPerSecond / 2f, y, 2);
    }

    [Fact]
    public void A_stalled_frame_turns_the_stick_no_further_than_the_longest_frame_the_clock_counts()
    {
        var script = new ScriptedInput();
        var (host, _, _) = TestHost.Start(options: new HostOptions { InputSource = script });
        script.SetRightStick(new Vector2(1f, 0f));
        // A frame of two seconds counts only as Clock.MaxFrameTime, so a stall cannot swing the
        // view by two seconds' worth of turning.
        host.RunFrame(2.0);
        Assert.Equal(Input.StickLookPerSecond * Clock.MaxFrameTime, host.Input.GetAxis("Mouse X"), 3);
    }

    [Fact]
    public void The_full_screen_tells_whoever_listens_of_each_change_once()
    {
        var device = new DeviceServices(new EngineLog(), new RecordingUrlOpener(), 1, 1024, "x");
        var told = new List<bool>();
        device.FullscreenChanged += told.Add;
        device.Fullscreen = true;
        // Setting the value it already has must not raise the event, so three assignments give two
        // notices.
        device.Fullscreen = true;
        device.Fullscreen = false;
        Assert.Equal(new[] { true, false }, told);
    }

    /// <summary>
    /// Values outside 0 to 1 go to the nearer end. NaN is neither above nor below anything, so it
    /// needs a rule of its own: it becomes full volume.
    /// </summary>
    [Theory]
    [InlineData(0.4f, 0.4f)]
    [InlineData(-1f, 0f)]
    [InlineData(3f, 1f)]
    [InlineData(float.NaN, 1f)]
    public void The_master_volume_stays_between_silence_and_full(float set, float kept)
    {
        var output = new SilentAudioOutput { MasterVolume = set };
        Assert.Equal(kept, output.MasterVolume);
    }
}
