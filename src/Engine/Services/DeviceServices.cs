namespace Roadworthy.Engine;

/// <summary>What the device and the application offer the game: memory size, random numbers, links, the full screen, quitting.</summary>
public sealed class DeviceServices
{
    // A desktop has no store app to take a market: link; stores have web pages.
    static readonly string[] AllowedSchemes = ["http", "https"];
    readonly EngineLog log;
    Random random;

    public DeviceServices(EngineLog log, IUrlOpener urlOpener, int? seed, int? memoryMegabytes, string applicationId)
    {
        this.log = log;
        UrlOpener = urlOpener;
        Seed = seed;
        random = seed is int s ? Seeded(s) : new Random();
        SystemMemoryMegabytes = memoryMegabytes ?? ReadSystemMemory();
        ApplicationId = applicationId;
    }

    public IUrlOpener UrlOpener { get; }
    /// <summary>The seed the run was started with (<c>--seed</c>), for a stream of numbers of its own; none when unseeded.</summary>
    public int? Seed { get; }
    /// <summary>The device's memory in megabytes, as the OS reports it unless overridden.</summary>
    public int SystemMemoryMegabytes { get; }
    /// <summary>The application's identifier, as the stores know it.</summary>
    public string ApplicationId { get; }
    /// <summary>How long the screen may stay idle before it sleeps; kept, with no effect on the desktop.</summary>
    public int SleepTimeout { get; set; } = -2;
    public bool QuitRequested { get; private set; }

    bool fullscreen;

    /// <summary>Whether the game fills the screen; the window follows it, and F11 there flips it.</summary>
    public bool Fullscreen
    {
        get => fullscreen;
        set
        {
            if (fullscreen == value) return;
            fullscreen = value;
            FullscreenChanged?.Invoke(value);
        }
    }

    /// <summary>Told when <see cref="Fullscreen"/> changes, whoever changed it (the game's settings, F11 in the window).</summary>
    public event Action<bool>? FullscreenChanged;

    /// <summary>A uniform random integer in [min, max); min itself when the range is empty.</summary>
    public int RandomRange(int min, int max) => max <= min ? min : random.Next(min, max);

    /// <summary>A uniform random float in [min, max].</summary>
    public float RandomRange(float min, float max) => min + (float)random.NextDouble() * (max - min);

    public void Reseed(int seed) => random = Seeded(seed);

    /// <summary>
    /// The runtime's seeded generator barely changes its first numbers between neighbouring seeds (seeds 3, 5, 7 …
    /// all drew the same start sky), so the seed is scrambled first: each seed its own sequence, still the same every run.
    /// </summary>
    static Random Seeded(int seed)
    {
        uint x = (uint)seed;
        x ^= x >> 16;
        x *= 0x7feb352d;
        x ^= x >> 15;
        x *= 0x846ca68b;
        x ^= x >> 16;
        return new Random((int)(x & int.MaxValue));
    }

    int linkFailures;
    volatile string? lastLinkFailure;

    /// <summary>How many links could not be opened so far; it may grow from another thread, as an opener ends.</summary>
    public int LinkFailures => Volatile.Read(ref linkFailures);
    /// <summary>The address of the last link that could not be opened.</summary>
    public string? LastLinkFailure => lastLinkFailure;

    /// <summary>
    /// Opens an http or https link; anything else is logged and ignored. Either way a link that could not be
    /// opened counts in <see cref="LinkFailures"/>, so the game can say so.
    /// </summary>
    public void OpenUrl(string address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || !AllowedSchemes.Contains(uri.Scheme))
        {
            log.Warning($"Ignored a link that is not http or https: \"{address}\"");
            LinkFailed(address);
            return;
        }
        UrlOpener.Open(uri, _ => LinkFailed(address));
    }

    void LinkFailed(string address)
    {
        lastLinkFailure = address;
        Interlocked.Increment(ref linkFailures);
    }

    public void Quit() => QuitRequested = true;

    static int ReadSystemMemory()
    {
        long bytes = GC.GetGCMemoryInfo().TotalAvailableMemoryBytes;
        try
        {
            if (File.Exists("/proc/meminfo"))
            {
                var line = File.ReadLines("/proc/meminfo").FirstOrDefault(l => l.StartsWith("MemTotal:", StringComparison.Ordinal));
                if (line != null && long.TryParse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], out long kb))
                    bytes = kb * 1024;
            }
        }
        catch (IOException) { }
        return (int)Math.Min(int.MaxValue, bytes / (1024 * 1024));
    }
}
