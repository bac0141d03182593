namespace Roadworthy.Tests;

/// <summary>
/// What code allocates on the test's thread, measured exactly. The runtime's count for a thread also takes in the
/// unused end of the thread's allocation buffer (up to 8 KB that nothing allocated) whenever a collection suspends
/// the thread in the middle of a measurement, and another test's allocations, or a worker's, can start one at any
/// moment. So each run is measured on its own, and a run during which the collector paused the process is left out.
/// </summary>
internal static class Allocations
{
    /// <summary>
    /// Runs the code <paramref name="runs"/> times and fails unless the runs the collector left alone allocated
    /// nothing, and they are most of them.
    /// </summary>
    public static void AssertNoneIn(int runs, Action run, string what = "runs")
    {
        long bytes = 0;
        int measured = 0;
        for (int i = 0; i < runs; i++)
        {
            var window = AllocationWindow.Open();
            run();
            if (window.Close() is not long spent) continue;
            bytes += spent;
            measured++;
        }
        Assert.True(bytes == 0 && measured * 2 > runs,
            $"{bytes} bytes in {measured} {what}; {runs - measured} more left out, the collector having paused the thread in them");
    }
}

/// <summary>One measurement of what the thread allocates from <see cref="Open"/> to <see cref="Close"/>.</summary>
internal readonly struct AllocationWindow
{
    readonly TimeSpan paused;
    readonly long before;

    AllocationWindow(TimeSpan paused, long before) => (this.paused, this.before) = (paused, before);

    public static AllocationWindow Open() => new(GC.GetTotalPauseDuration(), GC.GetAllocatedBytesForCurrentThread());

    /// <summary>The bytes allocated since it opened, or null when a collection paused the process meanwhile and the count cannot be trusted.</summary>
    public long? Close()
    {
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        return GC.GetTotalPauseDuration() == paused ? bytes : null;
    }
}
