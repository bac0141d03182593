namespace Roadworthy.Engine;

/// <summary>
/// The host's buses: every audio source plays on one (<see cref="AudioSource.Bus"/>, bus 0 unless set), and each bus
/// has a volume and a mute of its own over the sources' volumes, under the output's master volume. What each bus
/// carries is the game's to say. A change reaches the voices sounding at once.
/// </summary>
public sealed class AudioMixer
{
    public const int BusCount = 8;

    readonly GameHost host;
    readonly float[] volumes = new float[BusCount];
    readonly bool[] muted = new bool[BusCount];
    readonly List<AudioSource> sources = new();

    internal AudioMixer(GameHost host)
    {
        this.host = host;
        Array.Fill(volumes, 1f);
    }

    public float Volume(int bus) => volumes[Checked(bus)];
    public bool IsMuted(int bus) => muted[Checked(bus)];

    /// <summary>What a bus makes of its sources' volumes: its volume, or nothing while muted.</summary>
    public float Gain(int bus) => muted[Checked(bus)] ? 0f : volumes[bus];

    /// <summary>Sets a bus's volume, 0 to 1 (values outside are kept within).</summary>
    public void SetVolume(int bus, float volume)
    {
        float v = float.IsNaN(volume) ? 1f : Math.Clamp(volume, 0f, 1f);
        if (volumes[Checked(bus)] == v) return;
        volumes[bus] = v;
        Reapply(bus);
    }

    public void SetMuted(int bus, bool mute)
    {
        if (muted[Checked(bus)] == mute) return;
        muted[bus] = mute;
        Reapply(bus);
    }

    void Reapply(int bus)
    {
        sources.Clear();
        host.FindObjectsOfType(sources);
        for (int i = 0; i < sources.Count; i++)
            if (sources[i].Bus == bus) sources[i].ApplyBus();
        sources.Clear();
    }

    static int Checked(int bus) =>
        bus is >= 0 and < BusCount ? bus : throw new ArgumentOutOfRangeException(nameof(bus), $"There are {BusCount} buses.");
}
