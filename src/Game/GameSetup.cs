using Roadworthy.Engine;
using Roadworthy.Game.Ads;
using Roadworthy.Game.Core;
using Roadworthy.Game.FrontEnd;
using Roadworthy.Game.Items;
using Roadworthy.Game.Missions;
using Roadworthy.Game.Platform;
using Roadworthy.Game.Platform.FirstPerson;
using Roadworthy.Game.Platform.Vehicle;
using Roadworthy.Game.Scenes;
using Roadworthy.Game.Vehicle;
using Roadworthy.Game.World;
using Roadworthy.Game.Yards;

namespace Roadworthy.Game;

/// <summary>
/// The composition root: what the game adds to a host before it plays, its buttons, its services and its scenes.
/// The one place that knows every room; no room knows it.
/// </summary>
public static class GameSetup
{
    /// <summary>The scene played when none is asked for: the loading screen, which leads into the menu.</summary>
    public static string? DefaultScene => LoadingScene.Name;

    public static void Configure(GameHost host)
    {
        var input = host.Input;
        input.DefineButton(InputButtons.Use, Key.E);
        input.DefineButton(InputButtons.Enter, Key.F);
        input.DefineButton(InputButtons.Drop, Key.G);
        input.DefineButton(InputButtons.Shop, Key.B);
        input.DefineButton(InputButtons.Pause, Key.Escape);
        input.DefineButton(InputButtons.Run, Key.LeftShift, Key.RightShift);
        input.DefineButton(InputButtons.GearUp, KeyBindings.GearUp);
        input.DefineButton(InputButtons.GearDown, KeyBindings.GearDown);
        input.DefineButton(InputButtons.Horn, Key.H);
        host.Services.Add(PublisherSettings.Load(PublisherSettings.DefaultPath, host.Log));
        host.Services.Add<ICarrying>(new HandlerCarrying(host));
        // What the game adds inside the packages it extends, which know nothing of it: the adverts the house network
        // serves and the game's steps at the packages' hooks.
        host.Services.Add(HouseAdCatalogue.For(RadioPlaylist.Titles, [.. Destinations.All.Select(d => d.Name)]));
        host.Services.Add<IEnterExitSteps>(new EnterExitGameSteps());
        host.Services.Add<IRagdollDeathSteps>(new KillReward());
        host.Services.Add<IHandsCheck>(new CarryingHands());
        host.Services.Add<IUpkeepHooks>(new UpkeepHooks(host));
        host.Services.Add<IFightOdds>(new FightOdds(host));
        host.SoundWatcher = Captions.Of(host);
        PlayerSettings.Apply(host);
        LevelKept.ResumeLevel(host);
        // The game's own scenes in their build order, the credits, and the variants of the journey the screenshots start from.
        host.Scenes.Register(LoadingScene.Definition);
        host.Scenes.Register(MainMenuScene.Definition);
        host.Scenes.Register(CarSelectionScene.Definition);
        host.Scenes.Register(GamePlayScene.Definition);
        host.Scenes.Register(CreditsScene.Definition);
        host.Scenes.Register(WeddingScene.Definition);
        host.Scenes.Register(GamePlayScene.LowFuelDefinition);
        host.Scenes.Register(GamePlayScene.WornDefinition);
        foreach (var level in LevelScenes.Definitions()) host.Scenes.Register(level);
        // The test yards, clear of the game's build indices.
        host.Scenes.Register(SandboxScene.Definition);
        host.Scenes.Register(RoadScene.Definition);
        host.Scenes.Register(RangeScene.Definition);
        host.Scenes.Register(RangeDemo.Definition);
        host.Scenes.Register(FightDemo.Definition);
        host.Scenes.Register(WeddingSummaryDemo.Definition);
        host.Scenes.Register(TrackScene.Definition);
        host.Scenes.Register(TrackScene.DemoDefinition);
        host.Scenes.Register(GarageScene.Definition);
        host.Scenes.Register(AdsYard.Definition);
        foreach (var look in RoadLooks.Definitions()) host.Scenes.Register(look);
    }
}
