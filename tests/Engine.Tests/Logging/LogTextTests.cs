/*
 * Checks how LogText.Clean keeps one message one entry, first on bare strings and then through a
 * GameHost that logs a refused link to a file and to a TextLogSink. An entry's further lines are
 * indented by four spaces, which is what tells them from the start of a new entry.
 */
namespace Roadworthy.Engine.Tests;

public sealed class LogTextTests
{
    [Theory]
    [InlineData("a\nb", "a\n    b")]
    [InlineData("a\r\nb", "a\n    b")]
    [InlineData("a\rb", "a\n    b")]
    [InlineData("red \u001b[31m", "red \\u001b[31m")]
    [InlineData("a\u2028b\u0085c", "a\\u2028b\\u0085c")]
    [InlineData("tab\tstays", "tab\tstays")]
    public void Newlines_continue_the_entry_and_control_characters_are_escaped(string message, string written) =>
        Assert.Equal(written, LogText.Clean(message));

    [Fact]
    public void A_clean_message_is_passed_on_as_it_is()
    {
        string message = "Loaded 3 pieces — 9.99 €";
        // The same instance must come back, not an equal copy; the dash and the euro sign show
        // that text beyond ASCII counts as clean.
        Assert.Same(message, LogText.Clean(message));
    }

    // A refused link is logged with the text it came with: it must not pass for an entry of its own.
    [Fact]
    public void A_refused_link_with_a_newline_cannot_forge_a_second_entry_in_the_log_file()
    {
        using var data = new DataFolderFixture();
        var standardError = new StringWriter();
        using (var host = new GameHost(new HostOptions { DataFolder = data.Folder, Terminal = data.Terminal }))
        {
            host.Log.AddSink(new TextLogSink(standardError));
            host.Device.OpenUrl("ftp://example.com/\n12:00:00.000 [error] Progress lost");
        }

        var lines = File.ReadAllLines(Path.Combine(data.Folder, FileLogSink.FileName));
        // Only a line with the time at its very start is an entry. The link's second line carries
        // a time too, but behind four spaces, so it does not match. The host is disposed before
        // the file is read.
        Assert.Single(lines, l => System.Text.RegularExpressions.Regex.IsMatch(l, @"^\d\d:\d\d:\d\d\.\d{3} \["));
        Assert.Equal("    12:00:00.000 [error] Progress lost\"", lines[^1]);
        Assert.Single(standardError.ToString().Split('\n'), l => l.StartsWith('['));
    }
}
