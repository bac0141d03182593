namespace Roadworthy.Engine;

/// <summary>The shapes of the synthesiser's oscillators.</summary>
public enum Waveform
{
    Sine,
    Square,
    Saw,
    Triangle,
}
