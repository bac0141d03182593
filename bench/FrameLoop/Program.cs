using System.Diagnostics;
using Roadworthy.Bench;
using Roadworthy.Engine;
using Roadworthy.Engine.Raylib;

// Frame-loop measurement of a road-like scene in the real window, uncapped: the engine's frame (host step plus
// drawing) against the same picture drawn with plain Raylib-cs calls, in interleaved blocks so drift hits both.
const int WarmupFrames = 120, Blocks = 10, FramesPerBlock = 200;

if (!DisplayCheck.HasDisplay())
{
    Console.Error.WriteLine("The frame loop needs a display: xvfb-run -a -s \"-screen 0 1280x720x24\" dotnet run -c Release --project bench/FrameLoop");
    return 1;
}

using var host = new GameHost();
host.Scenes.Register(RoadLikeScene.Definition);
host.Scenes.LoadNow(RoadLikeScene.Name);
using var window = GameWindow.Open(host, vsync: false)!;
for (int i = 0; i < WarmupFrames; i++) window.StepAndDraw(1.0 / 60.0);
var raw = new RawFrame(window);
for (int i = 0; i < WarmupFrames; i++) raw.Draw();

int triangles = 0;
foreach (var r in window.View.Renderers) triangles += r.Mesh.TriangleCount;

var engine = new List<double>(Blocks * FramesPerBlock);
var plain = new List<double>(Blocks * FramesPerBlock);
long allocated = 0;
int collections = GC.CollectionCount(0);
for (int b = 0; b < Blocks; b++)
{
    for (int i = 0; i < FramesPerBlock; i++)
    {
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        long start = Stopwatch.GetTimestamp();
        window.StepAndDraw(1.0 / 60.0);
        engine.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        allocated += GC.GetAllocatedBytesForCurrentThread() - bytes;
    }
    for (int i = 0; i < FramesPerBlock; i++)
    {
        long start = Stopwatch.GetTimestamp();
        raw.Draw();
        plain.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
    }
}
collections = GC.CollectionCount(0) - collections;

double engineMean = engine.Average(), plainMean = plain.Average();
double engineP99 = Percentile(engine, 0.99), plainP99 = Percentile(plain, 0.99);
double ratio = engineMean / plainMean;
Console.WriteLine($"Scene: {window.View.Renderers.Count} mesh renderers, {triangles} triangles, {BenchHud.LineCount} text lines, fog; window {Raylib_cs.Raylib.GetScreenWidth()}x{Raylib_cs.Raylib.GetScreenHeight()}, no vsync");
Console.WriteLine($"{engine.Count} frames each, in {Blocks} interleaved blocks");
Console.WriteLine($"Engine frame:     mean {engineMean:0.00} ms, p99 {engineP99:0.00} ms   (aim: mean <= 8, p99 <= 16.7) {Verdict(engineMean <= 8 && engineP99 <= 16.7)}");
Console.WriteLine($"Plain Raylib-cs:  mean {plainMean:0.00} ms, p99 {plainP99:0.00} ms");
Console.WriteLine($"Ratio (means):    {ratio:0.000}   (aim: <= 1.10) {Verdict(ratio <= 1.10)}");
Console.WriteLine($"Allocated during {engine.Count} engine frames: {allocated} bytes; gen-0 collections: {collections} {Verdict(allocated == 0)}");
return 0;

static double Percentile(List<double> values, double p)
{
    var sorted = values.ToArray();
    Array.Sort(sorted);
    return sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(p * sorted.Length) - 1)];
}

static string Verdict(bool met) => met ? "[met]" : "[MISSED]";
