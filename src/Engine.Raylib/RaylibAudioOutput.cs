using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Roadworthy.Engine.Raylib;

/// <summary>
/// Plays the game's sound through raylib. A short clip that plays once is uploaded the first time it plays and reused
/// (<see cref="RaylibClipSounds"/>); a looping clip is streamed from its samples, wrapping at its end, so it loops
/// without a gap, and so is a long one (a radio track), which would take tens of megabytes on the device. With no sound device it hands everything to a <see cref="SilentAudioOutput"/>, which says so once.
/// Main thread only; nothing allocates once the clips in use are uploaded.
/// </summary>
public sealed unsafe class RaylibAudioOutput : IAudioOutput
{
    public const string NoDeviceMessage = "No sound device was found: the game runs silently.";
    const int MaxVoices = 32;
    // Frames per half of a stream's double buffer: about 90 ms at 44.1 kHz, so a slow frame does not starve a loop.
    const int StreamFrames = 4096;
    const float StreamLongerThanSeconds = 5f;

    enum Kind { None, Sound, Stream }

    struct Voice
    {
        public Kind Kind;
        public AudioClip Clip;
        public RaylibClipSounds? Sounds;
        public Sound Sound;
        public AudioStream Stream;
        public int NextFrame;
        public bool Loop;
        // Buffers of silence queued after a clip that does not loop ran out; two mean it has played to its end.
        public int SilentBuffers;
        public bool Paused;
        public int Generation;
    }

    readonly Voice[] voices = new Voice[MaxVoices];
    readonly Dictionary<AudioClip, RaylibClipSounds?> uploads = new(ReferenceEqualityComparer.Instance);
    readonly List<AudioStream> idleStreams = new();
    readonly List<AudioStream> allStreams = new();
    readonly float[] scratch = new float[StreamFrames * 2];
    SilentAudioOutput? silent;
    EngineLog log = null!;
    bool deviceOpen;
    bool reportedFull;
    int generations;

    public bool IsSilent => silent != null;

    float masterVolume = 1f;

    /// <summary>Raylib's master volume while a device is open; kept, and handed over, until then.</summary>
    public float MasterVolume
    {
        get => masterVolume;
        set
        {
            masterVolume = float.IsNaN(value) ? 1f : Math.Clamp(value, 0f, 1f);
            if (deviceOpen) Rl.SetMasterVolume(masterVolume);
        }
    }

    public void Open(EngineLog engineLog)
    {
        log = engineLog;
        Rl.InitAudioDevice();
        if (!Rl.IsAudioDeviceReady())
        {
            silent = new SilentAudioOutput(NoDeviceMessage);
            silent.Open(engineLog);
            return;
        }
        deviceOpen = true;
        Rl.SetAudioStreamBufferSizeDefault(StreamFrames);
        Rl.SetMasterVolume(masterVolume);
    }

    /// <summary>Uploads a clip now rather than when it first plays; false when the device cannot take it.</summary>
    public bool Preload(AudioClip clip) => silent == null && UploadOf(clip) != null;

    public AudioVoice Play(AudioClip clip, string source, float volume, float pitch, bool loop, bool oneShot)
    {
        if (silent != null) return silent.Play(clip, source, volume, pitch, loop, oneShot);
        int slot = FreeSlot();
        if (slot < 0)
        {
            if (!reportedFull) log.Warning("Too many sounds at once: some are not played.");
            reportedFull = true;
            return default;
        }
        ref var v = ref voices[slot];
        v.Clip = clip;
        if (loop || clip.Length > StreamLongerThanSeconds)
        {
            if (BorrowStream(clip) is not AudioStream stream) return default;
            v.Stream = stream;
            v.Kind = Kind.Stream;
            v.NextFrame = 0;
            v.Loop = loop;
            v.SilentBuffers = 0;
            Rl.SetAudioStreamVolume(v.Stream, volume);
            Rl.SetAudioStreamPitch(v.Stream, pitch);
            Feed(ref v);
            Rl.PlayAudioStream(v.Stream);
        }
        else
        {
            var sounds = UploadOf(clip);
            if (sounds == null) return default;
            v.Sounds = sounds;
            v.Sound = sounds.Borrow();
            v.Kind = Kind.Sound;
            Rl.SetSoundVolume(v.Sound, volume);
            Rl.SetSoundPitch(v.Sound, pitch);
            Rl.PlaySound(v.Sound);
        }
        v.Paused = false;
        v.Generation = ++generations;
        return new AudioVoice(slot, v.Generation);
    }

    public void Stop(AudioVoice voice)
    {
        if (silent != null) { silent.Stop(voice); return; }
        if (!Find(voice)) return;
        Free(ref voices[voice.Slot]);
    }

    public void Pause(AudioVoice voice)
    {
        if (silent != null) { silent.Pause(voice); return; }
        if (!Find(voice)) return;
        ref var v = ref voices[voice.Slot];
        v.Paused = true;
        if (v.Kind == Kind.Sound) Rl.PauseSound(v.Sound);
        else Rl.PauseAudioStream(v.Stream);
    }

    public void Resume(AudioVoice voice)
    {
        if (silent != null) { silent.Resume(voice); return; }
        if (!Find(voice)) return;
        ref var v = ref voices[voice.Slot];
        v.Paused = false;
        if (v.Kind == Kind.Sound) Rl.ResumeSound(v.Sound);
        else Rl.ResumeAudioStream(v.Stream);
    }

    public void SetVolume(AudioVoice voice, float volume)
    {
        if (silent != null) { silent.SetVolume(voice, volume); return; }
        if (!Find(voice)) return;
        ref var v = ref voices[voice.Slot];
        if (v.Kind == Kind.Sound) Rl.SetSoundVolume(v.Sound, volume);
        else Rl.SetAudioStreamVolume(v.Stream, volume);
    }

    public void SetPitch(AudioVoice voice, float pitch)
    {
        if (silent != null) { silent.SetPitch(voice, pitch); return; }
        if (!Find(voice)) return;
        ref var v = ref voices[voice.Slot];
        if (v.Kind == Kind.Sound) Rl.SetSoundPitch(v.Sound, pitch);
        else Rl.SetAudioStreamPitch(v.Stream, pitch);
    }

    /// <summary>Refills the streams as the device drains them, and frees those that have played to their end.</summary>
    public void Update(float realSeconds)
    {
        if (silent != null) { silent.Update(realSeconds); return; }
        for (int i = 0; i < voices.Length; i++)
        {
            ref var v = ref voices[i];
            if (v.Kind != Kind.Stream || v.Paused) continue;
            Feed(ref v);
            if (v.SilentBuffers >= 2) Free(ref v);
        }
    }

    /// <summary>How many clips have been uploaded to the device.</summary>
    internal int UploadedClips => uploads.Count;

    /// <summary>How many voices are taken, by sounds playing or paused (and by ended sounds not yet reclaimed).</summary>
    internal int VoicesInUse
    {
        get
        {
            int n = 0;
            foreach (var v in voices) if (v.Kind != Kind.None) n++;
            return n;
        }
    }

    /// <summary>The silent stand-in when there is no device; null while sound really plays.</summary>
    public SilentAudioOutput? StandIn => silent;

    void Feed(ref Voice v)
    {
        // Both halves of the double buffer may be empty (a new stream, or a long frame).
        for (int pass = 0; pass < 2 && Rl.IsAudioStreamProcessed(v.Stream); pass++)
        {
            var samples = v.Clip.Samples;
            int channels = v.Clip.Channels, frames = v.Clip.Frames;
            if (v.NextFrame == frames) v.SilentBuffers++;
            for (int f = 0; f < StreamFrames; f++)
            {
                if (v.NextFrame == frames)
                {
                    for (int c = 0; c < channels; c++) scratch[f * channels + c] = 0f;
                    continue;
                }
                int from = v.NextFrame * channels;
                for (int c = 0; c < channels; c++) scratch[f * channels + c] = samples[from + c];
                if (++v.NextFrame == frames && v.Loop) v.NextFrame = 0;
            }
            fixed (float* data = scratch) Rl.UpdateAudioStream(v.Stream, data, StreamFrames);
        }
    }

    int FreeSlot()
    {
        for (int i = 0; i < voices.Length; i++)
        {
            ref var v = ref voices[i];
            if (v.Kind == Kind.None) return i;
            // A sound that played to its end frees its voice.
            if (v.Kind == Kind.Sound && !v.Paused && !Rl.IsSoundPlaying(v.Sound))
            {
                Free(ref v);
                return i;
            }
        }
        return -1;
    }

    void Free(ref Voice v)
    {
        if (v.Kind == Kind.Sound)
        {
            Rl.StopSound(v.Sound);
            v.Sounds!.Return(v.Sound);
        }
        else if (v.Kind == Kind.Stream)
        {
            Rl.StopAudioStream(v.Stream);
            idleStreams.Add(v.Stream);
        }
        v.Kind = Kind.None;
        v.Sounds = null;
        v.Clip = null!;
    }

    bool Find(AudioVoice voice) =>
        voice.IsValid && voice.Slot < voices.Length && voices[voice.Slot].Kind != Kind.None && voices[voice.Slot].Generation == voice.Generation;

    RaylibClipSounds? UploadOf(AudioClip clip)
    {
        if (uploads.TryGetValue(clip, out var sounds)) return sounds;
        sounds = RaylibClipSounds.Upload(clip);
        if (sounds == null) log.Warning("The sound device refused the clip " + clip.Name + ".");
        uploads[clip] = sounds;
        return sounds;
    }

    AudioStream? BorrowStream(AudioClip clip)
    {
        for (int i = 0; i < idleStreams.Count; i++)
        {
            var s = idleStreams[i];
            if (s.SampleRate == clip.SampleRate && s.Channels == clip.Channels)
            {
                idleStreams.RemoveAt(i);
                return s;
            }
        }
        var stream = Rl.LoadAudioStream((uint)clip.SampleRate, 32, (uint)clip.Channels);
        if (!Rl.IsAudioStreamValid(stream))
        {
            log.Warning("The sound device refused a stream for the loop " + clip.Name + ".");
            return null;
        }
        allStreams.Add(stream);
        return stream;
    }

    public void Dispose()
    {
        if (!deviceOpen) return;
        for (int i = 0; i < voices.Length; i++) Free(ref voices[i]);
        foreach (var sounds in uploads.Values) sounds?.Dispose();
        foreach (var stream in allStreams) Rl.UnloadAudioStream(stream);
        uploads.Clear();
        Rl.CloseAudioDevice();
        deviceOpen = false;
    }
}
