using Roadworthy.Engine;
using Roadworthy.Game.Core;
using Roadworthy.Game.Missions;
using Roadworthy.Game.Platform.Vehicle;
using Roadworthy.Game.Road;
using Roadworthy.Game.Scenes;

namespace Roadworthy.Game.Yards;

/// <summary>
/// The journey at a chosen hour and weather, from a chosen level's start on the road, for looking at the road's life
/// and for the screenshots: "RoadLookOvertake" (a lorry put ahead of the vehicle once it is going, to be passed),
/// "RoadLookNight", "RoadLookRain", "RoadLookSunset", "RoadLookFog", and one per land ("RoadLookDesert" …).
/// </summary>
public static class RoadLooks
{
    public const int FirstBuildIndex = 300;

    sealed record Look(string Name, int Level, float Hours, WeatherKind Weather, bool LorryAhead = false);

    static readonly Look[] Looks =
    [
        new("Overtake", 1, 11f, WeatherKind.Clear, LorryAhead: true),
        new("Night", 2, 22.5f, WeatherKind.Clear),
        new("Rain", 1, 13f, WeatherKind.Rain),
        new("Sunset", 3, 18.3f, WeatherKind.Clear),
        new("Fog", 2, 9f, WeatherKind.Fog),
        new(nameof(Land.Farmland), 1, 11f, WeatherKind.Clear),
        new(nameof(Land.Hills), 2, 11f, WeatherKind.Clear),
        new(nameof(Land.Desert), 4, 11f, WeatherKind.Clear),
        new(nameof(Land.Jungle), 5, 11f, WeatherKind.Clear),
        new(nameof(Land.Coast), 6, 11f, WeatherKind.Clear),
    ];

    public static IEnumerable<SceneDefinition> Definitions() => Looks.Select((look, i) =>
        new SceneDefinition("RoadLook" + look.Name, FirstBuildIndex + i, scene =>
        {
            LevelManges.Levelindex = look.Level;
            var road = GameState.Of(scene.Host).Road;
            road.Started = true;
            road.Hours = look.Hours;
            road.Weather = look.Weather;
            road.Wetness = look.Weather == WeatherKind.Rain ? 1f : 0f;
            GamePlayScene.Definition.Build(scene);
            if (look.LorryAhead) scene.Create("Lorry Ahead").AddComponent<LorryAhead>();
        }));
}

/// <summary>Puts the traffic's lorry a little ahead of the player's vehicle, going slower, once the vehicle is under way.</summary>
public class LorryAhead : Component
{
    bool placed;

    protected override void Update()
    {
        if (placed || Host.FindObjectOfType<Traffic>() is not { } traffic || ActivePlayerVehicle.In(Host) is not { } vehicle || vehicle.Speed < 55f) return;
        placed = true;
        traffic.Flow.Place(0, vehicle.Object.Position.Z + 40f, 45f);
    }
}
