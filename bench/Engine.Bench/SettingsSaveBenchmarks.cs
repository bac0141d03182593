using BenchmarkDotNet.Attributes;

namespace Roadworthy.Engine.Bench;

/// <summary>
/// The frame's part of a save, in a settings file swollen with 600,000 stray keys (some 14 MB on disk): a money
/// change, then the end of the frame handing the values to the worker that writes them. Each measured frame starts a
/// write of its own, the last one done; the write itself runs on the worker and is not the frame's.
/// </summary>
[MemoryDiagnoser]
[InvocationCount(1)]
public class SettingsSaveBenchmarks
{
    const int StrayKeys = 600_000;
    readonly string folder = Path.Combine(Path.GetTempPath(), "rw-bench-settings-" + Guid.NewGuid().ToString("N"));
    StoredSettings settings = null!;
    int balance;

    [GlobalSetup]
    public void Setup()
    {
        settings = new StoredSettings(new EngineLog(), folder);
        for (int i = 0; i < StrayKeys; i++) settings.SetInt("stray." + i, i);
        settings.Save();
        settings.Flush();
    }

    [IterationSetup]
    public void LastWriteDone() => settings.Flush();

    [Benchmark]
    public void Money_change_and_frame_end_save()
    {
        settings.SetInt("Score", ++balance);
        settings.Save();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        settings.SaveBeforeQuitting();
        Directory.Delete(folder, recursive: true);
    }
}
