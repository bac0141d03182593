/*
 * Lets the autopilot play simulated games and judges it by its log lines and the state it leaves
 * behind. A test starts a host, makes one AutopilotInput both the host's input source and the
 * component's input, runs simulated time, and then checks messages, money, tanks and panels. The
 * key-binding test is the exception: it samples the input directly, without a scene. Many
 * assertions match log text, so rewording an autopilot message can break them.
 */
using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.Autopilot;
using Roadworthy.Game.Core;
using Roadworthy.Game.Missions;
using Roadworthy.Game.Platform.Vehicle;
using Roadworthy.Game.Scenes;
using Roadworthy.Game.Tests.Ads;

namespace Roadworthy.Game.Tests.Autopilot;

public class AutopilotTests
{
    /// <summary>
    /// Both the host and the component must hold the same input object, or the keys the autopilot
    /// presses would not reach the game. The type is written Game.Autopilot.Autopilot because plain
    /// Autopilot would mean this test namespace.
    /// </summary>
    static Game.Autopilot.Autopilot Engage(GameHost host)
    {
        var input = new AutopilotInput();
        host.Input.Source = input;
        var autopilot = host.CreateObject("Autopilot").AddComponent<Game.Autopilot.Autopilot>();
        autopilot.input = input;
        return autopilot;
    }

    [Fact]
    public void With_a_nearly_empty_tank_the_autopilot_opens_the_gate_buys_carries_and_pours_fuel_and_drives_on()
    {
        // The upkeep loop on its own, with no level to fight on the way.
        var game = GameTestHost.Start(GamePlayScene.Name + "LowFuel", settings: _ => LevelManges.Levelindex = -1);
        Engage(game.Host);
        // The whole errand of stopping, buying, carrying, pouring and driving off has to fit in
        // these 90 simulated seconds.
        game.RunSeconds(90);

        var vehicle = game.Find<VehicleController>();
        Assert.Contains("Autopilot: opening the garage gate", game.Log.Messages);
        Assert.Contains("Autopilot: pouring", game.Log.Messages);
        // The exact balance also shows that fuel was bought only once, since a second purchase
        // would lower it.
        Assert.Equal(475, game.Host.Settings.GetInt("Score"));
        // The autopilot leaves the vehicle to carry the fuel, so this checks that it got back in
        // and is driving the same one.
        Assert.Same(vehicle, ActivePlayerVehicle.In(vehicle.Host));
        Assert.Contains(game.Log.Messages, m => m.StartsWith("Autopilot: in the vehicle, driving on (fuel 15.0", StringComparison.Ordinal));
        Assert.True(vehicle.fuelTank > 3f, $"fuel {vehicle.fuelTank}");
        Assert.True(vehicle.Object.Position.Z > 40f, $"the vehicle is at {vehicle.Object.Position}");
        Assert.Empty(game.Log.Of(LogLevel.Error));
    }

    [Fact]
    public void From_the_loading_screen_the_autopilot_plays_through_the_menu_and_the_selection_onto_the_road()
    {
        var input = new AutopilotInput();
        using var game = FrontEnd.FrontEndFixture.Start();
        game.Host.Input.Source = input;
        game.Host.CreateObject("Autopilot").AddComponent<Game.Autopilot.Autopilot>().input = input;
        // Has to cover the loading, the menus, the ads and the 20 s wait before the first play.
        game.RunSeconds(75);

        var loads = game.Log.Messages.Where(m => m.StartsWith("Loaded scene ", StringComparison.Ordinal)).ToList();
        // Compares the whole sequence, so a scene loaded twice or out of order fails as well as a
        // missing one.
        Assert.Equal(["Loaded scene Loading", "Loaded scene MainMenu", "Loaded scene CarSelection", "Loaded scene GamePlay"], loads);
        // The app-open ad on the menu and the interstitial of the drive button.
        Assert.True(game.Log.Messages.Count(m => m == "Autopilot: closing the full-screen ad with Esc") >= 2);
        Assert.Contains("Autopilot: the first play of the run waits 20 s", game.Log.Messages);
        Assert.Contains("Autopilot: driving the hatchback", game.Log.Messages);
        // The first level of a launch is fought on foot, beside the chosen vehicle.
        Assert.Contains("Autopilot: playing level 1 of 10", game.Log.Messages);
        Assert.Empty(game.Log.Of(LogLevel.Error));
    }

    [Fact]
    public void Over_ten_minutes_of_the_journey_the_autopilot_never_stands_still_for_20_s_without_saying_why()
    {
        var game = GameTestHost.Start(settings: _ => LevelManges.Levelindex = -1);
        // Little money, so that it also has to wait for a purchase it cannot make.
        game.Host.Settings.Set(StoredKeys.Score, 60);
        // The score is lowered after the host has started and before the autopilot is engaged, so
        // its first decisions already see the small balance.
        var autopilot = Engage(game.Host);
        var vehicle = game.Find<VehicleController>();
        // Low on coolant, which costs more than it has, before the route's pump can help.
        vehicle.coolantWaterTank = 4f;
        var walker = game.Find<Roadworthy.Game.Platform.FirstPerson.FPSPlayer>().Object;

        Vector3 still = default;
        double stillSince = 0, lastLine = 0;
        int lines = 0, stops = 0;
        // 60 × 600 = 36,000 frames, ten minutes at 60 frames a second, stepped singly so that
        // position and log are checked after each one.
        for (int frame = 0; frame < 60 * 600; frame++)
        {
            game.RunFrames(1);
            double now = game.Host.Clock.GameTime;
            int said = game.Log.Messages.Count(m => m.StartsWith("Autopilot:", StringComparison.Ordinal));
            // A changed count means the autopilot has just said something, which restarts the
            // silence timer.
            if (said != lines) (lines, lastLine) = (said, now);
            // Follows whichever body is being played: the vehicle while it is the active one,
            // otherwise the walker. The parked vehicle would otherwise look like a standstill.
            var at = ActivePlayerVehicle.In(vehicle.Host) == vehicle ? vehicle.Object.Position : walker.Position;
            // The anchor moves only after more than 1 m from it, so jitter on the spot does not
            // count as motion. Failing needs both timers past 20 s: still since 100 s with a line
            // at 110 s fails just after 130 s, not at 120 s.
            if (Vector3.DistanceSquared(at, still) > 1f) (still, stillSince) = (at, now);
            else if (now - stillSince > 20 && now - lastLine > 20) Assert.Fail($"standing still at {at} since {stillSince:0} s with nothing said since {lastLine:0} s");
        }
        stops = game.Log.Messages.Count(m => m.EndsWith(", stopping", StringComparison.Ordinal));
        // This and the two message checks below prove that the run really met a stop, a purchase
        // it could not pay and a long wait. Without them the loop could pass on an uneventful
        // drive.
        Assert.True(stops >= 1, $"{stops} stops in ten minutes");
        Assert.Contains(game.Log.Messages, m => m.StartsWith("Autopilot: not enough money for coolant", StringComparison.Ordinal));
        Assert.Contains(game.Log.Messages, m => m.StartsWith("Autopilot: still at", StringComparison.Ordinal));
        Assert.Empty(game.Log.Of(LogLevel.Error));
    }

    [Fact]
    public void The_autopilot_presses_the_key_the_player_bound_to_the_one_it_means()
    {
        var script = new ScriptedInput();
        var host = new GameHost(new HostOptions { InputSource = script });
        // Only the host's bindings are needed here; the autopilot's input is not the host's
        // source, and the frame is filled by calling Sample directly.
        var input = new AutopilotInput { Bindings = host.Input };
        host.Input.SetControls([Key.E]);
        host.Input.Rebind(Key.E, Key.Q);
        input.Tap(Key.E);
        var frame = new InputFrame();
        input.Sample(frame);
        // Checks both halves: the bound key Q is down, and E, the key it was asked to tap, is not.
        Assert.Equal((true, false), (frame.Keys[(int)Key.Q], frame.Keys[(int)Key.E]));
    }

    [Fact]
    public void A_supply_it_cannot_reach_is_fetched_back_by_driving_on_rather_than_bought_again()
    {
        var game = GameTestHost.Start(settings: _ => LevelManges.Levelindex = -1);
        var vehicle = game.Find<VehicleController>();
        vehicle.coolantWaterTank = 3.4f;
        Engage(game.Host);
        var bottle = GameManager.GameInstance(game.Host)!.collantbottle;
        // A pillar too tall to reach the top of, where the bottle is put as soon as it comes.
        var pillar = game.Host.CreateObject("Pillar");
        // Centred at a height of 2, a box 4 high reaches up to 4, so the bottle set at 4.2 below
        // rests just over its top.
        pillar.AddComponent<BoxCollider>().Size = new Vector3(0.6f, 4f, 0.6f);
        bool raised = false;
        // Ends when the coolant passes 14 or after 60 × 240 = 14,400 frames, four minutes.
        for (int frame = 0; frame < 60 * 240 && vehicle.coolantWaterTank < 14f; frame++)
        {
            game.RunFrames(1);
            // Acts once, on the first frame the bottle is active. Raising it again later would
            // also block the fetching back that the test is about.
            if (raised || !bottle.ActiveInHierarchy) continue;
            raised = true;
            pillar.Position = bottle.Position with { Y = 2f };
            bottle.Position = bottle.Position with { Y = 4.2f };
        }

        // Guards against a pass in which the bottle never appeared and nothing was in the way.
        Assert.True(raised);
        Assert.Contains(game.Log.Messages, m => m.StartsWith("Autopilot: the use ray does not reach the coolant", StringComparison.Ordinal));
        Assert.Contains(game.Log.Messages, m => m.StartsWith("Autopilot: could not pick up the coolant", StringComparison.Ordinal)
            && m.EndsWith("driving on 100 m to fetch it back", StringComparison.Ordinal));
        Assert.Equal(15f, vehicle.coolantWaterTank, 1);
        Assert.Equal(400, game.Host.Settings.GetInt("Score"));
        // With the balance of 400 above, this shows that the second attempt used the same bottle
        // and did not pay another $100.
        Assert.Single(game.Log.Messages, m => m == "Autopilot: buying coolant for $100");
    }

    [Fact]
    public void A_full_screen_ad_is_closed_with_Esc_once_its_close_button_is_live_and_the_game_goes_on()
    {
        var ads = AdsFixture.Start(build: GamePlayScene.Definition.Build);
        ads.Settle();
        Engage(ads.Host);
        ads.RunSeconds(1);
        ads.Manager.Showinterstial();
        ads.RunFrames(2);
        // The ad must hold the input first, otherwise the later checks would say nothing about
        // getting out of one.
        Assert.True(ads.Host.Input.HeldByModalPanel);

        ads.RunSeconds(2);
        // After two seconds the ad is still up, because its close button is not live yet; two more
        // seconds are enough for the autopilot to close it.
        Assert.NotNull(ads.Network.OnScreen);
        ads.RunSeconds(2);

        Assert.Null(ads.Network.OnScreen);
        var said = ads.Log.Messages.Where(m => m.StartsWith("Autopilot:", StringComparison.Ordinal)).ToList();
        int up = said.IndexOf("Autopilot: a full-screen ad is up; waiting for its close button");
        int closing = said.IndexOf("Autopilot: closing the full-screen ad with Esc");
        int gone = said.IndexOf("Autopilot: the full-screen ad is gone; carrying on");
        // IndexOf gives -1 for a missing line, and the chained comparison then fails, so this
        // checks presence and order together.
        Assert.True(up >= 0 && closing > up && gone > closing, string.Join(" | ", said));
        // The Esc that closes the ad must not leave the game paused behind it.
        Assert.False(GameManager.GameInstance(ads.Host)!.PausePanel.ActiveSelf);
    }

    [Fact]
    public void A_level_played_again_through_a_pause_that_brings_up_an_ad_starts_again_and_time_runs()
    {
        var ads = AdsFixture.Start(build: GamePlayScene.Definition.Build);
        ads.Settle();
        Engage(ads.Host);
        // A player who cannot walk wins nothing, so the autopilot plays the level again, through a pause with its interstitial.
        var walker = ads.Find<Roadworthy.Game.Platform.FirstPerson.FPSPlayer>();
        (walker.walkSpeed, walker.runSpeed) = (0f, 0f);
        Assert.True(ads.RunUntil(() => ads.Log.Messages.Any(m => m.Contains("playing it again", StringComparison.Ordinal)), 400));
        // Remembers how long the log is now, so that the scene load checked below is the replay's
        // and not the one from the start.
        int from = ads.Log.Messages.Count();
        Assert.True(ads.RunUntil(() => ads.Network.OnScreen != null, 1), "the pause brought up no ad");

        ads.RunSeconds(10);

        var since = ads.Log.Messages.Skip(from).ToList();
        Assert.Contains("Autopilot: closing the full-screen ad with Esc", since);
        Assert.Contains("Loaded scene GamePlay", since);
        // Fetched after the reload, since a manager taken before it would belong to the old scene.
        var manager = GameManager.GameInstance(ads.Host)!;
        Assert.False(manager.PausePanel.ActiveSelf);
        double before = ads.Host.Clock.GameTime;
        ads.RunSeconds(1);
        // One second of running must move the game clock by one second; a clock still stopped by
        // the pause or the ad would stay at its earlier value.
        Assert.Equal(before + 1, ads.Host.Clock.GameTime, 2);
    }

    [Fact]
    public void The_autopilot_plays_the_ten_levels_one_after_the_other_through_their_fights_finishes_and_Next()
    {
        var input = new AutopilotInput();
        var game = GameTestHost.Start();
        game.Host.Input.Source = input;
        game.Host.CreateObject("Autopilot").AddComponent<Game.Autopilot.Autopilot>().input = input;
        // Runs a minute at a time and leaves as soon as the last level is done, with 45 simulated
        // minutes as the limit.
        for (int minute = 0; minute < 45 && !game.Log.Messages.Contains("Autopilot: all ten levels complete"); minute++)
        {
            game.RunSeconds(60);
            // Checked after each simulated minute, so a dip is caught near where it happens and
            // not hidden by later rewards.
            Assert.True(game.Host.Settings.GetInt("Score") >= 500, "the money went down");
        }

        var log = game.Log.Messages.ToList();
        Assert.Contains("Autopilot: all ten levels complete", log);
        // Levels are numbered from 1 in the log. The " of" after the number keeps level 1 from
        // matching the line of level 10.
        for (int level = 1; level <= 10; level++)
            Assert.Contains(log, m => m.StartsWith($"Autopilot: level {level} of 10 complete", StringComparison.Ordinal));
        Assert.Contains("9---9", log);
        Assert.Contains("sdsfdsf", log);
        // A level lost and then won would still log its completion, so this demands that each is
        // won at the first try.
        Assert.DoesNotContain(log, m => m.Contains("playing it again", StringComparison.Ordinal));
        Assert.Empty(game.Log.Of(LogLevel.Error));
        // Every weapon a level gives shows in the weapon panel now.
        for (int slot = 0; slot < 8; slot++) Assert.Equal(3, game.Host.Settings.GetInt("Weapon" + slot));
    }
}
