namespace Roadworthy.Engine.Tests;

/// <summary>A clock that moves only when the test moves it.</summary>
public sealed class ManualTime : TimeProvider
{
    long ticks = TimeSpan.FromDays(1).Ticks;

    public void Advance(TimeSpan by) => ticks += by.Ticks;
    public override long GetTimestamp() => ticks;
    public override long TimestampFrequency => TimeSpan.TicksPerSecond;
    public override DateTimeOffset GetUtcNow() => new(ticks + new DateTime(2030, 1, 1).Ticks, TimeSpan.Zero);
}
