/*
 * Sends a tagged sensor through a finish line and reads what the reward wrote: the weapon slots
 * and the total earning in the settings, and the line of text. Finish builds the line with its
 * trigger, panel and reward for a given level, and Through moves the sensor in and out again. A
 * weapon counts as unlocked when its "Weapon" setting holds 3. The reward is given on the first
 * crossing only, so a test must prepare its settings between Finish and Through.
 */
using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.Core;
using Roadworthy.Game.Missions;
using Roadworthy.Game.Platform.FirstPerson;

namespace Roadworthy.Game.Tests.Missions;

public class LevelRewardTests
{
    /// <summary>A level's finish line with the level-complete trigger and the reward beside it, at level <paramref name="level"/>.</summary>
    static (GameTestHost Game, SceneObject Visitor, Text Reward) Finish(int level, string tag = "completepanel")
    {
        // Assigned in the build callback, which runs inside Start, so both are set by the time the
        // tuple is returned.
        SceneObject visitor = null!;
        Text reward = null!;
        var game = GameTestHost.Start(settings: _ => LevelManges.Levelindex = level, build: scene =>
        {
            var line = scene.Create("Finish Line");
            var volume = line.AddComponent<BoxCollider>();
            volume.IsTrigger = true;
            volume.Size = new Vector3(16f, 4f, 3f);
            var panel = scene.Create("Level complete");
            panel.SetActive(false);
            line.AddComponent<COMPLETEPANELTRIGGER>().completepanel = panel;
            reward = scene.Create("Reward").AddComponent<Text>();
            line.AddComponent<LevelReward>().rewardText = reward;
            visitor = scene.Create("Sensor");
            visitor.Tag = tag;
            // Well clear of the volume, which reaches 1.5 to either side of the line along Z, so
            // nothing is given before Through is called.
            visitor.Position = new Vector3(0f, 0f, -30f);
            visitor.AddComponent<RigidBody>().IsKinematic = true;
            var sensor = visitor.AddComponent<BoxCollider>();
            sensor.IsTrigger = true;
        });
        return (game, visitor, reward);
    }

    /// <summary>
    /// Stops on the line and then 30 past it, running the game at each stop so that the trigger
    /// notices the entry and the exit. As it ends outside, a second call is a new crossing.
    /// </summary>
    static void Through(GameTestHost game, SceneObject visitor)
    {
        visitor.Position = Vector3.Zero;
        game.RunSeconds(0.1);
        visitor.Position = new Vector3(0f, 0f, 30f);
        game.RunSeconds(0.1);
    }

    /// <summary>
    /// The slot is the level plus one, up to the last weapon, 7: level 6 reaches it and level 9
    /// stays there.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(3, 4)]
    [InlineData(6, 7)]
    [InlineData(9, 7)]
    public void A_level_unlocks_its_weapon_and_the_empty_hands_in_the_weapon_panel(int level, int slot)
    {
        var (game, visitor, reward) = Finish(level);
        Through(game, visitor);
        Assert.Equal(3, game.Host.Settings.GetInt("Weapon" + slot));
        Assert.Equal(3, game.Host.Settings.GetInt("Weapon0"));
        // The other slots must have no key at all, which is stricter than reading 0 from them.
        for (int other = 1; other < 8; other++)
            if (other != slot) Assert.False(game.Host.Settings.HasKey("Weapon" + other), "Weapon" + other);
        Assert.Contains("weapon panel", reward.Value);
    }

    [Fact]
    public void A_weapon_already_unlocked_is_named_as_yours_and_the_finish_gives_once()
    {
        var (game, visitor, reward) = Finish(9);
        // Set before the crossing, so the reward finds the weapon already there and chooses the
        // other wording. The money is paid all the same.
        game.Host.Settings.SetInt("Weapon7", 3);
        Through(game, visitor);
        Assert.Equal("The Machine gun is in your weapon panel. $250 toward a vehicle.", reward.Value);
        Assert.Equal(Money.LevelBonus, game.Host.Settings.Get(StoredKeys.TotalEarning));
        // Clears the traces of the first crossing, so a second gift would show as new text, a 3 in
        // Weapon0 or a doubled bonus.
        reward.Value = "";
        game.Host.Settings.SetInt("Weapon0", 0);
        Through(game, visitor);
        Assert.Equal("", reward.Value);
        Assert.Equal(0, game.Host.Settings.GetInt("Weapon0"));
        Assert.Equal(Money.LevelBonus, game.Host.Settings.Get(StoredKeys.TotalEarning));
    }

    [Fact]
    public void The_reward_line_names_the_key_bound_to_the_weapon_panel_and_follows_a_rebind()
    {
        var (game, visitor, reward) = Finish(0);
        game.Host.Input.SetControls([Key.Tab]);
        game.Host.Input.Rebind(Key.Tab, Key.K);
        Through(game, visitor);
        Assert.Equal("New in the weapon panel (K): the " + WeaponCatalogue.Names[1] + ". $250 toward a vehicle.", reward.Value);
        // No second crossing here: the line already shown changes from K back to Tab within one
        // frame of the reset.
        game.Host.Input.ResetBindings();
        game.RunFrames(1);
        Assert.Equal("New in the weapon panel (Tab): the " + WeaponCatalogue.Names[1] + ". $250 toward a vehicle.", reward.Value);
    }

    /// <summary>
    /// The first tag differs from the right one only in its capitals, so the comparison has to be
    /// exact.
    /// </summary>
    [Theory]
    [InlineData("CompletePanel")]
    [InlineData("Player")]
    [InlineData("CAR")]
    public void Another_visitor_unlocks_nothing(string tag)
    {
        var (game, visitor, reward) = Finish(2, tag);
        Through(game, visitor);
        Assert.False(game.Host.Settings.HasKey("Weapon3"));
        Assert.False(game.Host.Settings.HasKey("Weapon0"));
        Assert.Equal("", reward.Value);
    }
}
