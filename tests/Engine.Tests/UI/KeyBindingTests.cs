/*
 * Checks key bindings: which pressed key stands for each key the game asks about, and how buttons,
 * axes, captions, gamepads and panels follow them. Rebinding swaps two keys, so the bindings
 * remain one-to-one, and a whole set that breaks this is refused. Most tests hold real keys on the
 * fixture's input, run a frame and read the host's Input. Counter records button clicks, PanelKeys
 * records keys read on behalf of a panel, and PadInput feeds a gamepad key straight into the input
 * frame.
 */
using System.Numerics;

namespace Roadworthy.Engine.Tests.UI;

public class KeyBindingTests
{
    sealed class Counter : Component
    {
        public List<string> Clicked { get; } = new();
        public void Hit(string who) => Clicked.Add(who);
    }

    /// <summary>Reads keys through a panel, the way a settings panel reads its arrows.</summary>
    sealed class PanelKeys : Component
    {
        /// <summary>
        /// Has to be set before the first frame runs, because Update passes it on as the widget
        /// that asks for the keys.
        /// </summary>
        public Widget On = null!;
        public int Ups;
        public List<Key> Pressed { get; } = new();
        protected internal override void Update()
        {
            if (Host.Ui.KeyDown(On, Key.Up)) Ups++;
            // Key.None means that no key was pressed for this panel in the frame, so it is not
            // recorded.
            if (Host.Ui.FirstKeyPressed(On) is not Key.None and var k) Pressed.Add(k);
        }
    }

    [Fact]
    public void A_rebound_key_reads_the_key_pressed_for_it_and_the_key_it_took_reads_the_old_one()
    {
        var ui = new UiFixture();
        var input = ui.Host.Input;
        // BoundKey takes the key the game asks for and gives the one to press. After this E is
        // read from Q, and Q from E, so neither key is lost.
        input.Rebind(Key.E, Key.Q);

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

    [Fact]
    public void Axes_and_named_buttons_follow_the_bindings_and_reset_brings_every_key_back()
    {
        var ui = new UiFixture();
        var input = ui.Host.Input;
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
    public void Bindings_stay_a_swap_of_keys_however_many_times_they_change()
    {
        var input = new UiFixture().Host.Input;
        input.Rebind(Key.W, Key.I);
        input.Rebind(Key.A, Key.I);
        input.Rebind(Key.E, Key.W);
        input.Rebind(Key.Space, Key.A);

        var pressed = new HashSet<Key>();
        // Add returns false for a key already in the set, so a pressed key that serves two others
        // fails here by name.
        for (var k = Key.A; k < Key.Count; k++) Assert.True(pressed.Add(input.BoundKey(k)), $"{input.BoundKey(k)} is bound twice");
        Assert.Equal(Key.A, input.BoundKey(Key.Space));
    }

    /// <summary>
    /// The first set puts both E and Q on Q and leaves E unused; the last is shorter than
    /// Key.Count, so one key would have no entry.
    /// </summary>
    public static TheoryData<string, Key[]> BrokenSets => new()
    {
        { "a key bound twice", Identity(k => k == Key.E ? Key.Q : k) },
        { "a key bound to none", Identity(k => k == Key.E ? Key.None : k) },
        { "one entry short", Identity(k => k)[..^1] },
    };

    [Theory]
    [MemberData(nameof(BrokenSets))]
    public void A_whole_set_that_does_not_swap_keys_is_refused_and_changes_nothing(string what, Key[] keys)
    {
        var input = new UiFixture().Host.Input;
        // A binding made beforehand shows that a refusal keeps what was there, not the defaults.
        // The set accepted below maps W to itself, so it replaces that binding instead of adding
        // to it.
        input.Rebind(Key.W, Key.I);
        Assert.False(input.SetBindings(keys), what);
        Assert.Equal(Key.I, input.BoundKey(Key.W));

        var swapped = Identity(k => k == Key.E ? Key.Q : k == Key.Q ? Key.E : k);
        Assert.True(input.SetBindings(swapped));
        Assert.Equal((Key.Q, Key.W), (input.BoundKey(Key.E), input.BoundKey(Key.W)));
    }

    [Fact]
    public void A_button_shows_and_answers_to_the_key_bound_to_its_own()
    {
        var ui = new UiFixture();
        var counter = ui.Scene.Create("c").AddComponent<Counter>();
        var shop = ui.AddButton("Shop", ui.Canvas.Object, new Vector2(10, 10), new Vector2(200, 50)).Bind(counter, nameof(Counter.Hit), "shop");
        shop.Key = Key.B;
        Assert.Contains("B", ui.Paint().Texts.Select(t => t.Text));

        // The button keeps Key.B as its own key. The caption was painted once before this, so one
        // that is not refreshed after a rebind would show up below.
        ui.Host.Input.Rebind(Key.B, Key.N);
        ui.PressKey(Key.B);
        Assert.Empty(counter.Clicked);
        ui.PressKey(Key.N);

        Assert.Equal(new[] { "shop" }, counter.Clicked);
        Assert.Equal("N", shop.KeyCaption);
        Assert.Equal(new[] { "Shop", "N" }, ui.Paint().Texts.Select(t => t.Text));
    }

    [Fact]
    public void A_gamepad_presses_the_games_key_whatever_it_is_bound_to()
    {
        var pad = new PadInput();
        var (host, _, _) = TestScenes.Start(options: new HostOptions { InputSource = pad });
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
        /// PadKeys is indexed by the game's key, not by a pressed one. If bindings applied here,
        /// Space would be read as X, which the test rules out.
        /// </summary>
        public void Sample(InputFrame frame) => frame.PadKeys[(int)Key.Space] = Space;
    }

    [Fact]
    public void A_panel_reads_its_own_keys_only_while_no_modal_panel_is_over_it()
    {
        var ui = new UiFixture();
        var settings = ui.Box("Settings", ui.Canvas.Object, Vector2.Zero, new Vector2(600, 400)).AddComponent<Panel>();
        var keys = ui.Scene.Create("keys").AddComponent<PanelKeys>();
        keys.On = settings;
        ui.Host.Input.Rebind(Key.E, Key.Q);
        ui.Host.RunFrame(1.0 / 60.0);

        ui.PressKey(Key.Up);
        // E is bound to Q, yet the panel gets Q itself: FirstKeyPressed reports the key that was
        // pressed, not what it stands for.
        ui.PressKey(Key.Q);
        Assert.Equal(1, keys.Ups);
        Assert.Equal(new[] { Key.Up, Key.Q }, keys.Pressed);

        var notice = ui.Box("Notice", ui.AddCanvas("Top", 10).Object, Vector2.Zero, new Vector2(1280, 720));
        notice.AddComponent<Panel>().Modal = true;
        ui.Host.RunFrame(1.0 / 60.0);
        ui.PressKey(Key.Up);
        // With the notice gone as well, only the hidden state of the settings panel can stop the
        // second press of Up.
        settings.Object.SetActive(false);
        notice.SetActive(false);
        ui.Host.RunFrame(1.0 / 60.0);
        ui.PressKey(Key.Up);

        Assert.Equal(1, keys.Ups);
        Assert.Equal(2, keys.Pressed.Count);
    }

    /// <summary>
    /// Builds a whole set, indexed by key and Key.Count long, with each key passed through the
    /// given change; returning the key unchanged leaves it on itself.
    /// </summary>
    static Key[] Identity(Func<Key, Key> change)
    {
        var keys = new Key[(int)Key.Count];
        for (int k = 0; k < keys.Length; k++) keys[k] = change((Key)k);
        return keys;
    }
}
