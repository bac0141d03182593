namespace Roadworthy.Engine;

/// <summary>One thing the silent output was asked to do, as tests read it back.</summary>
public readonly record struct AudioEvent(
    AudioEventKind Kind, string Clip, string Source, float Volume, float Pitch, bool Loop, bool OneShot, AudioVoice Voice);
