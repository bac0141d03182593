using Roadworthy.Game.World;
using static Roadworthy.Game.Scenes.EnemyKind;
using static Roadworthy.Game.World.RouteTable;

namespace Roadworthy.Game.Scenes;

/// <summary>
/// The ten levels' content, one line each: the camps of the route where a level's objectives are fought, in order,
/// and the enemies at each. Level 0 is fought on foot from the garage, with the fists, against louts; every later one
/// starts at a spawn pose out on the road, beside the vehicle, further along the route, with more enemies and tougher
/// ones.
/// </summary>
public static class LevelPlans
{
    /// <summary>
    /// Where spawn poses 1 to 8 stand: this many metres before a place of the story, so that every level's drive
    /// passes one of them on its way to the camps (the motel's room and its second call, the petrol station's pump,
    /// the jungle's burst tyre and the workshop, a border's sign), and a level begins the further out the later it is.
    /// </summary>
    public static readonly (RoutePlace Place, float Before)[] RoadSpawns =
    [
        (Market, 250f), (Village, 250f), (Motel, 250f), (PetrolStation, 300f), (Jungle, 250f), (California, 250f),
        (Dubai, 250f), (Sydney, 90f),
    ];

    /// <summary>How far past a level's last camp, along the road, its finish stands.</summary>
    public const float FinishPast = 45f;

    public static readonly ObjectivePlan[][] Levels =
    [
        [new(RoadsideCamp, [Lout, Lout]), new(OldBarn, [Lout, Lout])],
        [new(DryCreek, [Thug, Thug]), new(GravelPit, [Thug, Thug, Thug])],
        [new(Quarry, [Thug, Thug, Raider]), new(RadioMast, [Thug, Raider, Raider])],
        [new(Scrapyard, [Thug, Raider, Raider]), new(PumpingStation, [Raider, Raider, Raider])],
        [new(RangerHut, [Thug, Raider, Raider]), new(OldMill, [Raider, Raider, Brute, Thug])],
        [new(Sawmill, [Raider, Raider, Raider, Thug]), new(Dam, [Raider, Raider, Brute, Thug])],
        [new(RidgeCamp, [Raider, Raider, Brute, Thug]), new(Lookout, [Raider, Brute, Raider, Raider])],
        [new(OasisCamp, [Raider, Raider, Raider]), new(DuneFort, [Raider, Brute, Raider]), new(Watchtower, [Brute, Raider, Raider])],
        [new(HarbourDepot, [Raider, Raider, Brute]), new(BridgeCamp, [Raider, Brute, Raider, Raider]), new(HillsideCamp, [Brute, Raider, Brute])],
        [new(CoffeeFarm, [Raider, Brute, Raider, Raider]), new(CartelRanch, [Brute, Raider, Brute, Raider]), new(JungleFort, [Brute, Brute, Raider, Raider])],
    ];
}
