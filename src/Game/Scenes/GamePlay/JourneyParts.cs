/*
 * Attaches the keeper components to the objects whose state they hold and points each at what it
 * reads, then gives the saves an object of their own. The wiring happens once, at the call, so the
 * vehicle, player, manager, levels and route must already be built.
 */
using Roadworthy.Engine;
using Roadworthy.Game.Core;
using Roadworthy.Game.Items;
using Roadworthy.Game.Missions;
using Roadworthy.Game.Platform.FirstPerson;
using Roadworthy.Game.Platform.Vehicle;
using Roadworthy.Game.Vehicle;
using Roadworthy.Game.World;

namespace Roadworthy.Game.Scenes;

/// <summary>What the journey keeps of the gameplay scene, each part beside what it keeps, and the saves' timing.</summary>
public static class JourneyParts
{
    public static void Add(Scene scene, VehicleController vehicle, int lineupIndex, FPSPlayer player, GameManager manager,
        SupplyStock stock, LevelManger levels, Route route, skybox sky)
    {
        var levelsKept = vehicle.Object.AddComponent<VehicleLevelsKept>();
        (levelsKept.vehicle, levelsKept.lineupIndex) = (vehicle, lineupIndex);
        vehicle.Object.AddComponent<SupplyStops>().vehicle = vehicle;
        // PlayerWeapons must already be on the player: the lookup's null is silenced here, not
        // handled.
        var weaponsKept = player.Object.AddComponent<WeaponsKept>();
        (weaponsKept.weapons, weaponsKept.levels) = (player.Object.GetComponent<PlayerWeapons>()!, levels);
        var stockKept = vehicle.Object.AddComponent<StockKept>();
        (stockKept.manager, stockKept.stock) = (manager, stock);
        var levelKept = levels.Object.AddComponent<LevelKept>();
        levelKept.levels = levels;
        // The watch is looked up now, so LevelSetup.Build must have filled LevelsEnv first; an
        // empty array leaves it null.
        levelKept.watch = levels.LevelsEnv.Length > 0 ? levels.LevelsEnv[0].GetComponent<ObjectiveWatch>() : null;
        var where = route.Object.AddComponent<WhereaboutsKept>();
        (where.route, where.sky) = (route, sky);
        scene.Create("Journey Saves").AddComponent<JourneySaves>();
    }
}
