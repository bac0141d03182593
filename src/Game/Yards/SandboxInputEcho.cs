using Roadworthy.Engine;
using Roadworthy.Game.Scenes;

namespace Roadworthy.Game.Yards;

/// <summary>Writes each key press and click to the log, to try the window's input (and for the window tests to read).</summary>
public sealed class SandboxInputEcho : Component
{
    protected override void Update()
    {
        for (var key = Key.None + 1; key < Key.Count; key++)
            if (Input.GetKeyDown(key)) Log.Info($"Pressed {key}");
        if (Input.GetMouseButtonDown(MouseButton.Left))
            Log.Info($"Clicked at {Input.MousePosition.X:0}, {Input.MousePosition.Y:0}");
    }
}
