/*
 * Checks that a control, named by the key the game asks for, can be read from another key, and
 * which readers follow that move. A test declares its controls with SetControls first, because
 * Rebind throws for a key that is no control. It then rebinds, drives input through a frame and
 * reads keys, axes, buttons or captions back. Identity builds the whole sets handed to
 * SetBindings, PanelKeys reads keys on behalf of a panel, and PadInput plays a gamepad.
 */
using System.Numerics;

namespace Roadworthy.Engine.Tests.UI;

public class KeyBindingTests
{
    /// <summary>Reads keys through a panel, the way a settings panel reads its arrows.</summary>
    sealed class PanelKeys : Component
    {
        /// <summary>
        /// Has to be set before the first frame runs, because Update hands it to the UI on every
        /// call.
        /// </summary>
        public Widget On = null!;
        public int Ups;
        public List<Key> Pressed { get; } = new();
        protected internal override void Update()
        {
            if (Host.Ui.KeyDown(On, Key.Up)) Ups++;
            // Key.None means that nothing was pressed, so only real keys enter the list, at most
            // one a frame.
            if (Host.Ui.FirstKeyPressed(On) is not Key.None and var k) Pressed.Add(k);
        }
    }

    /// <summary>
    /// Rebind returns the control that had to give way. E takes Q's key, so Q gets E's old one and
    /// the two are swapped. The second half lets go of Q and holds E in the same frame, which has
    /// to read as control E going up while control Q is held.
    /// </summary>
    [Fact]
    public void A_rebound_control_reads_the_key_pressed_for_it_and_the_control_on_that_key_reads_the_old_one()
    {
        var ui = new UiFixture();
        var input = ui.Host.Input;
        input.SetControls([Key.E, Key.Q]);
        Assert.Equal(Key.Q, input.Rebind(Key.E, Key.Q));

        Assert.Equal((Key.Q, Key.E), (input.BoundKey(Key.E), input.BoundKey(Key.Q)));
        ui.Input.Hold(Key.Q);
        ui.Host.RunFrame(1.0 / 60.0);
        Assert.Equal((true, false), (input.GetKey(Key.E), input.GetKey(Key.Q)));
        Assert.True(input.GetKeyDown(Key.E));
        ui.Input.Release(Key.Q);
        ui.Input.Hold(Key.E);
        ui.Host.RunFrame(1.0 / 60.0);
        Assert.Equal((false, true), (input.GetKey(Key.E), input.GetKey(Key.Q)));
        Assert.True(input.GetKeyUp(Key.E));
    }

    // Reload moved to T: the buttons that merely start on R (Restart, Rate us) and the key T's own buttons stay put.
    [Fact]
    public void A_rebind_moves_only_that_controls_key()
    {
        // T belongs to no control, so nothing is displaced and Rebind returns Key.None.
        // BoundKey(T) stays T even though R is now read from T as well.
        var ui = new UiFixture();
        var input = ui.Host.Input;
        input.SetControls([Key.R, Key.E]);
        var counter = ui.Scene.Create("c").AddComponent<ClickCounter>();
        var restart = ui.AddButton("Restart", ui.Canvas.Object, new Vector2(10, 10), new Vector2(100, 40)).Bind(counter, nameof(ClickCounter.Hit), "restart");
        restart.Key = Key.R;
        var tyre = ui.AddButton("Tyre", ui.Canvas.Object, new Vector2(10, 60), new Vector2(100, 40)).Bind(counter, nameof(ClickCounter.Hit), "tyre");
        tyre.Key = Key.T;
        var reload = ui.AddButton("Reload", ui.Canvas.Object, new Vector2(10, 110), new Vector2(100, 40)).Bind(counter, nameof(ClickCounter.Hit), "reload");
        reload.Key = Key.R;
        // This flag alone separates Reload from Restart. Both carry Key.R, but only Reload's
        // caption and key press go through the binding.
        reload.FollowsBinding = true;

        Assert.Equal(Key.None, input.Rebind(Key.R, Key.T));

        Assert.Equal((Key.T, Key.T, Key.E), (input.BoundKey(Key.R), input.BoundKey(Key.T), input.BoundKey(Key.E)));
        Assert.Equal(("R", "T", "T"), (restart.KeyCaption, tyre.KeyCaption, reload.KeyCaption));
        Assert.Equal("reload on T", KeyText.Format(input, "reload on {R}"));
        ui.Press(Key.R);
        Assert.Equal(new[] { "restart" }, counter.Clicked);
        counter.Clicked.Clear();
        ui.Input.Hold(Key.T);
        ui.Host.RunFrame(1.0 / 60.0);
        Assert.True(input.GetKeyDown(Key.R), "the game's reload reads T");
        ui.Input.Release(Key.T);
        ui.Host.RunFrame(1.0 / 60.0);
        // Both carry T now: the topmost takes the press, as of any two buttons with one key.
        Assert.Equal(new[] { "reload" }, counter.Clicked);
        // T is a key that R is pressed with, not a control itself, so it cannot be rebound.
        Assert.Throws<ArgumentException>(() => input.Rebind(Key.T, Key.Y));
    }

    [Fact]
    public void Axes_and_named_buttons_follow_the_bindings_and_reset_brings_every_key_back()
    {
        var ui = new UiFixture();
        var input = ui.Host.Input;
        input.SetControls([Key.W, Key.E]);
        input.DefineButton("Use", Key.E);
        input.Rebind(Key.W, Key.I);
        input.Rebind(Key.E, Key.W);
        ui.Input.Hold(Key.I);
        ui.Input.Hold(Key.W);
        ui.Host.RunFrame(1.0 / 60.0);
        Assert.Equal(1f, input.GetAxis("Vertical"));
        Assert.True(input.GetButtonDown("Use"));

        input.ResetBindings();
        for (var k = Key.None; k < Key.Count; k++) Assert.Equal(k, input.BoundKey(k));
    }

    [Fact]
    public void No_two_controls_ever_share_a_key_however_many_times_they_move()
    {
        var input = new UiFixture().Host.Input;
        Key[] controls = [Key.W, Key.A, Key.E, Key.Space];
        input.SetControls(controls);
        input.Rebind(Key.W, Key.I);
        input.Rebind(Key.A, Key.I);
        input.Rebind(Key.E, Key.W);
        input.Rebind(Key.Space, Key.A);

        var pressed = new HashSet<Key>();
        foreach (var k in controls) Assert.True(pressed.Add(input.BoundKey(k)), $"{input.BoundKey(k)} is bound twice");
        Assert.Equal((Key.A, Key.Space, Key.I, Key.W), (input.BoundKey(Key.Space), input.BoundKey(Key.W), input.BoundKey(Key.A), input.BoundKey(Key.E)));
    }

    /// <summary>
    /// Sets that each break one rule, judged against the controls W, E and Q that the test
    /// declares. In the first, for example, E is put on Q while Q stays there too. The last one is
    /// a single entry shorter than Key.Count.
    /// </summary>
    public static TheoryData<string, Key[]> BrokenSets => new()
    {
        { "two controls on one key", Identity(k => k == Key.E ? Key.Q : k) },
        { "a control on no key", Identity(k => k == Key.E ? Key.None : k) },
        { "a key that is no control moved", Identity(k => k == Key.Escape ? Key.X : k) },
        { "one entry short", Identity(k => k)[..^1] },
    };

    [Theory]
    [MemberData(nameof(BrokenSets))]
    public void A_whole_set_that_is_not_a_set_of_controls_on_keys_of_their_own_is_refused_and_changes_nothing(string what, Key[] keys)
    {
        var input = new UiFixture().Host.Input;
        input.SetControls([Key.W, Key.E, Key.Q]);
        input.Rebind(Key.W, Key.I);
        Assert.False(input.SetBindings(keys), what);
        Assert.Equal(Key.I, input.BoundKey(Key.W));

        // A valid set replaces the bindings as a whole: E and Q are swapped, and W, which this set
        // leaves on itself, loses its earlier move to I.
        var swapped = Identity(k => k == Key.E ? Key.Q : k == Key.Q ? Key.E : k);
        Assert.True(input.SetBindings(swapped));
        Assert.Equal((Key.Q, Key.W), (input.BoundKey(Key.E), input.BoundKey(Key.W)));
    }

    /// <summary>
    /// Painting once before the rebind shows the caption B first, so the later N proves that the
    /// caption follows the binding instead of being fixed when the button is first drawn.
    /// </summary>
    [Fact]
    public void A_controls_button_shows_and_answers_to_the_key_its_control_is_bound_to()
    {
        var ui = new UiFixture();
        ui.Host.Input.SetControls([Key.B]);
        var counter = ui.Scene.Create("c").AddComponent<ClickCounter>();
        var shop = ui.AddButton("Shop", ui.Canvas.Object, new Vector2(10, 10), new Vector2(200, 50)).Bind(counter, nameof(ClickCounter.Hit), "shop");
        shop.Key = Key.B;
        shop.FollowsBinding = true;
        Assert.Contains("B", ui.Paint().Texts.Select(t => t.Text));

        ui.Host.Input.Rebind(Key.B, Key.N);
        ui.Press(Key.B);
        Assert.Empty(counter.Clicked);
        ui.Press(Key.N);

        Assert.Equal(new[] { "shop" }, counter.Clicked);
        Assert.Equal("N", shop.KeyCaption);
        Assert.Equal(new[] { "Shop", "N" }, ui.Paint().Texts.Select(t => t.Text));
    }

    /// <summary>
    /// The pad button is tied to the control Space, not to the key that Space is read from.
    /// Pressing A therefore sets Space down and leaves X up, although Space is bound to X on the
    /// keyboard.
    /// </summary>
    [Fact]
    public void A_gamepad_presses_the_games_key_whatever_it_is_bound_to()
    {
        var pad = new PadInput();
        var (host, _, _) = TestHost.Start(options: new HostOptions { InputSource = pad });
        host.Input.SetControls([Key.Space]);
        host.Input.SetPadButton(Key.Space, PadButton.A);
        host.Input.Rebind(Key.Space, Key.X);
        pad.Space = true;
        host.RunFrame(1.0 / 60.0);
        Assert.True(host.Input.GetKeyDown(Key.Space));
        Assert.False(host.Input.GetKey(Key.X));
    }

    sealed class PadInput : IInputSource
    {
        public bool Space;
        /// <summary>
        /// Writes the flag on every sample, so the button stays down until Space is set to false.
        /// </summary>
        public void Sample(InputFrame frame) => frame.PadButtons[(int)PadButton.A] = Space;
    }

    /// <summary>
    /// The reader sits on an object of its own and keeps updating whatever happens to the panels.
    /// The first Up counts; the second comes while the modal notice is over the settings; the third
    /// comes once both are hidden, when the settings panel is no longer live. That leaves one Up
    /// and two recorded keys.
    /// </summary>
    [Fact]
    public void A_panel_reads_its_own_keys_only_while_no_modal_panel_is_over_it()
    {
        var ui = new UiFixture();
        var settings = ui.Box("Settings", ui.Canvas.Object, Vector2.Zero, new Vector2(600, 400)).AddComponent<Panel>();
        var keys = ui.Scene.Create("keys").AddComponent<PanelKeys>();
        keys.On = settings;
        ui.Host.Input.SetControls([Key.E]);
        ui.Host.Input.Rebind(Key.E, Key.Q);
        ui.Host.RunFrame(1.0 / 60.0);

        ui.Press(Key.Up);
        // E is bound to Q, yet the list receives Q: FirstKeyPressed reports the key that was
        // really pressed, which is what a panel choosing a new binding has to know.
        ui.Press(Key.Q);
        Assert.Equal(1, keys.Ups);
        Assert.Equal(new[] { Key.Up, Key.Q }, keys.Pressed);

        var notice = ui.Box("Notice", ui.AddCanvas("Top", 10).Object, Vector2.Zero, new Vector2(1280, 720));
        notice.AddComponent<Panel>().Modal = true;
        ui.Host.RunFrame(1.0 / 60.0);
        ui.Press(Key.Up);
        settings.Object.SetActive(false);
        notice.SetActive(false);
        ui.Host.RunFrame(1.0 / 60.0);
        ui.Press(Key.Up);

        Assert.Equal(1, keys.Ups);
        Assert.Equal(2, keys.Pressed.Count);
    }

    /// <summary>
    /// Builds a set with one entry for each key below Key.Count. The index is the control and the
    /// value is the key it is read from, with change deciding where an entry departs from itself.
    /// </summary>
    static Key[] Identity(Func<Key, Key> change)
    {
        var keys = new Key[(int)Key.Count];
        for (int k = 0; k < keys.Length; k++) keys[k] = change((Key)k);
        return keys;
    }
}
