/*
 * Feeds FrameTimes frame lengths in seconds and reads back the rate, mean, worst frame and count
 * it keeps for about the last second. Each test starts from an empty instance, so its figures come
 * from the frames it adds itself.
 */
namespace Roadworthy.Engine.Raylib.Tests;

public class FrameTimesTests
{
    [Theory]
    // frames of one length for two seconds: the last second holds a second's worth of them
    [InlineData(1.0 / 60, 60, 1000.0 / 60, 1000.0 / 60)]
    [InlineData(1.0 / 144, 144, 1000.0 / 144, 1000.0 / 144)]
    [InlineData(0.25, 4, 250, 250)]
    public void Steady_frames_give_their_rate_and_time(double seconds, double fps, double meanMs, double worstMs)
    {
        var times = new FrameTimes();
        // Rounding keeps a quotient just under a whole number from losing a frame: 1/60 gives 120
        // frames, 0.25 gives 8. Half of them must have been dropped by the end.
        for (int i = 0; i < (int)Math.Round(2 / seconds); i++) times.Add(seconds);
        Assert.Equal(fps, times.FramesPerSecond, 1);
        Assert.Equal(meanMs, times.MeanSeconds * 1000, 3);
        Assert.Equal(worstMs, times.WorstSeconds * 1000, 3);
    }

    [Fact]
    public void A_hitch_is_the_worst_frame_for_a_second_and_then_forgotten()
    {
        var times = new FrameTimes();
        for (int i = 0; i < 60; i++) times.Add(1.0 / 60);
        times.Add(0.1);
        Assert.Equal(100, times.WorstSeconds * 1000, 3);
        // These 50 frames last 0.83 s, so the hitch is still inside the last second. The next 20
        // bring it to 1.17 s and push it out.
        for (int i = 0; i < 50; i++) times.Add(1.0 / 60);
        Assert.Equal(100, times.WorstSeconds * 1000, 3);
        for (int i = 0; i < 20; i++) times.Add(1.0 / 60);
        Assert.Equal(1000.0 / 60, times.WorstSeconds * 1000, 3);
    }

    [Fact]
    public void A_frame_longer_than_a_second_is_shown_alone_and_nonsense_is_left_out()
    {
        var times = new FrameTimes();
        times.Add(1.0 / 60);
        times.Add(2.5);
        times.Add(double.NaN);
        times.Add(-1);
        // The 2.5 s frame pushes out the short one, and NaN and -1 are not counted. One frame in
        // 2.5 s is a rate of 0.4.
        Assert.Equal(1, times.Count);
        Assert.Equal(0.4, times.FramesPerSecond, 6);
        Assert.Equal(2.5, times.WorstSeconds);
    }

    [Fact]
    public void Frames_faster_than_it_can_hold_keep_the_newest()
    {
        var times = new FrameTimes();
        // A second would hold 100,000 of these frames, so here the count is held down by Capacity
        // and not by the window.
        for (int i = 0; i < FrameTimes.Capacity + 10; i++) times.Add(1e-5);
        Assert.Equal(FrameTimes.Capacity, times.Count);
        Assert.Equal(0.01, times.MeanSeconds * 1000, 6);
    }
}
