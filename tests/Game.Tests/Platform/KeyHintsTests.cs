/*
 * Tests how labels whose text holds a key in braces, such as ({F}), follow the key bindings.
 * Canvas builds three labels: one visible, one on an inactive panel and one without a key. The
 * tests then rebind keys through the host's input, run a frame so that the change reaches the
 * labels, and compare the texts.
 */
using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.Platform;
using Roadworthy.Game.Scenes;
using static Roadworthy.Game.Scenes.UiKit;
using static Roadworthy.Game.Scenes.UiStyles;

namespace Roadworthy.Game.Tests.Platform;

public class KeyHintsTests
{
    sealed record Fixture(GameTestHost Game, Text Shown, Text Hidden, Text Plain, SceneObject Panel);

    /// <summary>A canvas with a hint on screen, one on a hidden panel and a label that names no key.</summary>
    static Fixture Canvas()
    {
        Text shown = null!, hidden = null!, plain = null!;
        SceneObject panel = null!;
        var game = GameTestHost.Start(build: scene =>
        {
            var canvas = UiKit.Canvas(scene, "Canvas", 0).Object;
            shown = Label(canvas, "Shown", "Get out ({F}) here.", style: Body, anchor: Top, position: Vector2.Zero, size: new(400, 40));
            panel = UiKit.Panel(canvas, "Panel", style: Hud, anchor: Middle, position: Vector2.Zero, size: new(400, 100));
            hidden = Label(panel, "Hidden", "Pick it up ({E}).", style: Body, anchor: Top, position: Vector2.Zero, size: new(400, 40));
            panel.SetActive(false);
            plain = Label(canvas, "Plain", "Drive on.", style: Body, anchor: Bottom, position: Vector2.Zero, size: new(400, 40));
        });
        return new Fixture(game, shown, hidden, plain, panel);
    }

    [Fact]
    public void A_hint_shows_the_bound_keys_from_the_start_and_follows_a_rebind_in_the_same_frame_shown_or_hidden()
    {
        var f = Canvas();
        Assert.Equal(("Get out (F) here.", "Pick it up (E)."), (f.Shown.Value, f.Hidden.Value));
        // Two labels carry keys, yet a single KeyHints component serves both.
        Assert.Single(f.Game.Host.Lifecycle.Components.OfType<KeyHints>());

        f.Game.Host.Input.Rebind(Key.F, Key.H);
        f.Game.Host.Input.Rebind(Key.E, Key.Q);
        f.Game.RunFrames(1);
        Assert.Equal(("Get out (H) here.", "Pick it up (Q)."), (f.Shown.Value, f.Hidden.Value));
        Assert.Equal("Drive on.", f.Plain.Value);

        f.Panel.SetActive(true);
        // No frame runs after the panel is shown, so the text has to be right already.
        Assert.Equal("Pick it up (Q).", f.Hidden.Value);
    }

    [Fact]
    public void A_hint_the_game_has_written_over_is_left_as_the_game_wrote_it()
    {
        var f = Canvas();
        // Writing Value directly bypasses KeyHints.Show, so the rebind must not bring back "Get
        // out (H) here."
        f.Shown.Value = "You are in.";
        f.Game.Host.Input.Rebind(Key.F, Key.H);
        f.Game.RunFrames(1);
        Assert.Equal("You are in.", f.Shown.Value);
    }

    [Fact]
    public void A_line_the_game_writes_again_follows_the_keys_of_its_newest_text_and_leaves_a_plain_one_as_it_is()
    {
        var f = Canvas();
        var input = f.Game.Host.Input;
        input.Rebind(Key.F, Key.H);
        // No frame has run since the rebind, so Show itself has to fill in H from the current
        // bindings.
        KeyHints.Show(f.Plain, "Get in ({F}) and drive.");
        Assert.Equal("Get in (H) and drive.", f.Plain.Value);

        KeyHints.Show(f.Plain, "Pick it up ({E}).");
        input.Rebind(Key.E, Key.Q);
        f.Game.RunFrames(1);
        Assert.Equal("Pick it up (Q).", f.Plain.Value);

        // Showing a text without a key has to drop the earlier ({E}) one; otherwise the reset
        // would turn the label into "Pick it up (E)."
        KeyHints.Show(f.Plain, "Back on the road.");
        input.ResetBindings();
        f.Game.RunFrames(1);
        Assert.Equal("Back on the road.", f.Plain.Value);
        Assert.Single(f.Game.Host.Lifecycle.Components.OfType<KeyHints>());
    }
}
