/*
 * Plays whole games on a real temporary data folder, ends them in different ways and launches
 * again on the same folder to compare level, money and vehicle levels. Launch starts a game and
 * records it in games, so that Dispose can end whatever still runs before it deletes the folders.
 * A test that quits a game itself disposes it and takes it off that list. Money, Levels and Wear
 * read or change the state compared before and after.
 */
using Roadworthy.Engine;
using Roadworthy.Game.Core;
using Roadworthy.Game.Items;
using Roadworthy.Game.Missions;
using Roadworthy.Game.Platform.Vehicle;
using Roadworthy.Game.Scenes;

namespace Roadworthy.Game.Tests.Core;

/// <summary>
/// The journey saved and continued on a real data folder: the game quit at different moments and launched again
/// finds the same level, money and vehicle levels; a journey file it cannot read, or one from a newer version, is
/// kept aside and the player told.
/// </summary>
public sealed class SavedJourneyTests : IDisposable
{
    /// <summary>
    /// The copy folder is used only by the case that kills the game. NewFolder just makes up a
    /// unique path and creates nothing on disk, so Dispose has to check that each folder exists.
    /// </summary>
    readonly string folder = NewFolder(), copy = NewFolder();
    readonly List<GameTestHost> games = new();

    static string NewFolder() => Path.Combine(Path.GetTempPath(), "rw-journey-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The games end first, because a running game still holds its files in the folder about to
        // be deleted.
        foreach (var game in games) game.Dispose();
        foreach (var f in new[] { folder, copy })
            if (Directory.Exists(f)) Directory.Delete(f, true);
    }

    /// <summary>A new process of the game on the data folder, in the journey's scene.</summary>
    GameTestHost Launch(string on, string scene = GamePlayScene.Name)
    {
        var game = GameTestHost.Start(scene, dataFolder: on);
        games.Add(game);
        return game;
    }

    /// <summary>
    /// The balance is read from the stored Score. This method's name hides the Money class within
    /// the tests, which is why that class is written out in full further down.
    /// </summary>
    static int Money(GameTestHost game) => game.Host.Settings.Get(StoredKeys.Score);

    static float[] Levels(GameTestHost game)
    {
        var vehicle = game.Find<VehicleController>();
        // The values follow the order of Consumable.All, so arrays from two launches can be
        // compared entry by entry.
        return [.. Consumable.All.Select(c => c.Level(vehicle))];
    }

    /// <summary>Levels no vehicle is built with, so that a restart can only have them from the save.</summary>
    static void Wear(GameTestHost game, float by)
    {
        var vehicle = game.Find<VehicleController>();
        // Level returns a reference into the vehicle, so the assignment changes the vehicle
        // itself. With a capacity of 40 and by at 1 the level becomes 40 * 0.5 - 1 = 19.
        foreach (var consumable in Consumable.All) consumable.Level(vehicle) = consumable.Capacity(vehicle) * 0.5f - by;
    }

    /// <summary>
    /// WindowClosed and RightAfterNextLevel dispose the game where it stands, FromThePauseMenu goes
    /// to the main menu first, and KilledBetweenSaves never disposes it before the relaunch.
    /// </summary>
    public enum QuitPoint { WindowClosed, RightAfterNextLevel, FromThePauseMenu, KilledBetweenSaves }

    [Theory]
    [InlineData(QuitPoint.WindowClosed)]
    [InlineData(QuitPoint.RightAfterNextLevel)]
    [InlineData(QuitPoint.FromThePauseMenu)]
    [InlineData(QuitPoint.KilledBetweenSaves)]
    public void A_journey_quit_at_any_moment_goes_on_with_the_same_level_money_and_vehicle_levels(QuitPoint quit)
    {
        var game = Launch(folder);
        game.Find<GameManager>().buyinventory(ShopCatalogue.Fuel.Id);
        Wear(game, 1f);
        game.RunFrames(2);
        int level = 0;
        if (quit == QuitPoint.RightAfterNextLevel)
        {
            game.Find<LevelManger>().OnNext();
            game.RunFrames(3);
            level = 1;
        }
        // Taken after OnNext has loaded the next level, so the levels come from the vehicle that
        // is in the scene when the game quits.
        float[] expected = Levels(game);
        int money = Money(game);
        string launchOn = folder;

        if (quit == QuitPoint.FromThePauseMenu)
        {
            game.Find<GameManager>().home();
            game.RunFrames(3);
            Assert.Equal(MainMenuScene.Name, game.Host.Scenes.ActiveScene!.Name);
        }
        if (quit == QuitPoint.KilledBetweenSaves)
        {
            // The save every 20 s reaches the disk; what changes after it, before the kill, is lost.
            game.RunSeconds(JourneySaves.EverySeconds + 1);
            // Read again now that the timed save has run. The 2 drained from the tank next come
            // after that save, so the relaunch must find these levels and not the lower ones.
            expected = Levels(game);
            game.Find<VehicleController>().fuelTank -= 2f;
            game.RunSeconds(1);
            // The flushes bring the files up to date with what the stores already hold before they
            // are copied. The drained fuel is not in the store yet, so it stays out of the copy.
            GameState.Of(game.Host).Journey.Store.Flush();
            game.Host.Settings.Flush();
            // What the disk holds at the kill, in a folder of its own (this copy of the game still holds its own).
            Directory.CreateDirectory(copy);
            foreach (var file in new[] { SavedJourney.FileName, StoredSettings.FileName })
                File.Copy(Path.Combine(folder, file), Path.Combine(copy, file));
            launchOn = copy;
        }
        else
        {
            // Disposing is the orderly quit, and it has to finish before another game opens the
            // same folder. Taking the game off the list keeps Dispose from ending it twice.
            game.Dispose();
            games.Remove(game);
        }

        var again = Launch(launchOn);
        Assert.Equal(level, LevelManges.Levelindex);
        Assert.Equal(money, Money(again));
        Assert.Equal(expected, Levels(again));
        // The fuel bought and not poured came along, packed in the vehicle.
        var can = ShopCatalogue.Fuel.Delivered(again.Find<GameManager>());
        Assert.True(again.Find<SupplyStock>().Holds(can));
    }

    /// <summary>
    /// Worn levels pass from one level to the next unchanged; full tanks come only with a new
    /// journey. Levels are compared after the frames that load the scene, since the vehicle is a
    /// new object by then.
    /// </summary>
    [Fact]
    public void The_next_level_starts_with_what_the_vehicle_had_and_only_a_new_journey_starts_full()
    {
        var game = Launch(folder);
        Wear(game, 2f);
        float[] worn = Levels(game);
        game.Find<LevelManger>().OnNext();
        game.RunFrames(3);
        Assert.Equal(1, LevelManges.Levelindex);
        Assert.Equal(worn, Levels(game));

        var journey = GameState.Of(game.Host).Journey;
        journey.StartOver();
        // StartOver puts the level back to 0, and the balance is reset by a call of its own. The
        // scene is then loaded again, so that the vehicle is built from the emptied journey.
        GameState.Of(game.Host).Money.Reset(Account.Journey, Roadworthy.Game.Core.Money.StartingBalance, MoneyReason.StartingBalance);
        Assert.Equal(0, LevelManges.Levelindex);
        game.Host.Scenes.LoadScene(GamePlayScene.Name);
        game.RunFrames(3);
        var vehicle = game.Find<VehicleController>();
        Assert.All(Consumable.All, c => Assert.Equal(c.Capacity(vehicle), c.Level(vehicle)));
        Assert.Equal(Roadworthy.Game.Core.Money.StartingBalance, Money(game));
    }

    [Fact]
    public void A_cleared_objective_stays_cleared_after_a_restart()
    {
        var game = Launch(folder);
        var levels = game.Find<LevelManger>();
        var first = levels.PlayedMission!.Objectives[0];
        // The objective is cleared by killing its targets; entries without an object or without
        // CharacterDamage are skipped. The frames that follow let the game notice the deaths and
        // move on.
        foreach (var associate in first.AssociatedObjects)
            associate.AssociatedObject?.GetComponent<Roadworthy.Game.Platform.FirstPerson.CharacterDamage>()?.ApplyDamage(1000f, default, default, null, true, false, null, 0f, true);
        game.RunFrames(3);
        Assert.Equal(1, levels.PlayedObjective);
        game.Dispose();
        games.Remove(game);

        var again = Launch(folder);
        again.RunFrames(2);
        Assert.Equal(1, again.Find<LevelManger>().PlayedObjective);
        // The log counts from 1 while the fields count from 0, so PlayedObjective 1 reads as
        // objective 2, and the first level as level 1.
        Assert.Contains("Journey: level 1 goes on at objective 2", again.Log.Messages);
    }

    /// <summary>
    /// The first row is JSON cut off in the middle, the second is well formed but has a higher
    /// version. Both files are kept under a new suffix with their content unchanged, but only the
    /// newer one still yields a journey.
    /// </summary>
    [Theory]
    [InlineData("{ \"version\": 1, \"ints\": { \"Level\": ", false)]
    [InlineData("{ \"version\": 7, \"ints\": { \"Level\": 4 } }", true)]
    public void A_broken_or_newer_journey_file_is_kept_aside_and_the_menu_says_so(string content, bool newer)
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, SavedJourney.FileName), content);
        var game = Launch(folder, MainMenuScene.Name);
        game.RunFrames(2);

        var journey = GameState.Of(game.Host).Journey;
        // Exactly one file may be set aside, and its suffix tells the two cases apart: .corrupt-
        // or .newer-.
        string kept = Assert.Single(Directory.GetFiles(folder, SavedJourney.FileName + (newer ? ".newer-*" : ".corrupt-*")));
        Assert.Equal(content, File.ReadAllText(kept));
        Assert.Equal(newer, journey.Exists);
        var notice = game.Host.FindObject("Journey Notice")!;
        Assert.True(notice.ActiveSelf);
        string told = notice.Find("Body")!.GetComponent<Text>()!.Value;
        Assert.Contains(Path.GetFileName(kept), told);
        Assert.Contains(newer ? "newer version" : "could not be read", told);
        // What this version reads of the newer file: the level it reached.
        if (newer) Assert.Equal(4, LevelManges.Levelindex);
    }

    [Fact]
    public void The_menu_offers_Continue_with_the_level_and_New_journey_asks_before_starting_over()
    {
        var game = Launch(folder);
        game.Find<LevelManger>().OnNext();
        game.RunFrames(3);
        game.Find<GameManager>().home();
        game.RunFrames(3);

        var menu = game.Find<Roadworthy.Game.FrontEnd.JourneyMenu>();
        Assert.Equal(Roadworthy.Game.FrontEnd.JourneyMenu.Continue, menu.playButton.Label);
        // The menu shows level index 1 as "Level 2", counting from 1.
        Assert.StartsWith("Level 2 of 10 · next: ", menu.whereabouts.Value);
        // N only opens the question. Escape closes it and leaves the level alone; N followed by
        // Enter confirms, which resets both the level and the money.
        game.Press(Key.N);
        Assert.True(menu.question.ActiveSelf);
        game.Press(Key.Escape);
        Assert.False(menu.question.ActiveSelf);
        Assert.Equal(1, LevelManges.Levelindex);

        game.Press(Key.N);
        game.Press(Key.Enter);
        Assert.Equal(0, LevelManges.Levelindex);
        Assert.Equal(Roadworthy.Game.Core.Money.StartingBalance, Money(game));
        Assert.Equal(0, GameState.Of(game.Host).Journey.Level);
    }

    [Fact]
    public void A_level_won_and_left_by_its_panels_Menu_goes_on_at_the_next_level()
    {
        var game = Launch(folder);
        var levels = game.Find<LevelManger>();
        var watch = game.Find<ObjectiveWatch>();
        // The limit of 10 rounds ends the loop if the objectives never clear, and the assertion
        // after it then fails. The frames in each round let PlayedObjective move on before the
        // next targets are looked up.
        for (int objective = 0; objective < 10 && !watch.AllCleared; objective++)
        {
            foreach (var associate in levels.PlayedMission!.Objectives[levels.PlayedObjective].AssociatedObjects)
                associate.AssociatedObject?.GetComponent<Roadworthy.Game.Platform.FirstPerson.CharacterDamage>()
                    ?.ApplyDamage(1000f, default, default, null, true, false, null, 0f, true);
            game.RunFrames(3);
        }
        Assert.True(watch.AllCleared);
        // OnNext is not called here: winning the level is enough to move the saved journey to
        // index 1, even when the player leaves for the menu.
        game.Find<GameManager>().home();
        game.RunFrames(3);

        Assert.Equal(1, GameState.Of(game.Host).Journey.Level);
        Assert.Equal(1, LevelManges.Levelindex);
        Assert.StartsWith("Level 2 of 10", game.Find<Roadworthy.Game.FrontEnd.JourneyMenu>().whereabouts.Value);
    }
}
