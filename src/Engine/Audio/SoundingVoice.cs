namespace Roadworthy.Engine;

/// <summary>A voice the silent output would be playing now, with its current settings.</summary>
public readonly record struct SoundingVoice(
    AudioVoice Voice, string Clip, string Source, float Volume, float Pitch, bool Loop, bool OneShot, bool Paused, float Position);
