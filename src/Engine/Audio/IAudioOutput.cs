namespace Roadworthy.Engine;

/// <summary>
/// Where sound goes: the host's audio sources start, steer and stop voices through it. The silent output records
/// what plays; the window's output plays it through the sound device. Calls with a stale or invalid voice do nothing.
/// </summary>
public interface IAudioOutput : IDisposable
{
    /// <summary>Called once by the host as it starts, with its log.</summary>
    void Open(EngineLog log);

    /// <summary>True when nothing is heard (headless, or no sound device).</summary>
    bool IsSilent { get; }

    /// <summary>The loudness of everything played, 0 to 1 (values outside are kept within), over each voice's own volume.</summary>
    float MasterVolume { get; set; }

    /// <summary>Starts a clip from its beginning. <paramref name="source"/> names the object that plays it.</summary>
    AudioVoice Play(AudioClip clip, string source, float volume, float pitch, bool loop, bool oneShot);
    void Stop(AudioVoice voice);
    void Pause(AudioVoice voice);
    void Resume(AudioVoice voice);
    void SetVolume(AudioVoice voice, float volume);
    void SetPitch(AudioVoice voice, float pitch);

    /// <summary>Called once at the end of every frame with its real duration: feeds streams, frees ended voices.</summary>
    void Update(float realSeconds);
}
