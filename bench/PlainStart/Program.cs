using System.Diagnostics;
using Raylib_cs;
using static Raylib_cs.Raylib;

// Opens a 1280x720 window as the game does (resizable, vsync asked for), draws one frame with a line of text and
// prints when it was shown, timed from the process's start as the game times its own first frame.
SetTraceLogLevel(TraceLogLevel.Warning);
SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
InitWindow(1280, 720, "Roadworthy");
BeginDrawing();
ClearBackground(Color.Black);
DrawText("Loading", 40, 40, 32, Color.White);
EndDrawing();
var started = Process.GetCurrentProcess().StartTime.ToUniversalTime();
Console.WriteLine($"First frame shown {(DateTime.UtcNow - started).TotalMilliseconds:0} ms after the process started");
CloseWindow();
