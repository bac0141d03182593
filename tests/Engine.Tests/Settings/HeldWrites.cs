namespace Roadworthy.Engine.Tests;

/// <summary>
/// Runs the settings' writes only when the test lets them go, as a disk that takes its time would: what a frame does
/// meanwhile shows that it never waits for one. A task waited for is run at once on the waiting thread.
/// </summary>
public sealed class HeldWrites : TaskScheduler
{
    readonly List<Task> held = new();

    public int Waiting => held.Count;

    /// <summary>Runs every write held so far.</summary>
    public void Release()
    {
        var due = held.ToArray();
        held.Clear();
        foreach (var task in due) TryExecuteTask(task);
    }

    protected override void QueueTask(Task task) => held.Add(task);

    protected override bool TryExecuteTaskInline(Task task, bool taskWasPreviouslyQueued)
    {
        held.Remove(task);
        return TryExecuteTask(task);
    }

    protected override IEnumerable<Task> GetScheduledTasks() => held;
}
