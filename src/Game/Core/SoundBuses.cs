namespace Roadworthy.Game.Core;

/// <summary>
/// The mixer's buses the game's sounds play on, each with its volume and mute on the settings' Sound page: the
/// effects (every source that names no other), the voices (the walking player's and the enemies'), the radio (whose
/// songs are the game's music, under the music's volume and mute as well).
/// </summary>
public static class SoundBuses
{
    public const int Effects = 0, Voices = 1, Radio = 2;
}
