namespace Roadworthy.Engine;

/// <summary>
/// What the device and the application offer the game: memory size, random numbers, links, the display (<see cref="Display"/>:
/// the window's size and mode, vertical sync, the frame-rate cap, brightness), quitting.
/// </summary>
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
    /// <summary>Set by <see cref="Quit"/>, from any thread (the executable's handler of a request to end, too); the loop ends at its next frame.</summary>
    public bool QuitRequested => quitRequested;

    volatile bool quitRequested;

    /// <summary>The game's wishes for the display, which the window follows at once; headless they are only kept.</summary>
    public DisplayWishes Display { get; } = new();

    /// <summary>Whether the game fills the screen (<see cref="DisplayWishes.Fullscreen"/>); F11 in the window flips it.</summary>
    public bool Fullscreen
    {
        get => Display.Fullscreen;
        set
        {
            if (Display.Fullscreen == value) return;
            Display.Fullscreen = value;
            FullscreenChanged?.Invoke(value);
        }
    }

    /// <summary>Told when <see cref="Fullscreen"/> changes, whoever changed it (the game's settings, F11 in the window).</summary>
    public event Action<bool>? FullscreenChanged;

    bool focus = true;

    /// <summary>Whether the window has the keyboard's focus; the window keeps it, headless it stays true.</summary>
    public bool HasFocus
    {
        get => focus;
        set
        {
            if (focus == value) return;
            focus = value;
            FocusChanged?.Invoke(value);
        }
    }

    /// <summary>Told when the window gains or loses the focus.</summary>
    public event Action<bool>? FocusChanged;

    /// <summary>The lowest render scale: half the window's width and height.</summary>
    public const float MinRenderScale = 0.5f;

    float renderScale = 1f;

    /// <summary>
    /// The share of the window's width and height the 3D view is drawn at (0.5 to 1) before it is stretched over the
    /// window; the HUD is always drawn at the window's own size.
    /// </summary>
    public float RenderScale
    {
        get => renderScale;
        set => renderScale = float.IsFinite(value) ? Math.Clamp(value, MinRenderScale, 1f) : 1f;
    }

    /// <summary>A frame rate the window holds by choosing the render scale itself; 0 leaves it to <see cref="RenderScale"/>.</summary>
    public int AutoRenderScaleFps { get; set; }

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

    public void Quit() => quitRequested = true;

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
