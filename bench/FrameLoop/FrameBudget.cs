/*
 * Measures the engine's frame cost in milliseconds and in allocated bytes, and prints it with a
 * verdict against each aim. Run warms up untimed, then in each measured frame times StepAndDraw,
 * captures what was drawn and times the plain redraw; it turns the collected arrays into means and
 * 99th percentiles only after the loop. CompareScales uses the same timing but alternates two
 * render scales within one loop. A missed aim only prints a mark: nothing is thrown or returned,
 * so callers can't branch on the outcome. The window and host belong to the caller and stay open.
 */
using System.Diagnostics;
using Roadworthy.Engine;
using Roadworthy.Engine.Raylib;

namespace Roadworthy.Bench;

/// <summary>
/// Plays frames of fixed 1/60 s game time in the window, uncapped, and after each one draws the same draw list again
/// with plain Raylib-cs (<see cref="PlainFrame"/>), so drift and other load on the machine hit both alike. Reports
/// the engine's frame against the plain one, what was drawn, and what was allocated, against the aims.
/// </summary>
internal static class FrameBudget
{
    const double StepSeconds = GameHost.HeadlessFrameSeconds;
    /// <summary>
    /// Bound on the ratio of the two means, not of the percentiles: 4.1 ms against 4.0 ms gives
    /// 1.025 and meets it, 4.3 ms gives 1.075 and misses.
    /// </summary>
    const double AimRatio = 1.05;

    /// <summary>Measures; the frame time's aims are the scene's: <paramref name="aimMean"/> and <paramref name="aimP99"/> in ms.</summary>
    public static void Run(string scene, GameWindow window, GameHost host, int warmupFrames, int frames, double aimMean, double aimP99)
    {
        // Lives through warm-up and measurement alike, so whatever it grows or caches on first use
        // is paid for before timing starts. At least one measured frame is required, since Average
        // throws on an empty array.
        using var plain = new PlainFrame(window, host);
        long warmupBytes = 0;
        for (int i = 0; i < warmupFrames; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            window.StepAndDraw(StepSeconds);
            // The first frame is left out of the sum, so one-off setup doesn't drown the later
            // warm-up allocations reported at the end.
            if (i > 0) warmupBytes += GC.GetAllocatedBytesForCurrentThread() - before;
            plain.Capture();
            plain.Draw();
        }

        var engine = new double[frames];
        var plainTimes = new double[frames];
        var steps = new double[frames];
        long triangles = 0, drawCalls = 0, uiOps = 0;
        int mostTriangles = 0, mostDrawCalls = 0;
        long allocated = 0, mostAllocated = 0;
        int allocatingFrames = 0;
        string loadBefore = LoadAverage();
        // Both process-wide baselines are read after the sample arrays and the load text exist, so
        // those allocations stay out of the differences. The differences do span the plain
        // captures and draws, unlike the per-frame byte count.
        int collections = GC.CollectionCount(0);
        long everyThread = GC.GetTotalAllocatedBytes(precise: true);
        for (int i = 0; i < frames; i++)
        {
            // Counts this thread's allocations only; the reading is closed right after the timed
            // call, before any bookkeeping or plain drawing.
            long bytes = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            window.StepAndDraw(StepSeconds);
            engine[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
            allocated += bytes;
            if (bytes > 0) allocatingFrames++;
            mostAllocated = Math.Max(mostAllocated, bytes);
            steps[i] = window.StepTime.TotalMilliseconds;
            triangles += window.Renderer.Triangles;
            drawCalls += window.Renderer.DrawCalls;
            mostTriangles = Math.Max(mostTriangles, window.Renderer.Triangles);
            mostDrawCalls = Math.Max(mostDrawCalls, window.Renderer.DrawCalls);

            // Capturing falls between the two timed spans, so its cost is charged to neither side.
            plain.Capture();
            uiOps += plain.UiOps;
            start = Stopwatch.GetTimestamp();
            plain.Draw();
            plainTimes[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        collections = GC.CollectionCount(0) - collections;
        everyThread = GC.GetTotalAllocatedBytes(precise: true) - everyThread;

        double mean = engine.Average(), p99 = Percentile(engine, 0.99);
        double plainMean = plainTimes.Average(), plainP99 = Percentile(plainTimes, 0.99);
        double ratio = mean / plainMean;
        Console.WriteLine($"{scene}: {frames} frames of 1/60 s after {warmupFrames} to warm up; window {Raylib_cs.Raylib.GetScreenWidth()}x{Raylib_cs.Raylib.GetScreenHeight()}, no vsync; load average {loadBefore} before, {LoadAverage()} after");
        Console.WriteLine($"  drawn per frame: {triangles / (double)frames:0} triangles (most {mostTriangles}), {drawCalls / (double)frames:0.0} mesh draw calls (most {mostDrawCalls}), {uiOps / (double)frames:0} HUD rectangles and texts");
        Console.WriteLine($"  engine frame:    mean {mean:0.00} ms, p99 {p99:0.00} ms   (aim: mean <= {aimMean}, p99 <= {aimP99}) {Verdict(mean <= aimMean && p99 <= aimP99)}");
        Console.WriteLine($"    of which the host's step: mean {steps.Average():0.000} ms, p99 {Percentile(steps, 0.99):0.000} ms");
        Console.WriteLine($"  plain Raylib-cs: mean {plainMean:0.00} ms, p99 {plainP99:0.00} ms");
        Console.WriteLine($"  ratio of means:  {ratio:0.000}   (aim: <= {AimRatio}) {Verdict(ratio <= AimRatio)}");
        Console.WriteLine($"  allocated in the engine's frames: {allocated} bytes in {allocatingFrames} frames (most {mostAllocated}) {Verdict(allocated == 0)}; by every thread over the run: {everyThread} bytes; gen-0 collections: {collections} {Verdict(collections == 0)}");
        Console.WriteLine($"  (while warming up, after the first frame, the engine's frames allocated {warmupBytes} bytes: texts met for the first time, the scene's first changes)");
    }

    /// <summary>
    /// The engine's frame with the 3D view at half the window's width and height against full scale, frame about
    /// frame (so load on the machine hits both alike); the aim is half the time or less.
    /// </summary>
    public static void CompareScales(GameWindow window, GameHost host, int frames)
    {
        var full = new double[frames / 2];
        var half = new double[frames / 2];
        string load = LoadAverage();
        for (int i = 0; i < full.Length * 2; i++)
        {
            // Even frames run at full scale and odd ones at the minimum, set before the clock
            // starts. Frames 6 and 7 both land in slot 3 of their arrays; an odd frame count drops
            // its last frame.
            host.Device.RenderScale = i % 2 == 0 ? 1f : DeviceServices.MinRenderScale;
            long start = Stopwatch.GetTimestamp();
            window.StepAndDraw(StepSeconds);
            (i % 2 == 0 ? full : half)[i / 2] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        // The loop ends on a reduced frame, so full scale is put back for whatever the caller runs
        // next in this window.
        host.Device.RenderScale = 1f;
        double ratio = half.Average() / full.Average();
        Console.WriteLine($"Render scale, {frames} frames taking turns (load average {load} before, {LoadAverage()} after):");
        Console.WriteLine($"  engine frame at 100 %: mean {full.Average():0.00} ms, p99 {Percentile(full, 0.99):0.00} ms; at 50 %: mean {half.Average():0.00} ms, p99 {Percentile(half, 0.99):0.00} ms");
        Console.WriteLine($"  50 % against 100 %: {ratio:0.000}   (aim: <= 0.5) {Verdict(ratio <= 0.5)}");
    }

    /// <summary>
    /// Nearest-rank percentile: with 3000 values and p = 0.99 the rank is 2970, so index 2969 is
    /// returned and 30 values lie after it. Needs a non-empty array and p above 0, or the index
    /// becomes -1.
    /// </summary>
    static double Percentile(double[] values, double p)
    {
        // Sorts a copy, leaving the caller's samples in frame order.
        var sorted = (double[])values.Clone();
        Array.Sort(sorted);
        return sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(p * sorted.Length) - 1)];
    }

    /// <summary>
    /// On Linux the first three fields are the 1, 5 and 15 minute load averages; systems lacking
    /// the file get "unknown".
    /// </summary>
    internal static string LoadAverage() => File.Exists("/proc/loadavg") ? string.Join(' ', File.ReadAllText("/proc/loadavg").Split(' ').Take(3)) : "unknown";

    internal static string Verdict(bool met) => met ? "[met]" : "[MISSED]";
}
