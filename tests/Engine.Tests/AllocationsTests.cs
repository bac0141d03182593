using Roadworthy.Tests;

namespace Roadworthy.Engine.Tests;

public class AllocationsTests
{
    // The allocation tests' meter leaves out the runs a collection interrupted; it must still see code that allocates
    // in every run, or only now and then.
    [Theory]
    [InlineData(1)]
    [InlineData(25)]
    public void Code_that_allocates_in_every_run_or_now_and_then_fails_the_check(int every)
    {
        int run = 0;
        object? kept = null;
        var failure = Assert.ThrowsAny<Xunit.Sdk.XunitException>(() =>
            Allocations.AssertNoneIn(100, () => { if (run++ % every == 0) kept = new object(); }));
        Assert.Matches(@"^[1-9]\d* bytes in \d+ runs", failure.Message.Split('\n')[0].Trim());
        GC.KeepAlive(kept);
    }

    [Fact]
    public void Code_that_allocates_nothing_passes()
    {
        int[] counts = new int[1];
        Allocations.AssertNoneIn(100, () => counts[0]++);
        Assert.Equal(100, counts[0]);
    }
}
