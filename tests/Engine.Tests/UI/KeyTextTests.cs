/*
 * Checks how key names in braces inside a text turn into the captions of the keys they are bound
 * to, and when a cached text has to be made anew. Bound prepares an Input with the wanted
 * bindings, KeyText.Format fills in the template, and BindingsVersion tells whether the bindings
 * have changed since.
 */
namespace Roadworthy.Engine.Tests.UI;

public class KeyTextTests
{
    /// <summary>
    /// Declares all the keys as controls before the first Rebind, which refuses a key that is no
    /// control. The moves apply in the order given, so a later one may displace an earlier one.
    /// </summary>
    static Input Bound(params (Key Key, Key Pressed)[] bindings)
    {
        var input = new Input(new ScriptedInput());
        input.SetControls(bindings.Select(b => b.Key).ToArray());
        foreach (var (key, pressed) in bindings) input.Rebind(key, pressed);
        return input;
    }

    [Theory]
    [InlineData("Pick up the can ({E}) and pour it in ({E}).", "Pick up the can (Q) and pour it in (Q).")]
    [InlineData("{W}{A}{S}{D} walk · {LeftShift} run", "ZASD walk · Shift run")]
    // Q is no control: it keeps its own job, whatever took its key.
    [InlineData("{Q}", "Q")]
    [InlineData("press {Escape} to pause", "press Esc to pause")]
    [InlineData("Press {Comma} or {Period} while driving.", "Press \",\" or \".\" while driving.")]
    [InlineData("{Up} faster", "↑ faster")]
    public void Each_named_key_shows_as_the_key_the_player_presses_for_it(string template, string shown)
    {
        var input = Bound((Key.E, Key.Q), (Key.W, Key.Z));
        Assert.Equal(shown, KeyText.Format(input, template));
    }

    /// <summary>
    /// Assert.Same asks for the very same string object, so formatting a text without braces makes
    /// no copy.
    /// </summary>
    [Fact]
    public void A_text_that_names_no_key_comes_back_as_it_is()
    {
        const string plain = "Open car Gate and Start your journey.";
        Assert.Same(plain, KeyText.Format(Bound(), plain));
        Assert.False(KeyText.NamesKeys(plain));
        Assert.True(KeyText.NamesKeys("get in (" + KeyText.Token(Key.F) + ")"));
    }

    /// <summary>
    /// Enum parsing in .NET accepts a number, a comma-separated list and None, so {5}, {E, F} and
    /// {None} have to be turned away on purpose. Names are also case-sensitive, and a brace has to
    /// be closed.
    /// </summary>
    [Theory]
    [InlineData("get in ({})")]
    [InlineData("get in ({Door})")]
    [InlineData("get in ({e})")]
    [InlineData("get in ({5})")]
    [InlineData("get in ({E, F})")]
    [InlineData("get in ({None})")]
    [InlineData("get in ({F)")]
    public void A_brace_that_names_no_key_is_refused_where_the_text_is_made(string template)
    {
        Assert.Throws<ArgumentException>(() => KeyText.Format(Bound(), template));
    }

    [Fact]
    public void The_bindings_version_moves_with_every_set_of_bindings_taken_and_not_with_one_refused()
    {
        var input = new Input(new ScriptedInput());
        input.SetControls([Key.E, Key.Q]);
        int start = input.BindingsVersion;
        input.Rebind(Key.E, Key.Q);
        Assert.Equal(start + 1, input.BindingsVersion);
        input.ResetBindings();
        Assert.Equal(start + 2, input.BindingsVersion);

        // E and Q both sit on Q at first, which is refused and leaves the version at start + 2.
        // Putting Q on E turns the same array into a plain swap, which is taken and counts once.
        var twoOnOne = new Key[(int)Key.Count];
        for (int k = 1; k < twoOnOne.Length; k++) twoOnOne[k] = (Key)k;
        twoOnOne[(int)Key.E] = Key.Q;
        Assert.False(input.SetBindings(twoOnOne));
        Assert.Equal(start + 2, input.BindingsVersion);
        twoOnOne[(int)Key.Q] = Key.E;
        Assert.True(input.SetBindings(twoOnOne));
        Assert.Equal(start + 3, input.BindingsVersion);
    }
}
