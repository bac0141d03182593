using Roadworthy.Engine;

namespace Roadworthy.Game.Vehicle;

/// <summary>One song of the radio's playlist: a data asset whose name is the title the radio shows.</summary>
public sealed class Track
{
    public Track(string name, AudioClip trackAudioClip)
    {
        Name = name;
        this.trackAudioClip = trackAudioClip;
    }

    /// <summary>The asset's name, shown as the title.</summary>
    public string Name { get; }
    public AudioClip trackAudioClip;

    public override string ToString() => Name;
}
