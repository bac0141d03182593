/*
 * Starts a game for each measurement, sets a level or an assist, runs it for a fixed number of
 * frames or seconds and compares what changed with the factors in the level's DifficultyRow.
 * Levels go in through the stored settings, while the assists are set on the Difficulty object of
 * GameState. The drain and enemy tests measure Standard again as their yardstick, so they check
 * proportions and not fixed amounts. DrainedInAHundredSteps and HealthLostTo build a new fixture
 * on each call, so the two runs under comparison begin from the same start.
 */
using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.Core;
using Roadworthy.Game.Platform.FirstPerson;
using Roadworthy.Game.Platform.Vehicle;
using Roadworthy.Game.Scenes;
using Roadworthy.Game.Tests.FirstPerson;
using Roadworthy.Game.Tests.Vehicle;

namespace Roadworthy.Game.Tests.Access;

/// <summary>What the difficulty changes: how fast the supplies drain, how hard and how well enemies strike, what a kill pays; and the assists.</summary>
public class DifficultyTests
{
    public static TheoryData<Difficulty> Levels() => [Difficulty.Relaxed, Difficulty.Standard, Difficulty.Hard];

    /// <summary>
    /// Stores the level as its number. The tests call this on a game that is already running, so
    /// they also depend on the level being read from the settings after the start.
    /// </summary>
    static void Choose(StoredSettings s, Difficulty level) => s.Set(StoredKeys.Difficulty, (int)level);

    [Fact]
    public void Standard_is_the_default_and_changes_nothing_of_the_games_own_figures()
    {
        var game = GameTestHost.Start();
        var difficulty = GameState.Of(game.Host).Difficulty;
        Assert.Equal(Difficulty.Standard, difficulty.Level);
        // With all four factors at 1, multiplying by the row leaves every figure as it was, which
        // the unchanged kill reward then confirms.
        Assert.Equal(new DifficultyRow(Difficulty.Standard, "Standard", 1f, 1f, 1f, 1f), difficulty.Row);
        Assert.Equal(Money.KillReward, difficulty.Paid(Money.KillReward));
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_supply_drains_by_the_difficultys_factor(Difficulty level)
    {
        var standard = DrainedInAHundredSteps(Difficulty.Standard);
        var chosen = DrainedInAHundredSteps(level);
        float factor = DifficultyTable.Of(level).Drain;
        // The tolerance is one hundredth of that supply's own standard drain, so a supply that
        // drains slowly is held as strictly as one that drains fast.
        for (int i = 0; i < Consumable.All.Count; i++)
            Assert.Equal(standard[i] * factor, chosen[i], standard[i] * 0.01f);
        // A supply that did not drain at all would pass the comparison above as 0 = 0 × factor, so
        // each one must really have gone down.
        Assert.All(standard, d => Assert.True(d > 0f));
    }

    // A hundred steps, so the oil's small drain reads over its large level's rounding.
    static float[] DrainedInAHundredSteps(Difficulty level)
    {
        var f = new UpkeepFixture();
        Choose(f.Game.Host.Settings, level);
        // Levels are taken in the order of Consumable.All both before and after the steps, so
        // index i means the same supply in each array and in both runs.
        var before = Consumable.All.Select(c => c.Level(f.Vehicle)).ToArray();
        for (int step = 0; step < 100; step++) f.Drain(3000f);
        return Consumable.All.Select((c, i) => before[i] - c.Level(f.Vehicle)).ToArray();
    }

    /// <summary>
    /// Standard pays 100, so the rows stand for factors of 1.5 and 0.75: 100 × 1.5 = 150 and 100 ×
    /// 0.75 = 75.
    /// </summary>
    [Theory]
    [InlineData(Difficulty.Relaxed, 150)]
    [InlineData(Difficulty.Standard, 100)]
    [InlineData(Difficulty.Hard, 75)]
    public void A_kill_pays_by_the_difficultys_factor(Difficulty level, int paid)
    {
        var f = new UpkeepFixture();
        Choose(f.Game.Host.Settings, level);
        // The score is also the balance and need not start at zero, so the test looks at the gain
        // and not at the total.
        int before = f.Game.Host.Settings.Get(StoredKeys.Score);
        CharacterDamage.aa = 1;
        f.Game.RunFrames(1);
        Assert.Equal(before + paid, f.Game.Host.Settings.Get(StoredKeys.Score));
    }

    /// <summary>An enemy at the player's side for ten seconds: what the player has left shows how hard and how often it landed.</summary>
    static float HealthLostTo(Difficulty level, Action<GameHost>? before = null)
    {
        var f = new FirstPersonFixture(scene =>
        {
            var enemy = NpcPrefabs.Enemy(scene, "Enemy", NpcPrefabs.DieSound("Dies", 200f));
            enemy.Position = new Vector3(0f, 0f, 1.2f);
            enemy.SetActive(true);
        });
        Choose(f.Host.Settings, level);
        // Runs after the level is chosen but before the hit points are set, so whatever the player
        // loses during this callback stays out of the result.
        before?.Invoke(f.Host);
        // A pool this deep keeps the player from running out within the ten seconds, which would
        // cap the loss and hide the difference between levels.
        f.Player.hitPoints = 10_000f;
        f.Host.RunSeconds(10.0);
        return 10_000f - f.Player.hitPoints;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Enemies_hit_as_hard_and_land_as_many_blows_as_the_difficulty_says(Difficulty level)
    {
        float standard = HealthLostTo(Difficulty.Standard);
        float lost = HealthLostTo(level);
        var row = DifficultyTable.Of(level);
        // Guards the comparison below: if the enemy never struck, both losses would be zero and
        // any row would fit.
        Assert.True(standard >= 80f, $"ten seconds at the player's side took {standard}");
        // Every blow lands at Standard; a poorer aim lands that share of them, a better one lands them all.
        float expected = standard * row.EnemyDamage * MathF.Min(1f, row.EnemyAim);
        // The band is 12 % of the Standard loss to either side, as blows land whole. With a loss
        // of 100 at Standard, a damage factor of 0.5 and an aim of 0.8, 40 is expected and 28 to
        // 52 passes.
        Assert.InRange(lost, expected - standard * 0.12f, expected + standard * 0.12f);
    }

    [Fact]
    public void Enemies_that_wait_leave_a_driver_alone_and_give_a_player_just_out_of_the_vehicle_a_moment()
    {
        var odds = new FightOdds(HostWithAssist(out var host));
        // Nobody has driven yet, so there is no wait to sit out even with the assist on.
        Assert.True(odds.MayEngage);
        var vehicle = host.CreateObject("Car").AddComponent<VehicleController>();
        ActivePlayerVehicle.Of(host).Vehicle = vehicle;
        Assert.False(odds.MayEngage);
        ActivePlayerVehicle.Of(host).Vehicle = null;
        // Looks at both sides of the wait: half a second before it ends the enemies still hold
        // back, and one second later, half a second past it, they may engage.
        host.RunSeconds(JourneyDifficulty.WaitOnFootSeconds - 0.5);
        Assert.False(odds.MayEngage);
        host.RunSeconds(1.0);
        Assert.True(odds.MayEngage);

        GameState.Of(host).Difficulty.EnemiesWait = false;
        // The player is put back at the wheel, which blocked enemies above, so only the assist
        // being off can explain the answer.
        ActivePlayerVehicle.Of(host).Vehicle = vehicle;
        Assert.True(odds.MayEngage);
    }

    static GameHost HostWithAssist(out GameHost host)
    {
        var game = GameTestHost.Start(build: _ => { });
        host = game.Host;
        GameState.Of(host).Difficulty.EnemiesWait = true;
        return host;
    }

    [Fact]
    public void With_enemies_waiting_an_enemy_beside_a_player_who_just_got_out_holds_its_blows()
    {
        float lost = HealthLostTo(Difficulty.Standard, host =>
        {
            GameState.Of(host).Difficulty.EnemiesWait = true;
            var vehicle = host.CreateObject("Car").AddComponent<VehicleController>();
            ActivePlayerVehicle.Of(host).Vehicle = vehicle;
            // The half second lets the game notice the driver before the vehicle is taken away.
            // Getting out comes last, so the wait begins together with the ten measured seconds.
            host.RunSeconds(0.5);
            ActivePlayerVehicle.Of(host).Vehicle = null;
        });
        float standard = HealthLostTo(Difficulty.Standard);
        // Ten seconds less the three it waits: about seven tenths of the blows.
        Assert.InRange(lost, standard * 0.55f, standard * 0.85f);
    }

    [Fact]
    public void The_slower_game_runs_game_time_at_three_quarters_and_leaves_the_time_scale_alone()
    {
        var game = GameTestHost.Start(build: _ => { });
        GameState.Of(game.Host).Difficulty.SlowerGame = true;
        double start = game.Host.Clock.GameTime;
        game.RunSeconds(4.0);
        // Four seconds at three quarters make 3.0 of game time. The time scale must still read 1,
        // so the slowing has to come from somewhere other than TimeScale.
        Assert.Equal(3.0, game.Host.Clock.GameTime - start, 0.05);
        Assert.Equal(1f, game.Host.Clock.TimeScale);

        GameState.Of(game.Host).Difficulty.SlowerGame = false;
        start = game.Host.Clock.GameTime;
        game.RunSeconds(4.0);
        Assert.Equal(4.0, game.Host.Clock.GameTime - start, 0.05);
    }

    [Fact]
    public void The_difficulty_and_assists_are_kept_and_a_stored_value_out_of_range_reads_as_a_real_level()
    {
        // The 7 is stored as the game starts and matches no level. A plain cast would carry it
        // through as a value without a name, so Level has to bring it back to Hard.
        var game = GameTestHost.Start(build: _ => { }, settings: s => s.Set(StoredKeys.Difficulty, 7));
        var difficulty = GameState.Of(game.Host).Difficulty;
        Assert.Equal(Difficulty.Hard, difficulty.Level);
        difficulty.Level = Difficulty.Relaxed;
        difficulty.SteeringHelp = true;
        // Setting the properties must write through to the stored settings, with the level as its
        // number and a switch as 1.
        Assert.Equal((int)Difficulty.Relaxed, game.Host.Settings.Get(StoredKeys.Difficulty));
        Assert.Equal(1, game.Host.Settings.Get(StoredKeys.SteeringHelp));
    }
}
