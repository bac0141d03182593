/*
 * Presses Esc over panels of the journey and of the main menu and checks what is left on the
 * screen. For the journey, Journey() builds the gameplay scene with adverts, Open() brings up a
 * panel by its object name, and the test then looks at the panel, the pause panel, the advert and
 * the quit request. The menu tests reach their panels by key presses alone, through a list of keys
 * for each panel. Time passes only when a test presses a key or runs frames, so state is read
 * after those calls.
 */
using Roadworthy.Engine;
using Roadworthy.Game.Core;
using Roadworthy.Game.Scenes;
using Roadworthy.Game.Story;
using Roadworthy.Game.Tests.Ads;
using Roadworthy.Game.Tests.FrontEnd;
using Roadworthy.Game.Vehicle;

namespace Roadworthy.Game.Tests.Scenes;

/// <summary>
/// Esc over every panel a player can open: it closes the panel on top and nothing else; it pauses the journey (with
/// its advert) only when no panel is open.
/// </summary>
public class EscapeKeyTests
{
    /// <summary>The journey with the ad manager the loading scene makes, its adverts loaded.</summary>
    static (AdsFixture Ads, GameManager Manager) Journey()
    {
        var ads = AdsFixture.Start(build: GamePlayScene.Definition.Build);
        ads.Settle();
        return (ads, GameManager.GameInstance(ads.Host)!);
    }

    /// <summary>
    /// Finds hidden objects too, which Open relies on to show a panel that is still off. Destroyed
    /// objects are passed over, and a name that matches nothing throws.
    /// </summary>
    static SceneObject Named(GameHost host, string name) => host.Lifecycle.Objects.First(o => o.Name == name && !o.IsDestroyed);

    /// <summary>Opens a panel as the game does, and says what Esc leaves shown afterwards (besides the panel itself).</summary>
    static SceneObject Open(GameHost host, GameManager gm, string panel)
    {
        var call = host.FindObjectOfType<calling>()!;
        // Names without a case of their own are found by name and switched on below, with no game
        // code run to open them.
        switch (panel)
        {
            case "weaponSelectPanel":
                host.FindObjectOfType<WeaponsHandler>()!.OpenWeaponPanel();
                return host.FindObjectOfType<WeaponsHandler>()!.weaponSelectPanel;
            case "conversationpanel":
                call.call();
                return call.conversationpanel;
            case "Right":
            case "Wrong":
                call.panel.SetActive(true);
                // Right and Wrong are parts inside the call's panel. Both have to be switched on
                // for the answer to show, but the outer panel is returned, as that is the one Esc
                // is expected to close.
                var part = call.panel.Find(panel)!;
                part.SetActive(true);
                return call.panel;
            case "SettingsPanel":
            case "QuitDialog":
                // These two lie over the pause panel, so the game is paused first; the code after
                // the switch then shows the panel itself.
                gm.pause();
                host.RunFrames(1);
                break;
        }
        var o = Named(host, panel);
        o.SetActive(true);
        return o;
    }

    [Theory]
    [InlineData("ShopPanel")]
    [InlineData("Insuffipannel")]
    [InlineData("QuestPanel")]
    [InlineData("weaponSelectPanel")]
    [InlineData("fuelinstruc")]
    [InlineData("coolantintruc")]
    [InlineData("tantintruc")]
    [InlineData("conversationpanel")]
    [InlineData("Right")]
    [InlineData("Wrong")]
    [InlineData("Fuel Break Panel")]
    [InlineData("fuelpanel1")]
    [InlineData("savepanel")]
    [InlineData("Wash Board")]
    [InlineData("PausePanel")]
    [InlineData("SettingsPanel")]
    [InlineData("QuitDialog")]
    public void Esc_closes_the_panel_open_in_the_journey_and_opens_no_pause_panel_nor_advert_over_it(string name)
    {
        var (ads, gm) = Journey();
        bool overPause = name is "SettingsPanel" or "QuitDialog";
        var panel = Open(ads.Host, gm, name);
        // Pausing brings up its own advert. It has to go before Esc is pressed, or the check for
        // an empty advert screen would find this one.
        if (overPause) ads.CloseFullScreenAd();
        ads.RunFrames(2);
        Assert.True(panel.ActiveInHierarchy, name + " did not open");

        ads.Press(Key.Escape);
        ads.RunFrames(2);

        Assert.False(panel.ActiveInHierarchy, name + " is still open");
        // Only a panel opened over the pause panel leaves that one showing. For PausePanel itself
        // the expected value is false, as it is the panel being closed.
        Assert.Equal(overPause, gm.PausePanel.ActiveSelf);
        // Esc on the pause panel is its Resume, which asks for its advert as Resume always does.
        if (name != "PausePanel") Assert.Null(ads.Network.OnScreen);
        Assert.False(ads.Host.Device.QuitRequested);
    }

    [Fact]
    public void Esc_skips_the_call_then_leaves_the_destination_question_open_and_pauses_nothing_over_it()
    {
        var (ads, gm) = Journey();
        var call = ads.Host.FindObjectOfType<calling>()!;
        call.call();
        ads.RunFrames(2);

        ads.Press(Key.Escape);
        Assert.False(call.conversationpanel.ActiveInHierarchy);
        // The first press ends the conversation and brings the question up; this one is aimed at
        // the question, which has to survive it.
        ads.Press(Key.Escape);
        ads.RunFrames(2);

        Assert.True(call.destination.ActiveInHierarchy);
        Assert.False(gm.PausePanel.ActiveSelf);
        Assert.Null(ads.Network.OnScreen);
    }

    [Theory]
    [InlineData("LevelFailedPanel")]
    [InlineData("LevelCompletePanel")]
    public void Esc_on_the_end_of_a_level_backs_out_to_the_menu(string name)
    {
        var (ads, gm) = Journey();
        // Completion goes through the game's own method, while the failed panel is just switched
        // on.
        if (name == "LevelCompletePanel") gm.QuestComplete();
        else gm.LevelFailedPanel.SetActive(true);
        ads.RunFrames(2);

        ads.Press(Key.Escape);
        ads.RunFrames(2);

        Assert.Equal(SceneNames.MainMenu, ads.Host.Scenes.ActiveScene!.Name);
    }

    [Fact]
    public void Panels_close_one_at_a_time_from_the_top_and_then_Esc_pauses_with_its_advert()
    {
        var (ads, gm) = Journey();
        var weapons = ads.Host.FindObjectOfType<WeaponsHandler>()!.weaponSelectPanel;
        // Opens the weapon panel first and the shop second, so the shop is on top and has to be
        // the first to close.
        ads.Press(Key.Tab);
        ads.Press(Key.B);
        Assert.True(weapons.ActiveInHierarchy && gm.ShopPanel.ActiveSelf);

        ads.Press(Key.Escape);
        // The tuples follow the stack down: the shop goes and the weapons stay, then the weapons
        // go, and the pause panel stays off through both. Only the third press finds nothing open
        // and pauses.
        Assert.Equal((false, true, false), (gm.ShopPanel.ActiveSelf, weapons.ActiveInHierarchy, gm.PausePanel.ActiveSelf));
        ads.Press(Key.Escape);
        Assert.Equal((false, false), (weapons.ActiveInHierarchy, gm.PausePanel.ActiveSelf));
        ads.Press(Key.Escape);
        ads.RunFrames(2);
        Assert.True(gm.PausePanel.ActiveSelf);
        Assert.NotNull(ads.Network.OnScreen);

        // The advert first, then the pause panel: Resume is the pause panel's Esc.
        ads.CloseFullScreenAd();
        Assert.True(gm.PausePanel.ActiveSelf);
        ads.Press(Key.Escape);
        Assert.False(gm.PausePanel.ActiveSelf);
        // A pause panel that closed without giving back the normal speed would leave the journey
        // frozen.
        Assert.Equal(1f, ads.Host.Clock.TimeScale);
    }

    [Fact]
    public void Quit_on_the_pause_panel_asks_first_and_quits_only_on_yes()
    {
        var (ads, gm) = Journey();
        gm.pause();
        ads.RunFrames(1);
        // The pause's advert is cleared first, so that Q is meant for the pause panel.
        ads.CloseFullScreenAd();
        var dialog = Named(ads.Host, "QuitDialog");

        ads.Press(Key.Q);
        Assert.True(dialog.ActiveInHierarchy);
        Assert.False(ads.Host.Device.QuitRequested);
        // Nothing behind the question answers its keys: R does not restart the level.
        ads.Press(Key.R);
        ads.RunFrames(2);
        // The active scene must still be the one the fixture started; loading another would change
        // the name.
        Assert.Equal(AdsFixture.SceneName, ads.Host.Scenes.ActiveScene!.Name);

        ads.Press(Key.Enter);
        Assert.True(ads.Host.Device.QuitRequested);
    }

    // To the Controls page (the focus shown at its top row), down to "Keys" and in.
    static readonly Key[] ToControls = [Key.S, Key.Tab, Key.Tab, .. Enumerable.Repeat(Key.Down, 7), Key.Enter];

    /// <summary>
    /// Each row gives the panel to close, the keys that open it from the menu, and the object that
    /// must be showing afterwards. The key prompt takes one Enter more than the Controls page. For
    /// dialogexit the opening key is Esc itself, so there the second Esc has to undo the first.
    /// </summary>
    public static TheoryData<string, Key[], string> MenuPanels => new()
    {
        { "SettingsPanel", [Key.S], "Play" },
        { "ControlsPanel", ToControls, "SettingsPanel" },
        { "KeyPrompt", [.. ToControls, Key.Enter], "ControlsPanel" },
        { "dialogexit", [Key.Escape], "Play" },
    };

    [Theory]
    [MemberData(nameof(MenuPanels))]
    public void Esc_closes_the_panel_open_in_the_menu_one_step_back_and_nothing_else(string name, Key[] keysToOpen, string backTo)
    {
        using var game = FrontEndFixture.Start("MainMenu");
        foreach (var key in keysToOpen) game.Press(key);
        var panel = Named(game.Host, name);
        Assert.True(panel.ActiveInHierarchy, name + " did not open");

        game.Press(Key.Escape);

        Assert.False(panel.ActiveInHierarchy, name + " is still open");
        Assert.True(Named(game.Host, backTo).ActiveInHierarchy, backTo + " is not back");
        // Checked only for panels that lead straight back to the menu; in the other rows a panel
        // is still open, by design of the step back.
        Assert.False(game.Host.Input.HeldByModalPanel && backTo == "Play", "a panel is still over the menu");
        Assert.False(game.Host.Device.QuitRequested);
    }
}
