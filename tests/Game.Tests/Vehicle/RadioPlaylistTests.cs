/*
 * Checks the radio's songs as raw sample data, without playing them. One test reads the playlist
 * twice to see which objects are shared; the theories take one song index each, fetch the clip
 * through Song and measure its samples. Length, loudness, silence and the jump at the loop point
 * are measured separately, because a looping clip can pass one and still fail another. LargestStep
 * supplies the yardstick for the loop point test.
 */
using Roadworthy.Engine;
using Roadworthy.Game.Vehicle;

namespace Roadworthy.Game.Tests.Vehicle;

public class RadioPlaylistTests
{
    // Quieter than this (about -54 dB) counts as silence.
    const float SilenceLevel = 0.002f;

    public static TheoryData<int> Songs => new() { 0, 1, 2, 3, 4 };

    static AudioClip Song(int index) => RadioPlaylist.Tracks()[index].trackAudioClip;

    [Fact]
    public void The_playlist_holds_five_titled_songs_made_once_per_process()
    {
        // Two separate reads let the test tell what is rebuilt from what is kept: the track
        // objects must differ between reads, while the clip inside each must be the same instance.
        var tracks = RadioPlaylist.Tracks();
        var again = RadioPlaylist.Tracks();
        Assert.True(tracks.Count >= 5);
        Assert.Equal(tracks.Count, tracks.Select(t => t.Name).Distinct().Count());
        for (int i = 0; i < tracks.Count; i++)
        {
            Assert.False(string.IsNullOrWhiteSpace(tracks[i].Name));
            Assert.Equal(tracks[i].Name, tracks[i].trackAudioClip.Name);
            Assert.NotSame(tracks[i], again[i]);
            Assert.Same(tracks[i].trackAudioClip, again[i].trackAudioClip);
        }
    }

    [Theory]
    [MemberData(nameof(Songs))]
    public void Each_song_is_a_loop_of_8_to_20_seconds_at_a_healthy_level(int index)
    {
        var clip = Song(index);
        Assert.InRange(clip.Length, 8f, 20f);
        var samples = clip.Samples;
        float peak = 0f;
        // The squares are summed as a double because hundreds of thousands of small terms would
        // lose precision in a float.
        double energy = 0;
        foreach (float s in samples)
        {
            peak = MathF.Max(peak, MathF.Abs(s));
            energy += s * s;
        }
        double rms = Math.Sqrt(energy / samples.Length);
        Assert.InRange(peak, 0.5f, 0.95f);
        Assert.InRange(rms, 0.06, 0.35);
    }

    [Theory]
    [MemberData(nameof(Songs))]
    public void No_song_falls_silent_for_more_than_50_ms_even_across_the_loop_point(int index)
    {
        var clip = Song(index);
        var samples = clip.Samples;
        int longestQuiet = 0, run = 0;
        // Twice round, so a quiet stretch over the seam counts as one.
        for (int i = 0; i < 2 * samples.Length; i++)
        {
            // One loud sample resets the run. With 20 ms of quiet at the end and 40 ms at the
            // start, the second round counts 60 ms in one run and the test fails, though neither
            // part exceeds 50 ms.
            run = MathF.Abs(samples[i % samples.Length]) < SilenceLevel ? run + 1 : 0;
            longestQuiet = Math.Max(longestQuiet, run);
        }
        Assert.InRange(longestQuiet * 1000.0 / clip.SampleRate, 0, 50);
    }

    [Theory]
    [MemberData(nameof(Songs))]
    public void The_loop_point_steps_no_further_than_the_song_does_inside(int index)
    {
        var clip = Song(index);
        var samples = clip.Samples;
        // When the clip loops, the last sample is followed by the first, so this difference is the
        // step heard at the seam.
        float seam = MathF.Abs(samples[0] - samples[^1]);
        Assert.True(seam <= LargestStep(samples), $"step at the loop point {seam}, largest inside {LargestStep(samples)}");
        // Nor does it stand out from the music just around it: a click is a step the neighbourhood does not take.
        int near = clip.SampleRate / 100;
        // The slices cover the first and last 10 ms, which is a stricter limit than the whole
        // song: one loud drum hit elsewhere cannot excuse a jump in a soft passage.
        float around = MathF.Max(LargestStep(samples[..near]), LargestStep(samples[^near..]));
        Assert.True(seam <= around, $"step at the loop point {seam}, largest within 10 ms of it {around}");
    }

    static float LargestStep(ReadOnlySpan<float> samples)
    {
        float largest = 0f;
        for (int i = 1; i < samples.Length; i++) largest = MathF.Max(largest, MathF.Abs(samples[i] - samples[i - 1]));
        return largest;
    }
}
