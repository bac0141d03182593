using Raylib_cs;

namespace Roadworthy.Engine.Raylib;

/// <summary>
/// One clip uploaded to the sound device, and the aliases that let it play several times at once (rapid shots).
/// Aliases share the uploaded samples; a voice borrows one and gives it back when it ends.
/// </summary>
internal sealed unsafe class RaylibClipSounds : IDisposable
{
    readonly Sound uploaded;
    readonly List<Sound> idle = new();
    readonly List<Sound> all = new();

    RaylibClipSounds(Sound uploaded) => this.uploaded = uploaded;

    /// <summary>Uploads the clip's samples; raylib copies them, so nothing stays pinned. Null when the device refuses it.</summary>
    public static RaylibClipSounds? Upload(AudioClip clip)
    {
        Sound sound;
        fixed (float* samples = clip.Samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)clip.Frames,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 32,
                Channels = (uint)clip.Channels,
                Data = samples,
            };
            sound = Raylib_cs.Raylib.LoadSoundFromWave(wave);
        }
        return Raylib_cs.Raylib.IsSoundValid(sound) ? new RaylibClipSounds(sound) : null;
    }

    public Sound Borrow()
    {
        if (idle.Count > 0)
        {
            var sound = idle[^1];
            idle.RemoveAt(idle.Count - 1);
            return sound;
        }
        var alias = Raylib_cs.Raylib.LoadSoundAlias(uploaded);
        all.Add(alias);
        return alias;
    }

    public void Return(Sound sound) => idle.Add(sound);

    public void Dispose()
    {
        foreach (var alias in all) Raylib_cs.Raylib.UnloadSoundAlias(alias);
        Raylib_cs.Raylib.UnloadSound(uploaded);
    }
}
