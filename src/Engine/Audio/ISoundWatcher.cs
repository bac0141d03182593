namespace Roadworthy.Engine;

/// <summary>
/// Told of every clip an audio source starts, its own clip or a one-shot, as it starts: for a game that shows on the
/// screen what its sounds tell (captions). Called on the main thread; it should allocate nothing.
/// </summary>
public interface ISoundWatcher
{
    void Started(AudioSource source, AudioClip clip);
}
