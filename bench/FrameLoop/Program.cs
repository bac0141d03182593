using Roadworthy.Bench;
using Roadworthy.Engine;
using Roadworthy.Engine.Raylib;

// The frame budget in the real window, uncapped: the engine's frame (host step plus drawing) against the same draw
// list drawn with plain Raylib-cs calls. "journey" plays the real journey on the autopilot; "roadlike" a fixed
// road-like scene with a full HUD and three times the journey's triangles, a 60 fps frame at heart (16.7 ms p99).
// bench/frame-budget.sh runs both under a virtual screen.
if (!DisplayCheck.HasDisplay())
{
    Console.Error.WriteLine("The frame budget needs a display: bash bench/frame-budget.sh");
    return 1;
}
string what = args.Length > 0 ? args[0] : "journey";
int frames = args.Length > 1 && int.TryParse(args[1], out int n) ? n : 3000;
SkyPreset? sky = args.Length > 2 && Enum.TryParse(args[2], ignoreCase: true, out SkyPreset s) ? s : null;
bool rain = args.Length > 3 && args[3] == "rain";
switch (what)
{
    case "journey":
        // Warmed up until the vehicle cruises: the first drive out of the garage meets each speed's text for the first time.
        JourneyRun.Play(warmupFrames: 1200, frames, sky, rain);
        return 0;
    case "roadlike":
        using (var host = new GameHost())
        {
            host.Scenes.Register(RoadLikeScene.Definition);
            host.Scenes.LoadNow(RoadLikeScene.Name);
            using var window = GameWindow.Open(host, vsync: false)!;
            FrameBudget.Run("Road-like scene (" + RoadLikeScene.Pieces + " pieces, " + BenchHud.LineCount + " HUD lines)", window, host, warmupFrames: 300, frames,
                aimMean: 8, aimP99: 16.7);
        }
        return 0;
    default:
        Console.Error.WriteLine("Usage: FrameLoop [journey|roadlike] [frames] [sky for the journey: day|dusk|overcast|night] [rain]");
        return 2;
}
