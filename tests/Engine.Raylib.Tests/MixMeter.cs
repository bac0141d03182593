using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Roadworthy.Engine.Raylib.Tests;

/// <summary>Listens to raylib's final mix on the audio thread and keeps its loudest sample.</summary>
internal static unsafe class MixMeter
{
    static float peak;

    public static float Peak => Volatile.Read(ref peak);

    public static void Attach()
    {
        Volatile.Write(ref peak, 0f);
        Raylib_cs.Raylib.AttachAudioMixedProcessor(&Listen);
    }

    public static void Detach() => Raylib_cs.Raylib.DetachAudioMixedProcessor(&Listen);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Listen(void* buffer, uint frames)
    {
        var samples = (float*)buffer;
        float max = peak;
        // The mix is stereo.
        for (uint i = 0; i < frames * 2; i++) max = MathF.Max(max, MathF.Abs(samples[i]));
        Volatile.Write(ref peak, max);
    }
}
