/*
 * Covers the figures of the journey and the way from the last level through the wedding to what
 * follows. The first test feeds a tally and the wallet by hand and compares the summary rows; the
 * second drives the real vehicle and compares the meter with the ground covered. The last two
 * follow the scene changes, running a few frames after each key or call so that the new scene is
 * loaded before it is searched. The static level index and the GameState of the host carry the
 * journey across those scenes.
 */
using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.Core;
using Roadworthy.Game.Missions;
using Roadworthy.Game.Platform.FirstPerson;
using Roadworthy.Game.Platform.Vehicle;
using Roadworthy.Game.Scenes;
using Roadworthy.Game.Story;

namespace Roadworthy.Game.Tests.Missions;

/// <summary>
/// The journey's end: the last level's Next leads to the wedding, where Rosa's lines, the credits and the summary
/// follow one another; the summary tells the journey's figures; after it the road goes on without levels, or a new
/// journey begins a round harder.
/// </summary>
public class JourneyEndTests
{
    [Fact]
    public void The_summary_tells_a_scripted_journey_in_its_figures()
    {
        var game = GameTestHost.Start(settings: s => { s.SetInt("initReward", 1); s.SetInt("Score", 0); });
        var state = GameState.Of(game.Host);
        var tally = new JourneyTally();
        tally.AddDistance(12_345);
        tally.RecordNight();
        tally.RecordNight();
        for (int i = 0; i < 7; i++) tally.RecordStop();
        for (int i = 0; i < 31; i++) tally.RecordEnemyDown();
        // The time is 7559 seconds, shown as 2 h 05 min: the 59 seconds are dropped, not rounded
        // up, and the minutes are padded to two digits. Likewise 12,345 metres become 12.3 km, and
        // two nights make the third day.
        tally.AddTimePlayed(2 * 3600 + 5 * 60 + 59);
        state.Money.Earn(Account.Journey, 3100, MoneyReason.Kill);
        Assert.True(state.Money.Spend(Account.Journey, 425, MoneyReason.Shop));

        var rows = JourneySummary.Rows(tally, state.Money);
        Assert.Equal(
        [
            ("Distance driven", "12.3 km"), ("Days on the road", "3"), ("Money earned", "$3100"), ("Money spent", "$425"),
            ("Stops made", "7"), ("Enemies brought down", "31"), ("Time played", "2 h 05 min"),
        ], rows);
        // One second short of an hour still reads 59 min, and with no full hour the hour part is
        // left out.
        Assert.Equal("59 min", JourneySummary.Duration(3599));
    }

    [Fact]
    public void The_journey_meter_counts_the_distance_driven_and_the_time()
    {
        var game = GameTestHost.Start(settings: _ => LevelManges.Levelindex = 1);
        game.RunSeconds(6);
        var tally = GameState.Of(game.Host).Tally;
        var vehicle = game.Find<VehicleController>();
        game.Press(Key.F, frames: 2);
        game.RunSeconds(1.5);
        // Read once the player is in the vehicle, so the walk to it is no part of the expected
        // distance. Only Z is compared, as the drive runs straight along that axis.
        float from = vehicle.Object.Position.Z;
        game.Input.Hold(Key.W);
        game.RunSeconds(12);
        game.Input.Release(Key.W);
        game.Input.Hold(Key.Space);
        // Brakes until the vehicle is nearly still, but for 900 frames at most, so a vehicle that
        // never stops ends in a failed check and not in an endless loop.
        for (int frame = 0; frame < 60 * 15 && vehicle.Speed > 0.5f; frame++) game.RunFrames(1);
        game.RunSeconds(1);
        game.Input.Release(Key.Space);
        float driven = vehicle.Object.Position.Z - from;
        game.Press(Key.F, frames: 2);
        game.RunSeconds(1.5);
        Assert.Null(ActivePlayerVehicle.In(game.Host));
        // The meter may read 5 percent under the straight line, or 10 percent and 2 metres over
        // it: for 200 metres driven, 190 to 222 pass.
        Assert.InRange(tally.Distance, driven * 0.95, driven * 1.1 + 2.0);
        // The fixed runs add up to 22 seconds (6, 1.5, 12, 1 and 1.5); the braking, whose length
        // varies, accounts for the room above that.
        Assert.InRange(tally.TimePlayed, 21.0, 40.0);
    }

    [Fact]
    public void After_the_last_level_Next_leads_to_the_wedding_its_lines_credits_and_summary_and_on_to_the_endless_road()
    {
        var game = GameTestHost.Start(settings: _ => LevelManges.Levelindex = 9);
        // Gives the summary one figure that is not zero; it is looked for below in the sixth row,
        // the enemies brought down.
        GameState.Of(game.Host).Tally.RecordEnemyDown();
        var manager = GameManager.GameInstance(game.Host)!;
        manager.LevelCompletePanel.SetActive(true);
        game.RunFrames(1);
        game.Press(LevelControls.Next);
        game.RunFrames(2);
        Assert.Equal(WeddingScene.Name, game.Host.Scenes.ActiveScene!.Name);
        Assert.Equal(9, LevelManges.Levelindex);

        var sequence = game.Find<WeddingSequence>();
        // Each press moves the lines on after a short wait. The limit of 40 makes a sequence that
        // sticks fail at the next check.
        for (int press = 0; press < 40 && sequence.lines.ActiveInHierarchy; press++)
        {
            game.RunSeconds(0.2);
            game.Press(StoryControls.Next);
        }
        Assert.False(sequence.lines.ActiveInHierarchy);
        game.RunFrames(2);
        Assert.True(sequence.credits.ActiveInHierarchy);
        Assert.False(sequence.ShowsSummary);
        game.Press(WeddingScene.SkipCredits);
        Assert.True(sequence.ShowsSummary);
        Assert.True(sequence.summary.ActiveInHierarchy);
        Assert.Equal("1", sequence.figures[5].Value);
        Assert.Equal(1, GameState.Of(game.Host).Ending.WeddingsReached);

        game.Press(WeddingScene.KeepDriving);
        game.RunFrames(3);
        Assert.Equal(GamePlayScene.Name, game.Host.Scenes.ActiveScene!.Name);
        // An index of -1 is outside the levels 0 to 9, so the gameplay scene sets up no mission,
        // and no ObjectiveWatch exists.
        Assert.Equal(-1, LevelManges.Levelindex);
        Assert.True(GameState.Of(game.Host).Ending.KeepDriving);
        Assert.Null(game.Host.FindObjectOfType<ObjectiveWatch>());
    }

    [Fact]
    public void A_new_journey_after_the_wedding_starts_at_the_first_level_with_enemies_a_round_harder()
    {
        var game = GameTestHost.Start(WeddingScene.Name);
        game.Find<AfterTheWedding>().newjourney();
        game.RunFrames(3);
        Assert.Equal(GamePlayScene.Name, game.Host.Scenes.ActiveScene!.Name);
        Assert.Equal(0, LevelManges.Levelindex);
        var ending = GameState.Of(game.Host).Ending;
        Assert.Equal(2, ending.Round);
        // Objects without an EnemyMind give null here, and OfType drops them, so only the enemies
        // of the first mission's objectives are counted.
        var minds = game.Find<LevelManger>().AllMissions[0].Objectives.SelectMany(o => o.AssociatedObjects)
            .Select(a => a.AssociatedObject!.GetComponent<EnemyMind>()).OfType<EnemyMind>().ToList();
        Assert.Equal(4, minds.Count);
        // In round 2 the spread of level 0 is multiplied once by AimTighterBy; the comparison is
        // to three decimals because the values are floats.
        Assert.All(minds, m => Assert.Equal(LevelPlans.Difficulty[0].AimSpread * JourneyEnding.AimTighterBy, m.aimSpread, 3));
    }
}
