using Roadworthy.Game.World;
using static Roadworthy.Game.Scenes.EnemyKind;
using static Roadworthy.Game.World.RouteTable;

namespace Roadworthy.Game.Scenes;

/// <summary>
/// The ten levels' content, one line each: the camps of the route where a level's objectives are fought, in order,
/// the enemies at each, and the camps that must be reached against the clock. Level 0 is fought on foot from the garage, with the fists, against louts; every later one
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

    /// <summary>
    /// The enemies' aim and bite by level, in one place: a shot goes off its aim by up to <see cref="LevelDifficulty.AimSpread"/>
    /// degrees (a sniper's by less, <see cref="EnemyKind.AimFactor"/>), and every blow or shot that lands takes the
    /// kind's damage times <see cref="LevelDifficulty.DamageFactor"/>. The first level forgives; the last does not.
    /// </summary>
    public static readonly LevelDifficulty[] Difficulty =
    [
        new(7.0f, 0.6f), new(6.2f, 0.75f), new(5.6f, 0.85f), new(5.0f, 0.95f), new(4.5f, 1f),
        new(4.0f, 1.05f), new(3.6f, 1.1f), new(3.2f, 1.15f), new(2.9f, 1.2f), new(2.6f, 1.25f),
    ];

    public static readonly ObjectivePlan[][] Levels =
    [
        [new(RoadsideCamp, [Lout, Lout]), new(OldBarn, [Lout, Lout])],
        [new(DryCreek, [Thug, Gunman]), new(GravelPit, [Thug, Thug, Gunman], TimeLimit: 120f)],
        [new(Quarry, [Thug, Gunman, Raider]), new(RadioMast, [Gunman, Raider, Raider])],
        [new(Scrapyard, [Gunman, Raider, Gunman], TimeLimit: 180f), new(PumpingStation, [Raider, Gunman, Raider])],
        [new(RangerHut, [Gunman, Raider, Gunman]), new(OldMill, [Raider, Gunman, Brute, Thug])],
        [new(Sawmill, [Raider, Gunman, Raider, Gunman]), new(Dam, [Gunman, Raider, Brute, Sniper], TimeLimit: 120f)],
        [new(RidgeCamp, [Raider, Gunman, Brute, Sniper]), new(Lookout, [Gunman, Brute, Raider, Gunman])],
        [new(OasisCamp, [Gunman, Raider, Sniper]), new(DuneFort, [Raider, Brute, Gunman], TimeLimit: 120f), new(Watchtower, [Brute, Gunman, Sniper])],
        [new(HarbourDepot, [Gunman, Raider, Brute]), new(BridgeCamp, [Raider, Brute, Gunman, Sniper]), new(HillsideCamp, [Brute, Gunman, Sniper])],
        [new(CoffeeFarm, [Gunman, Brute, Raider, Sniper]), new(CartelRanch, [Brute, Gunman, Brute, Sniper], TimeLimit: 180f), new(JungleFort, [Brute, Gunman, Raider, Sniper])],
    ];
}

/// <summary>How well the enemies of a level aim (degrees off at most) and how hard they hit (times their kind's damage).</summary>
public readonly record struct LevelDifficulty(float AimSpread, float DamageFactor);
