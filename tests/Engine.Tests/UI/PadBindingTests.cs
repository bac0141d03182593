/*
 * Checks the bindings from pad buttons to the game's keys, which are kept apart from the
 * keyboard's. WithControls gives a host with three controls, two of them on pad buttons. The tests
 * move buttons singly or as a whole set, hold them for a frame and read the keys they press, and
 * check which device the captions and the look axis come from.
 */
namespace Roadworthy.Engine.Tests.UI;

/// <summary>The pad's buttons bound to the game's keys: moved by the player like the keys, fixed where a key keeps its job, shown while the pad is in use.</summary>
public class PadBindingTests
{
    /// <summary>
    /// R is a control without a pad button, which gives the tests a case that starts from
    /// PadButton.None. SetControls has to come first, because calling it again drops fixed buttons.
    /// </summary>
    static TestHost WithControls()
    {
        var host = TestHost.Start();
        host.Host.Input.SetControls([Key.Space, Key.E, Key.R]);
        host.Host.Input.SetPadButton(Key.Space, PadButton.A);
        host.Host.Input.SetPadButton(Key.E, PadButton.X);
        return host;
    }

    /// <summary>
    /// E takes A from Space, which gets X in exchange and is returned as the displaced control.
    /// RightShoulder is free, so moving R there displaces nobody. The reset goes back to what
    /// SetPadButton laid down, not to an empty set, and R has no button again.
    /// </summary>
    [Fact]
    public void A_control_moved_onto_another_controls_button_swaps_and_one_moved_to_a_free_button_moves_alone()
    {
        using var t = WithControls();
        var input = t.Host.Input;
        Assert.Equal(Key.Space, input.RebindPad(Key.E, PadButton.A));
        Assert.Equal((PadButton.A, PadButton.X), (input.BoundPadButton(Key.E), input.BoundPadButton(Key.Space)));
        Assert.Equal(Key.None, input.RebindPad(Key.R, PadButton.RightShoulder));

        t.Input.Hold(PadButton.A);
        t.RunFrame();
        Assert.True(input.GetKeyDown(Key.E));
        Assert.False(input.GetKey(Key.Space));

        input.ResetPadBindings();
        Assert.Equal((PadButton.X, PadButton.A, PadButton.None), (input.BoundPadButton(Key.E), input.BoundPadButton(Key.Space), input.BoundPadButton(Key.R)));
    }

    [Theory]
    [InlineData(PadButton.Start)]
    [InlineData(PadButton.DPadLeft)]
    [InlineData(PadButton.None)]
    public void Start_and_the_cross_keep_their_keys(PadButton button)
    {
        using var t = WithControls();
        Assert.False(t.Host.Input.PadCanTake(button));
        Assert.ThrowsAny<ArgumentException>(() => t.Host.Input.RebindPad(Key.E, button));
        // After the refusal the fixed buttons still do their jobs: the left of the cross is
        // checked on Key.Left, and the other two cases check that Start is still on Escape.
        Assert.Equal(button == PadButton.DPadLeft ? PadButton.DPadLeft : PadButton.Start,
            button == PadButton.DPadLeft ? t.Host.Input.BoundPadButton(Key.Left) : t.Host.Input.BoundPadButton(Key.Escape));
    }

    /// <summary>
    /// Only a key that is no control can be fixed, so E is refused. Declaring the controls anew
    /// lifts the fixed button: LeftShoulder can be taken again and Tab has none.
    /// </summary>
    [Fact]
    public void A_panels_own_key_fixed_on_a_pad_button_is_pressed_by_it_and_no_control_may_take_that_button()
    {
        using var t = WithControls();
        var input = t.Host.Input;
        input.FixPadButton(Key.Tab, PadButton.LeftShoulder);
        Assert.False(input.PadCanTake(PadButton.LeftShoulder));
        Assert.ThrowsAny<ArgumentException>(() => input.FixPadButton(Key.E, PadButton.Y));
        t.Input.Hold(PadButton.LeftShoulder);
        t.RunFrame();
        Assert.True(input.GetKeyDown(Key.Tab));
        t.Input.Release(PadButton.LeftShoulder);

        input.SetControls([Key.E]);
        Assert.True(input.PadCanTake(PadButton.LeftShoulder));
        Assert.Equal(PadButton.None, input.BoundPadButton(Key.Tab));
    }

    /// <summary>
    /// Moves laid over the starting set, where Space is on A and E on X. The first is valid because
    /// E leaves X in the same set that puts R there; the second fails because Space still holds A.
    /// </summary>
    public static TheoryData<string, (Key Key, PadButton Button)[], bool> Sets => new()
    {
        { "a set of its own", [(Key.E, PadButton.Y), (Key.R, PadButton.X)], true },
        { "two controls on one button", [(Key.E, PadButton.A)], false },
        { "a control on Start", [(Key.E, PadButton.Start)], false },
        { "a key that is no control moved", [(Key.Enter, PadButton.B)], false },
    };

    [Theory]
    [MemberData(nameof(Sets))]
    public void A_whole_set_is_taken_or_refused_whole(string what, (Key Key, PadButton Button)[] moves, bool taken)
    {
        using var t = WithControls();
        var input = t.Host.Input;
        // Starts from a copy of the current bindings, so that only the listed moves can make the
        // set invalid.
        var set = new PadButton[(int)Key.Count];
        for (var k = Key.None; k < Key.Count; k++) set[(int)k] = input.BoundPadButton(k);
        foreach (var (key, button) in moves) set[(int)key] = button;
        Assert.True(taken == input.SetPadBindings(set), what);
        // The accepted case lists E's move first, so its button is the one expected on E. After a
        // refusal E has to be on X still.
        Assert.Equal(taken ? moves[0].Button : PadButton.X, input.BoundPadButton(Key.E));
    }

    /// <summary>
    /// Half a push of the left stick is enough to count as using the pad. The version changes with
    /// the device, so a text cached by version is made anew. R has no pad button and keeps its key
    /// caption, and brackets already around a token are not doubled by those of (X).
    /// </summary>
    [Fact]
    public void The_prompts_show_the_pads_buttons_while_it_is_used_and_the_keys_once_a_key_or_the_mouse_is()
    {
        using var t = WithControls();
        var input = t.Host.Input;
        int version = input.BindingsVersion;
        Assert.Equal("E", input.Caption(Key.E));

        t.Input.SetLeftStick(new System.Numerics.Vector2(0.5f, 0f));
        t.RunFrame();
        Assert.True(input.PadInUse);
        Assert.NotEqual(version, input.BindingsVersion);
        Assert.Equal(("(X)", "R"), (input.Caption(Key.E), input.Caption(Key.R)));
        Assert.Equal(("use (X)", "use (X) now"), (KeyText.Format(input, "use ({E})"), KeyText.Format(input, "use {E} now")));

        // The stick is centred before the mouse moves, so that the mouse is the only device giving
        // input in that frame.
        t.Input.SetLeftStick(System.Numerics.Vector2.Zero);
        t.Input.MoveMouse(new System.Numerics.Vector2(3f, 0f));
        t.RunFrame();
        Assert.False(input.PadInUse);
        Assert.Equal("E", input.Caption(Key.E));
    }

    /// <summary>
    /// The pointer's part depends on the pixels moved, 10 here, and the stick's on time: a full
    /// push gives a sixtieth of StickLookPerSecond for one frame. The game's axis is the sum of
    /// both parts.
    /// </summary>
    [Fact]
    public void The_look_comes_apart_into_the_pointers_and_the_sticks()
    {
        using var t = WithControls();
        t.Input.MoveMouse(new System.Numerics.Vector2(10f, 0f));
        t.Input.SetRightStick(new System.Numerics.Vector2(0f, 1f));
        t.RunFrame();
        var input = t.Host.Input;
        Assert.Equal(new System.Numerics.Vector2(10f * Input.MouseAxisPerPixel, 0f), input.PointerLook);
        Assert.Equal(0f, input.StickLook.X);
        Assert.Equal(Input.StickLookPerSecond / 60f, input.StickLook.Y, 3);
        Assert.Equal(input.PointerLook.X + input.StickLook.X, input.GetAxis(InputNames.MouseX), 5);
    }
}
