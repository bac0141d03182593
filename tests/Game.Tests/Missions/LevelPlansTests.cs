/*
 * Checks the level tables against the route table, without starting the game. Both measure in
 * metres along the road, so the two helpers turn a level into the distance where it begins and the
 * distance where it ends, and the tests compare these with the places. A change to a place, a camp
 * or a spawn can therefore break a rule of order or of difficulty for a neighbouring level too.
 */
using Roadworthy.Game.Missions;
using Roadworthy.Game.Scenes;
using Roadworthy.Game.World;

namespace Roadworthy.Game.Tests.Missions;

/// <summary>The levels' content against the route it is fought along.</summary>
public class LevelPlansTests
{
    /// <summary>
    /// Spawn 0 is the garage, at distance 0, and has no entry in RoadSpawns, hence the index less
    /// one. The others lie a stretch short of a place: a place at 1000 with 50 before it gives 950.
    /// </summary>
    static float SpawnAt(int level)
    {
        int spawn = LevelManger.SpawnOf(level);
        if (spawn == 0) return 0f;
        var (place, before) = LevelPlans.RoadSpawns[spawn - 1];
        return place.Distance - before;
    }

    /// <summary>
    /// The finish lies a fixed stretch past the camp of the level's last objective.
    /// </summary>
    static float FinishAt(int level) => LevelPlans.Levels[level][^1].Site.Distance + LevelPlans.FinishPast;

    [Fact]
    public void The_route_lists_its_places_in_the_order_the_road_passes_them()
    {
        var places = RouteTable.Places;
        for (int i = 1; i < places.Length; i++)
            Assert.True(places[i - 1].Distance < places[i].Distance, $"{places[i - 1].Name} before {places[i].Name}");
    }

    [Fact]
    public void Each_of_the_ten_levels_has_two_or_more_objectives_at_camps_of_its_own_along_the_road_past_its_spawn()
    {
        Assert.Equal(LevelManger.LevelCount, LevelPlans.Levels.Length);
        // Kept across the levels, not per level: Add returns false when a camp has been used
        // before, by whichever level.
        var used = new HashSet<RoutePlace>();
        for (int level = 0; level < LevelPlans.Levels.Length; level++)
        {
            var plan = LevelPlans.Levels[level];
            Assert.True(plan.Length >= 2, $"level {level} has {plan.Length} objectives");
            // Starts at the spawn and moves on to each camp in turn, so every objective must lie
            // further along than the one before it.
            float last = SpawnAt(level);
            foreach (var objective in plan)
            {
                Assert.Equal(PlaceKind.Fight, objective.Site.Kind);
                Assert.Contains(objective.Site, RouteTable.Places);
                Assert.True(used.Add(objective.Site), objective.Site.Name + " serves two objectives");
                Assert.True(objective.Site.Distance > last, $"{objective.Site.Name} of level {level} is behind the way");
                Assert.InRange(objective.Enemies.Length, 1, FightCamp.Posts.Length);
                last = objective.Site.Distance;
            }
        }
    }

    [Fact]
    public void The_levels_grow_harder_more_and_tougher_enemies_each_further_out_and_a_drive_from_its_spawn()
    {
        // Sums hit points times damage over attack interval for each enemy, then scales by the
        // level's damage factor. An enemy of 100 hit points dealing 10 at an interval of 2 counts
        // 500, or 750 at a factor of 1.5.
        float Strength(int level) => LevelPlans.Levels[level].Sum(o => o.Enemies.Sum(e => e.HitPoints * e.AttackDamage / e.AttackInterval))
            * LevelPlans.Difficulty[level].DamageFactor;
        int Count(int level) => LevelPlans.Levels[level].Sum(o => o.Enemies.Length);
        for (int level = 1; level < LevelPlans.Levels.Length; level++)
        {
            Assert.True(Strength(level) > Strength(level - 1), $"level {level} is no harder than level {level - 1}");
            Assert.True(Count(level) >= Count(level - 1), $"level {level} has fewer enemies than level {level - 1}");
            // Levels that share a spawn, as 8 and 9 do, begin equally far out, and that is
            // allowed.
            Assert.True(SpawnAt(level) > SpawnAt(level - 1) || LevelManger.SpawnOf(level) == LevelManger.SpawnOf(level - 1),
                $"level {level} begins no further out than level {level - 1}");
            Assert.True(LevelPlans.Levels[level][0].Site.Distance - SpawnAt(level) > 700f, $"level {level}'s first camp is no drive away");
        }
    }

    [Fact]
    public void Every_place_of_the_story_lies_on_the_way_of_a_level_and_level_0_is_fought_within_a_walk_of_the_garage()
    {
        foreach (var place in RouteTable.Places)
        {
            if (place.Kind == PlaceKind.Fight) continue;
            bool passed = false;
            // One level is enough, and only the stretch from its spawn to its first camp counts.
            // Level 0 is left out because it is fought on foot near the garage.
            for (int level = 1; level < LevelPlans.Levels.Length; level++)
                passed |= SpawnAt(level) < place.Distance && place.Distance < LevelPlans.Levels[level][0].Site.Distance;
            Assert.True(passed, $"no level's drive to its first camp passes the {place.Name}");
        }
        Assert.True(FinishAt(0) < 400f, $"level 0 ends {FinishAt(0)} m down the road");
        Assert.True(SpawnAt(1) > FinishAt(0));
    }
}
