namespace Roadworthy.Game.Vehicle;

/// <summary>
/// The radio's playlist: five songs made in code. Their clips never change, so they are synthesised once per
/// process, on first use, and every radio shares them; each call hands out fresh track assets over those clips.
/// </summary>
public static class RadioPlaylist
{
    public static IReadOnlyList<string> Titles { get; } =
    [
        "Interstate Thunder",
        "Neon Overpass",
        "Dust on the Dashboard",
        "Rest Stop Haze",
        "Mile Marker Blues",
    ];

    static readonly Lazy<Engine.AudioClip[]> Clips = new(Compose);

    public static List<Track> Tracks()
    {
        var clips = Clips.Value;
        var tracks = new List<Track>(clips.Length);
        for (int i = 0; i < clips.Length; i++) tracks.Add(new Track(Titles[i], clips[i]));
        return tracks;
    }

    static Engine.AudioClip[] Compose()
    {
        // The songs do not depend on one another: write them side by side.
        var songs = new Func<string, Engine.AudioClip>[]
        {
            RadioSongs.InterstateThunder, RadioSongs.NeonOverpass, RadioSongs.DustOnTheDashboard,
            RadioSongs.RestStopHaze, RadioSongs.MileMarkerBlues,
        };
        var clips = new Engine.AudioClip[songs.Length];
        Parallel.For(0, songs.Length, i => clips[i] = songs[i](Titles[i]));
        return clips;
    }
}
