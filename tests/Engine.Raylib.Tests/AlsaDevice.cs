using System.Runtime.InteropServices;

namespace Roadworthy.Engine.Raylib.Tests;

/// <summary>
/// Points ALSA's default device at a configuration of the test's choosing (a null sink that swallows sound, or a
/// sound card that does not exist) by giving the native side a home folder with its own .asoundrc, and keeps
/// PulseAudio and JACK out of the way so raylib falls back to ALSA. Restores the environment when disposed.
/// </summary>
internal sealed class AlsaDevice : IDisposable
{
    public const string NullSink = "pcm.!default {\n  type plug\n  slave.pcm \"swallow\"\n}\npcm.swallow {\n  type null\n}\n";
    public const string MissingCard = "pcm.!default {\n  type hw\n  card 99\n}\n";

    static readonly string[] Variables = ["HOME", "PULSE_SERVER", "JACK_NO_START_SERVER"];
    readonly string folder;
    readonly string?[] saved;

    public AlsaDevice(string asoundrc)
    {
        folder = Directory.CreateTempSubdirectory("roadworthy-alsa-").FullName;
        File.WriteAllText(Path.Combine(folder, ".asoundrc"), asoundrc);
        saved = Array.ConvertAll(Variables, v => Marshal.PtrToStringUTF8(getenv(v)));
        setenv("HOME", folder, 1);
        setenv("PULSE_SERVER", "unix:" + Path.Combine(folder, "no-pulse"), 1);
        setenv("JACK_NO_START_SERVER", "1", 1);
    }

    public void Dispose()
    {
        for (int i = 0; i < Variables.Length; i++)
        {
            if (saved[i] is string value) setenv(Variables[i], value, 1);
            else unsetenv(Variables[i]);
        }
        Directory.Delete(folder, recursive: true);
    }

    [DllImport("libc")] static extern IntPtr getenv(string name);
    [DllImport("libc")] static extern int setenv(string name, string value, int overwrite);
    [DllImport("libc")] static extern int unsetenv(string name);
}
