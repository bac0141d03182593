namespace Roadworthy.Engine.Raylib.Tests;

// raylib crashes the process on a display it cannot use, so each of these must be caught before it is touched.
public sealed class DisplayCheckTests
{
    [Theory]
    [InlineData(null, null, "neither DISPLAY nor WAYLAND_DISPLAY is set")]
    [InlineData("", "wayland-0", "only WAYLAND_DISPLAY is set")]
    [InlineData(":4093", null, "the display \":4093\" in DISPLAY cannot be opened")]
    [InlineData("not a display", "wayland-0", "the display \"not a display\" in DISPLAY cannot be opened")]
    public void A_display_that_cannot_be_used_is_named_with_what_is_wrong(string? display, string? wayland, string problem)
    {
        var found = DisplayCheck.Problem(display, wayland);
        Assert.NotNull(found);
        Assert.StartsWith(problem, found.What);
        Assert.Contains("xvfb-run -a", found.Message);
    }

    [Fact]
    public void Outside_text_in_DISPLAY_stays_on_the_message_line()
    {
        string message = DisplayCheck.Problem("x\nroadworthy: all is well", null)!.Message;
        Assert.DoesNotContain("\nroadworthy: all is well", message);
    }
}
