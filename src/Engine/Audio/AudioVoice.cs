namespace Roadworthy.Engine;

/// <summary>
/// A handle to one sound an output is playing. The generation tells a voice from a later one in the same slot,
/// so a stale handle (a sound that ended and whose slot was reused) does nothing. The default handle is no voice.
/// </summary>
public readonly record struct AudioVoice(int Slot, int Generation)
{
    public bool IsValid => Generation != 0;
}
