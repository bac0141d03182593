namespace Roadworthy.Game.Vehicle;

/// <summary>
/// The radio's playlist: five songs made in code. Their clips never change, so they are synthesised once per
/// process and every radio shares them; each call hands out fresh track assets over those clips. Synthesis takes a
/// fair part of a second, so it runs on worker threads from the first call on (as "GamePlay" is built) and the scene
/// never waits for it: a song is waited for only when the radio first plays it, once the player is in the vehicle.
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

    static readonly Func<string, Engine.AudioClip>[] Songs =
    [
        RadioSongs.InterstateThunder, RadioSongs.NeonOverpass, RadioSongs.DustOnTheDashboard,
        RadioSongs.RestStopHaze, RadioSongs.MileMarkerBlues,
    ];

    static readonly Lazy<Task<Engine.AudioClip>[]> Clips = new(Compose);

    public static List<Track> Tracks()
    {
        var clips = Clips.Value;
        var tracks = new List<Track>(clips.Length);
        for (int i = 0; i < clips.Length; i++) tracks.Add(new Track(Titles[i], clips[i]));
        return tracks;
    }

    // The songs do not depend on one another: each is written on a worker thread of its own.
    static Task<Engine.AudioClip>[] Compose()
    {
        var clips = new Task<Engine.AudioClip>[Songs.Length];
        for (int i = 0; i < Songs.Length; i++)
        {
            int song = i;
            clips[i] = Task.Run(() => Songs[song](Titles[song]));
        }
        return clips;
    }
}
