using Roadworthy.Engine;

namespace Roadworthy.Game.Vehicle;

/// <summary>
/// One song of the radio's playlist: a data asset whose name is the title the radio shows. A song still being
/// synthesised is waited for the first time its clip is asked for, which the radio does only as it plays it.
/// </summary>
public sealed class Track
{
    Task<AudioClip>? song;
    AudioClip? clip;

    public Track(string name, AudioClip trackAudioClip)
    {
        Name = name;
        clip = trackAudioClip;
    }

    /// <summary>A track whose clip is still being made, on another thread.</summary>
    public Track(string name, Task<AudioClip> song)
    {
        Name = name;
        this.song = song;
    }

    /// <summary>The asset's name, shown as the title.</summary>
    public string Name { get; }

    /// <summary>The song; a synthesis that failed throws its own error here.</summary>
    public AudioClip trackAudioClip
    {
        get
        {
            if (clip == null)
            {
                clip = song!.GetAwaiter().GetResult();
                song = null;
            }
            return clip;
        }
        set
        {
            clip = value;
            song = null;
        }
    }

    public override string ToString() => Name;
}
