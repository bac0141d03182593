namespace Roadworthy.Engine;

/// <summary>
/// Plays clips from its object: one clip of its own (<see cref="Clip"/>, with play, pause, stop, loop, volume and
/// pitch) and any number of one-shots laid over it. Playback runs in real time, frame by frame, so a paused game
/// keeps its music; a clip that does not loop ends by itself. Disabling the source, or deactivating or destroying
/// its object, stops everything it plays. <see cref="Loop"/> is read when the clip starts.
/// </summary>
public sealed class AudioSource : Component
{
    // The lowest pitch the outputs can play; nothing plays backwards or stands still.
    const float MinPitch = 0.05f;
    const float MaxPitch = 4f;

    enum State { Stopped, Playing, Paused }

    readonly struct OneShot(AudioVoice voice, float volumeScale, double endsAt)
    {
        public readonly AudioVoice Voice = voice;
        public readonly float VolumeScale = volumeScale;
        public readonly double EndsAt = endsAt;
    }

    AudioClip? clip;
    float volume = 1f;
    float pitch = 1f;

    public bool Loop;
    /// <summary>The bus of the mixer the source plays on (<see cref="AudioMixer"/>); its gain scales the source's volume.</summary>
    public int Bus;
    /// <summary>Start the clip each time the source becomes live.</summary>
    public bool PlayOnAwake;

    [DoNotClone] State state;
    [DoNotClone] AudioVoice voice;
    [DoNotClone] bool voiceLoops;
    // Playback position: where the clip was when the current stretch of playing began, and when (real time) that was.
    [DoNotClone] double positionAtMark;
    [DoNotClone] double markTime;
    // Room for a few at once from the start, so that the first sound a source plays allocates nothing.
    readonly List<OneShot> oneShots = new(4);

    /// <summary>The clip Play starts; giving it another clip stops the one playing.</summary>
    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (ReferenceEquals(clip, value)) return;
            if (state != State.Stopped) StopClip();
            clip = value;
        }
    }

    /// <summary>Loudness from 0 to 1; also scales the one-shots that are playing.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(value, 0f, 1f);
            ApplyBus();
        }
    }

    /// <summary>Hands the output the volumes through the bus as it is now; the mixer calls it when a bus changes.</summary>
    internal void ApplyBus()
    {
        Output.SetVolume(voice, Loudness(volume));
        for (int i = 0; i < oneShots.Count; i++) Output.SetVolume(oneShots[i].Voice, Loudness(volume * oneShots[i].VolumeScale));
    }

    float Loudness(float own) => own * Host.Mixer.Gain(Bus);

    /// <summary>Playback speed and pitch together (2 is an octave up), kept within 0.05 to 4.</summary>
    public float Pitch
    {
        get => pitch;
        set
        {
            float p = float.IsNaN(value) ? 1f : Math.Clamp(value, MinPitch, MaxPitch);
            if (p == pitch) return;
            if (state == State.Playing) Mark();
            pitch = p;
            Output.SetPitch(voice, pitch);
            for (int i = 0; i < oneShots.Count; i++) Output.SetPitch(oneShots[i].Voice, pitch);
        }
    }

    /// <summary>True while the clip plays: not when paused or stopped, nor once a clip that does not loop has ended.</summary>
    public bool IsPlaying
    {
        get
        {
            if (state == State.Playing && !voiceLoops && clip != null && CurrentPosition() >= clip.Length) FinishClip();
            return state == State.Playing;
        }
    }

    public bool IsPaused => state == State.Paused;

    /// <summary>Seconds into the clip (at pitch 1); 0 when stopped.</summary>
    public float PlaybackTime
    {
        get
        {
            if (clip == null || !IsPlaying && state != State.Paused) return 0f;
            double p = CurrentPosition();
            return (float)(voiceLoops ? p % clip.Length : p);
        }
    }

    IAudioOutput Output => Host.Audio;
    double Now => Time.RealTime;

    /// <summary>Plays the clip from its start, or resumes it where it was paused.</summary>
    public void Play()
    {
        if (state == State.Paused)
        {
            UnPause();
            return;
        }
        if (clip == null)
        {
            Log.Warning("An audio source was asked to play with no clip.");
            return;
        }
        if (!IsLive)
        {
            Log.Warning("An audio source that is not active cannot play.");
            return;
        }
        if (state == State.Playing) Output.Stop(voice);
        voiceLoops = Loop;
        voice = Output.Play(clip, Object.Name, Loudness(volume), pitch, voiceLoops, oneShot: false);
        state = State.Playing;
        Host.SoundWatcher?.Started(this, clip);
        positionAtMark = 0;
        markTime = Now;
    }

    public void Pause()
    {
        if (!IsPlaying) return;
        Mark();
        state = State.Paused;
        Output.Pause(voice);
    }

    /// <summary>Resumes a paused clip; does nothing otherwise.</summary>
    public void UnPause()
    {
        if (state != State.Paused) return;
        state = State.Playing;
        markTime = Now;
        Output.Resume(voice);
    }

    /// <summary>Stops the clip (back to its start) and every one-shot of this source.</summary>
    public void Stop()
    {
        StopClip();
        for (int i = 0; i < oneShots.Count; i++) Output.Stop(oneShots[i].Voice);
        oneShots.Clear();
    }

    /// <summary>Plays a clip once over whatever the source plays, at the source's volume times <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (oneShot == null)
        {
            Log.Warning("An audio source was asked to play a one-shot with no clip.");
            return;
        }
        if (!IsLive)
        {
            Log.Warning("An audio source that is not active cannot play.");
            return;
        }
        double now = Now;
        for (int i = oneShots.Count - 1; i >= 0; i--)
            if (oneShots[i].EndsAt <= now) oneShots.RemoveAt(i);
        var v = Output.Play(oneShot, Object.Name, Loudness(volume * volumeScale), pitch, loop: false, oneShot: true);
        oneShots.Add(new OneShot(v, volumeScale, now + oneShot.Length / pitch));
        Host.SoundWatcher?.Started(this, oneShot);
    }

    protected internal override void OnEnable()
    {
        if (PlayOnAwake && clip != null) Play();
    }

    protected internal override void OnDisable() => Stop();

    void StopClip()
    {
        if (state != State.Stopped) Output.Stop(voice);
        state = State.Stopped;
        voice = default;
        positionAtMark = 0;
    }

    void FinishClip()
    {
        state = State.Stopped;
        voice = default;
        positionAtMark = 0;
    }

    double CurrentPosition() => state == State.Playing ? positionAtMark + (Now - markTime) * pitch : positionAtMark;

    void Mark()
    {
        positionAtMark = CurrentPosition();
        markTime = Now;
    }
}
