using Roadworthy.Game.Missions;
using Roadworthy.Game.Scenes;
using Roadworthy.Game.World;

namespace Roadworthy.Game.Tests.Missions;

/// <summary>The levels' content against the route it is fought along.</summary>
public class LevelPlansTests
{
    static float SpawnAt(int level)
    {
        int spawn = LevelManger.SpawnOf(level);
        if (spawn == 0) return 0f;
        var (place, past) = LevelPlans.RoadSpawns[spawn - 1];
        return place.Distance + past;
    }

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
        var used = new HashSet<RoutePlace>();
        for (int level = 0; level < LevelPlans.Levels.Length; level++)
        {
            var plan = LevelPlans.Levels[level];
            Assert.True(plan.Length >= 2, $"level {level} has {plan.Length} objectives");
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
    public void The_levels_grow_harder_more_and_tougher_enemies_and_the_first_camp_further_away()
    {
        float Strength(int level) => LevelPlans.Levels[level].Sum(o => o.Enemies.Sum(e => e.HitPoints * e.AttackDamage / e.AttackInterval));
        int Count(int level) => LevelPlans.Levels[level].Sum(o => o.Enemies.Length);
        for (int level = 1; level < LevelPlans.Levels.Length; level++)
        {
            Assert.True(Strength(level) > Strength(level - 1), $"level {level} is no harder than level {level - 1}");
            Assert.True(Count(level) >= Count(level - 1), $"level {level} has fewer enemies than level {level - 1}");
            if (level >= 2)
                Assert.True(LevelPlans.Levels[level][0].Site.Distance - SpawnAt(level) > LevelPlans.Levels[level - 1][0].Site.Distance - SpawnAt(level - 1),
                    $"level {level}'s first camp is no further than level {level - 1}'s");
        }
    }

    [Fact]
    public void No_level_has_to_get_past_the_motels_barrier_and_level_0_is_fought_within_a_walk_of_the_garage()
    {
        float barrier = RouteTable.Motel.Distance + MotelPlace.BarrierZ;
        for (int level = 0; level < LevelPlans.Levels.Length; level++)
            if (SpawnAt(level) < barrier) Assert.True(FinishAt(level) < barrier, $"level {level} ends beyond the motel's barrier");
        Assert.True(FinishAt(0) < 400f, $"level 0 ends {FinishAt(0)} m down the road");
        Assert.True(SpawnAt(1) > 0f);
    }
}
