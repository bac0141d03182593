using System.Collections.Concurrent;

namespace Roadworthy.Game.Ads;

/// <summary>
/// Work that arrives on another thread and must run on the game's main thread: it waits here until the owner runs
/// it at its fixed point in the frame. Made on the main thread, which it then recognises.
/// </summary>
public sealed class MainThreadQueue
{
    readonly int mainThread = Environment.CurrentManagedThreadId;
    readonly ConcurrentQueue<Action> waiting = new();

    public bool OnMainThread => Environment.CurrentManagedThreadId == mainThread;

    public void Post(Action work) => waiting.Enqueue(work);

    /// <summary>On the main thread: runs what has arrived, in the order it came.</summary>
    public void RunWaiting()
    {
        while (waiting.TryDequeue(out var work)) work();
    }
}
