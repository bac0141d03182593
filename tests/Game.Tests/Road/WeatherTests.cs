/*
 * Steps the weather cycle through simulated time, one second per call, and checks how it changes
 * over hours and how the road wets and dries. Weather() builds a seeded host with the component in
 * its scene, and the tests call Advance themselves. They read the kind from the game state, and
 * the look and wetness from the component. Settle puts a chosen weather in place where a test
 * needs one without waiting for the cycle.
 */
using Roadworthy.Engine;
using Roadworthy.Game.Core;
using Roadworthy.Game.Road;

namespace Roadworthy.Game.Tests.Road;

public class WeatherTests
{
    static (GameTestHost Game, WeatherCycle Weather) Weather(int seed)
    {
        // Filled in by the scene builder, which must have run by the time Load returns, as the
        // tuple reads it straight after.
        WeatherCycle weather = null!;
        var game = new SeededHost(seed);
        game.Load(scene => weather = scene.Create("Sky").AddComponent<WeatherCycle>());
        return (game, weather);
    }

    sealed class SeededHost(int seed) : GameTestHost(seed)
    {
        public void Load(Action<Scene> build) => SetUp(build: build);
    }

    /// <summary>The weathers and looks of six hours, second by second.</summary>
    static List<(WeatherKind Kind, WeatherLook Look, float Wetness)> SixHours(WeatherCycle weather, GameHost host)
    {
        var seen = new List<(WeatherKind, WeatherLook, float)>();
        for (int second = 0; second < 6 * 3600; second++)
        {
            weather.Advance(1f);
            seen.Add((GameState.Of(host).Road.Weather, weather.Look, weather.Wetness));
        }
        return seen;
    }

    [Fact]
    public void The_weather_changes_every_few_minutes_but_never_at_once_and_the_seed_gives_the_same_journey()
    {
        var (game, weather) = Weather(seed: 11);
        // Here _ is a real local and not a discard: it disposes the host at the end of the test,
        // and the second host needs another name.
        using var _ = game;
        var seen = SixHours(weather, game.Host);
        // Smoothstep over the turn: at most 1.5 / turn time a second.
        float steepest = 1.5f / WeatherCycle.TurnSeconds + 1e-4f;
        for (int i = 1; i < seen.Count; i++)
        {
            Assert.InRange(MathF.Abs(seen[i].Look.Cloud - seen[i - 1].Look.Cloud), 0f, steepest);
            Assert.InRange(MathF.Abs(seen[i].Look.Rain - seen[i - 1].Look.Rain), 0f, steepest);
            Assert.InRange(MathF.Abs(seen[i].Look.Fog - seen[i - 1].Look.Fog), 0f, steepest);
        }
        int changes = seen.Zip(seen.Skip(1)).Count(p => p.First.Kind != p.Second.Kind);
        // Six hours are 21600 s. The fewest changes come from the longest spells with a turn after
        // each, the most from the shortest spells with no time counted for turning, so the upper
        // bound is generous.
        Assert.InRange(changes, 6 * 3600 / (int)(WeatherCycle.LongestSpell + WeatherCycle.TurnSeconds), 6 * 3600 / (int)WeatherCycle.ShortestSpell);
        Assert.Equal(Enum.GetValues<WeatherKind>().Length, seen.Select(s => s.Kind).Distinct().Count());

        var (again, sameSeed) = Weather(seed: 11);
        using var __ = again;
        Assert.Equal(seen.Select(s => s.Kind), SixHours(sameSeed, again.Host).Select(s => s.Kind));
    }

    [Fact]
    public void Rain_wets_the_road_within_a_minute_or_so_and_it_dries_over_minutes_once_the_rain_stops()
    {
        var (game, weather) = Weather(seed: 3);
        using var _ = game;
        weather.Settle(WeatherKind.Rain);
        for (int s = 0; s < 60; s++) weather.Advance(1f);
        Assert.InRange(weather.Wetness, 0.9f, 1f);
        weather.Settle(WeatherKind.Clear);
        for (int s = 0; s < 60; s++) weather.Advance(1f);
        // The first dry minute may take at most half the wetness; four more must bring it to
        // exactly 0, not below.
        Assert.InRange(weather.Wetness, 0.5f, 0.9f);
        for (int s = 0; s < 240; s++) weather.Advance(1f);
        Assert.Equal(0f, weather.Wetness);
    }
}
