/*
 * Prepares a host for play: names the buttons and their keys, adds the loaded publisher settings
 * as a service and registers the scene definitions, without starting a scene.
 */
using Roadworthy.Engine;

namespace Roadworthy.Game;

/// <summary>What the game adds to a host before it plays: its buttons and its scenes.</summary>
public static class GameSetup
{
    /// <summary>The scene played when none is asked for.</summary>
    public static string? DefaultScene => GamePlayScene.Name;

    public static void Configure(GameHost host)
    {
        var input = host.Input;
        // NextStepHint writes E, F and B into its hints as literal keys, so a key changed here has
        // to change there too.
        input.DefineButton("Use", Key.E);
        input.DefineButton("Enter", Key.F);
        input.DefineButton("Drop", Key.G);
        input.DefineButton("Shop", Key.B);
        input.DefineButton("Pause", Key.Escape);
        input.DefineButton("Run", Key.LeftShift, Key.RightShift);
        // ICarrying is not added here; GameManager.task1 looks it up in these same services and
        // skips the drop when there is none.
        host.Services.Add(Core.PublisherSettings.Load(Core.PublisherSettings.DefaultPath, host.Log));
        host.Scenes.Register(GamePlayScene.Definition);
        host.Scenes.Register(GamePlayScene.LowFuelDefinition);
        host.Scenes.Register(GamePlayScene.WornDefinition);
        host.Scenes.Register(SandboxScene.Definition);
        host.Scenes.Register(RoadScene.Definition);
        host.Scenes.Register(RangeScene.Definition);
        host.Scenes.Register(RangeDemo.Definition);
        host.Scenes.Register(TrackScene.Definition);
        host.Scenes.Register(TrackScene.DemoDefinition);
        host.Scenes.Register(GarageScene.Definition);
    }
}
