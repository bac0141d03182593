namespace Roadworthy.Engine.Raylib;

/// <summary>
/// The times of the frames of the last second: how many there were a second, their mean and the worst of them.
/// Keeps at most <see cref="Capacity"/> frames, which is more than a second holds at any frame rate worth showing.
/// </summary>
internal sealed class FrameTimes
{
    public const int Capacity = 4096;
    const double Window = 1.0;

    readonly double[] times = new double[Capacity];
    int first, count;
    double total;

    /// <summary>Adds the time of a frame, in seconds, and lets frames older than a second go.</summary>
    public void Add(double seconds)
    {
        if (!(seconds >= 0)) return;
        if (count == Capacity) Drop();
        times[(first + count) % Capacity] = seconds;
        count++;
        total += seconds;
        // The newest frame stays even when it alone is longer than the window.
        while (count > 1 && total - times[first] >= Window) Drop();
    }

    void Drop()
    {
        total -= times[first];
        first = (first + 1) % Capacity;
        count--;
    }

    public int Count => count;
    public double FramesPerSecond => total > 0 ? count / total : 0;
    public double MeanSeconds => count > 0 ? total / count : 0;

    public double WorstSeconds
    {
        get
        {
            double worst = 0;
            for (int i = 0; i < count; i++) worst = Math.Max(worst, times[(first + i) % Capacity]);
            return worst;
        }
    }
}
