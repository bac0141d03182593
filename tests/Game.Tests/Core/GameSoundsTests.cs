/*
 * Puts each clip in GameSounds.All through the same checks of length, loudness and ending. Names
 * feeds clip names to the theories and Named turns a name back into its clip, which works only
 * while names are unique.
 */
using Roadworthy.Engine;
using Roadworthy.Game.Core;

namespace Roadworthy.Game.Tests;

public class GameSoundsTests
{
    public static TheoryData<string> Names()
    {
        var names = new TheoryData<string>();
        foreach (var clip in GameSounds.All) names.Add(clip.Name);
        return names;
    }

    /// <summary>
    /// Single throws on a missing or repeated name.
    /// </summary>
    static AudioClip Named(string name) => GameSounds.All.Single(c => c.Name == name);

    [Fact]
    public void EverySoundHasItsOwnName() =>
        Assert.Equal(GameSounds.All.Count, GameSounds.All.Select(c => c.Name).Distinct().Count());

    [Theory]
    [MemberData(nameof(Names))]
    public void EverySoundIsShortLoudEnoughAndNeverClipped(string name)
    {
        var clip = Named(name);
        float peak = Peak(clip.Samples);

        Assert.InRange(clip.Length, 0.04f, 3f);
        Assert.InRange(peak, 0.4f, 0.95f);
        // Heard at once: something sounds within the first 30 ms.
        Assert.True(Peak(clip.Samples[..(clip.SampleRate * 3 / 100)]) > 0.05f, "the sound starts late");
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void EverySoundEndsWithoutAClick(string name)
    {
        var clip = Named(name);
        var s = clip.Samples;
        // The looping hum is judged by its seam, the step from last sample to first; other clips
        // must be nearly silent over their final 1/500 s.
        if (ReferenceEquals(clip, GameSounds.EngineHum))
        {
            // The hum loops: its end runs into its start as smoothly as anywhere inside it.
            float seam = MathF.Abs(s[0] - s[^1]);
            float inner = 0f;
            for (int i = 1; i < s.Length; i++) inner = MathF.Max(inner, MathF.Abs(s[i] - s[i - 1]));
            Assert.True(seam <= inner, $"the hum clicks at its seam: {seam} against {inner}");
        }
        else Assert.True(Peak(s[^(clip.SampleRate / 500)..]) < 0.02f, "the sound is cut off loud");
    }

    /// <summary>
    /// Absolute values make negative swings count; an empty span gives 0.
    /// </summary>
    static float Peak(ReadOnlySpan<float> s)
    {
        float max = 0f;
        foreach (float x in s) max = MathF.Max(max, MathF.Abs(x));
        return max;
    }
}
