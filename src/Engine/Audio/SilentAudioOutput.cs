namespace Roadworthy.Engine;

/// <summary>
/// Plays nothing and records everything: what started (clip, source, volume, pitch, loop, one-shot), paused, resumed
/// and stopped, and which voices would still sound. Headless runs and tests use it; the window's output stands it in
/// when there is no sound device, and then it says once in the log that the game runs silently and keeps no record
/// (a long game would only pile it up).
/// </summary>
public sealed class SilentAudioOutput : IAudioOutput
{
    struct Voice
    {
        public AudioClip Clip;
        public string Source;
        public float Volume, Pitch, Position;
        public bool Loop, OneShot, Paused, Active;
        public int Generation;
    }

    readonly string? standInReason;
    readonly List<AudioEvent> events = new();
    readonly List<Voice> voices = new(64);
    int generations;
    float masterVolume = 1f;

    /// <param name="standInReason">Why the game is silent, when this output stands in for a missing device; logged once.</param>
    public SilentAudioOutput(string? standInReason = null) => this.standInReason = standInReason;

    public bool IsSilent => true;

    public float MasterVolume { get => masterVolume; set => masterVolume = float.IsNaN(value) ? 1f : Math.Clamp(value, 0f, 1f); }
    public IReadOnlyList<AudioEvent> Events => events;

    /// <summary>Whether it keeps the record of <see cref="Events"/>; a test that measures allocations turns it off.</summary>
    public bool Records { get; set; } = true;

    public void Open(EngineLog log)
    {
        if (standInReason != null) log.Warning(standInReason);
    }

    public AudioVoice Play(AudioClip clip, string source, float volume, float pitch, bool loop, bool oneShot)
    {
        int slot = voices.FindIndex(static v => !v.Active);
        if (slot < 0)
        {
            slot = voices.Count;
            voices.Add(default);
        }
        var handle = new AudioVoice(slot, ++generations);
        voices[slot] = new Voice
        {
            Clip = clip, Source = source, Volume = volume, Pitch = pitch, Loop = loop, OneShot = oneShot,
            Active = true, Generation = handle.Generation,
        };
        Record(AudioEventKind.Play, handle);
        return handle;
    }

    public void Stop(AudioVoice voice)
    {
        if (!Find(voice, out var v)) return;
        Record(AudioEventKind.Stop, voice);
        v.Active = false;
        voices[voice.Slot] = v;
    }

    public void Pause(AudioVoice voice) => SetPaused(voice, true, AudioEventKind.Pause);
    public void Resume(AudioVoice voice) => SetPaused(voice, false, AudioEventKind.Resume);

    void SetPaused(AudioVoice voice, bool paused, AudioEventKind kind)
    {
        if (!Find(voice, out var v) || v.Paused == paused) return;
        v.Paused = paused;
        voices[voice.Slot] = v;
        Record(kind, voice);
    }

    public void SetVolume(AudioVoice voice, float volume)
    {
        if (!Find(voice, out var v)) return;
        v.Volume = volume;
        voices[voice.Slot] = v;
    }

    public void SetPitch(AudioVoice voice, float pitch)
    {
        if (!Find(voice, out var v)) return;
        v.Pitch = pitch;
        voices[voice.Slot] = v;
    }

    /// <summary>Moves every sounding voice on as a device would, and lets a clip that is not looping end.</summary>
    public void Update(float realSeconds)
    {
        for (int i = 0; i < voices.Count; i++)
        {
            var v = voices[i];
            if (!v.Active || v.Paused) continue;
            v.Position += realSeconds * v.Pitch;
            if (v.Position >= v.Clip.Length)
            {
                if (v.Loop) v.Position %= v.Clip.Length;
                else v.Active = false;
            }
            voices[i] = v;
        }
    }

    /// <summary>Adds the voices that would sound now (paused ones included) to <paramref name="into"/>.</summary>
    public void GetSounding(List<SoundingVoice> into)
    {
        for (int i = 0; i < voices.Count; i++)
        {
            var v = voices[i];
            if (v.Active)
                into.Add(new SoundingVoice(new AudioVoice(i, v.Generation), v.Clip.Name, v.Source, v.Volume, v.Pitch, v.Loop, v.OneShot, v.Paused, v.Position));
        }
    }

    public void ClearEvents() => events.Clear();

    bool Find(AudioVoice voice, out Voice v)
    {
        if (voice.IsValid && voice.Slot < voices.Count && voices[voice.Slot].Generation == voice.Generation && voices[voice.Slot].Active)
        {
            v = voices[voice.Slot];
            return true;
        }
        v = default;
        return false;
    }

    void Record(AudioEventKind kind, AudioVoice handle)
    {
        if (standInReason != null || !Records) return;
        var v = voices[handle.Slot];
        events.Add(new AudioEvent(kind, v.Clip.Name, v.Source, v.Volume, v.Pitch, v.Loop, v.OneShot, handle));
    }

    public void Dispose() { }
}
