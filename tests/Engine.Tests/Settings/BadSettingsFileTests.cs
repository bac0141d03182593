/*
 * Feeds damaged or unusual settings files to StoredSettings and checks the values, the log, the
 * player's terminal and the copies left in the folder. Each test writes the file before it
 * constructs the store, because the constructor reads it. Where a test saves, it calls Flush
 * before it looks at the folder, since the write may still be under way when Save returns.
 */
using System.Text;

namespace Roadworthy.Engine.Tests;

/// <summary>
/// Files a hand edit or another program leaves: every value that can be read is, the rest is logged, and a copy
/// of the file is kept aside before the first save replaces it, so nothing the file held is lost.
/// </summary>
public sealed class BadSettingsFileTests : DataFolderFixture
{
    /// <summary>
    /// Each case gives the expected Score and the number of warnings, one for each problem and not
    /// one for each file. A repeated key whose last value is unreadable counts 2: the repeat and
    /// the bad value. Numbers in quotes are read, but each is still reported. A Score that cannot
    /// be used reads as 0: -2147483548 lies 100 above the lowest int and 2147483600 lies 47 below
    /// the highest, and both are turned down. 3e38 fits a float and is reported all the same, so
    /// the limit is tighter than the type's own.
    /// </summary>
    [Theory]
    [InlineData("a key twice", """{"ints":{"Score":1,"initReward":1,"Score":9999}}""", 9999, 1)]
    [InlineData("a key twice, the last unreadable", """{"ints":{"Score":9999,"initReward":1,"Score":"lots"}}""", 9999, 2)]
    [InlineData("a section twice", """{"ints":{"Score":9999},"ints":{"initReward":1}}""", 9999, 1)]
    [InlineData("a float beyond single precision", """{"ints":{"Score":9999,"initReward":1},"floats":{"MusicVol":1e39}}""", 9999, 1)]
    [InlineData("a float far beyond any setting", """{"ints":{"Score":9999,"initReward":1},"floats":{"LookSensitivity":3e38}}""", 9999, 1)]
    [InlineData("NaN and Infinity as bare words", """{"ints":{"Score":9999,"initReward":1},"floats":{"MusicVol":NaN,"LookSensitivity":-Infinity}}""", 9999, 2)]
    [InlineData("NaN as text", """{"ints":{"Score":9999,"initReward":1},"floats":{"MusicVol":"NaN"}}""", 9999, 1)]
    [InlineData("a number in quotes", """{"ints":{"Score":"777","initReward":"1"}}""", 777, 2)]
    [InlineData("a whole number too large", """{"ints":{"Score":9999,"initReward":1,"coins":1e10}}""", 9999, 1)]
    [InlineData("values of no usable type", """{"ints":{"Score":"lots","coins":1.5,"Weapon3":3},"floats":{"MusicVol":true}}""", 0, 3)]
    [InlineData("a section the game does not know", """{"ints":{"Score":9999,"initReward":1},"cloud":{"token":1}}""", 9999, 1)]
    [InlineData("a section that is not an object", """{"ints":[9999],"floats":{}}""", 0, 1)]
    [InlineData("a whole number beyond a billion", """{"ints":{"Score":9999,"initReward":1,"coins":1000000001}}""", 9999, 1)]
    [InlineData("a balance that wrapped past the integer limit", """{"ints":{"Score":-2147483548,"initReward":1}}""", 0, 1)]
    [InlineData("a balance about to wrap", """{"ints":{"Score":2147483600,"initReward":1}}""", 0, 1)]
    [InlineData("a lone surrogate escape in a key", """{"ints":{"Score":9999,"initReward":1,"S\ud83d":1}}""", 9999, 1)]
    [InlineData("a lone surrogate escape in a value", """{"ints":{"Score":9999,"initReward":1,"coins":"\ud83d"}}""", 9999, 1)]
    [InlineData("a lone surrogate escape in a section name", """{"ints":{"Score":9999,"initReward":1},"fl\ud83d":{"MusicVol":1}}""", 9999, 1)]
    // Written byte for byte (Latin-1), so \u00ff\u00fe are the raw bytes FF FE, which are not UTF-8.
    [InlineData("raw bytes that are not UTF-8 in a key", "{\"ints\":{\"Score\":9999,\"initReward\":1,\"S\u00ff\u00fe\":1}}", 9999, 1)]
    [InlineData("raw bytes that are not UTF-8 in a value", "{\"ints\":{\"Score\":9999,\"initReward\":1,\"coins\":\"\u00ff\u00fe\"}}", 9999, 1)]
    [InlineData("raw bytes that are not UTF-8 in a section name", "{\"ints\":{\"Score\":9999,\"initReward\":1},\"\u00ff\u00fe\":{}}", 9999, 1)]
    public void What_can_be_read_is_kept_and_the_file_is_copied_aside_before_the_first_save(string what, string content, int score, int problems)
    {
        byte[] bytes = Encoding.Latin1.GetBytes(content);
        File.WriteAllBytes(SettingsPath, bytes);

        var s = new StoredSettings(Log, Folder);
        Assert.True(s.GetInt("Score") == score, $"{what}: the balance reads {s.GetInt("Score")}");
        Assert.Equal(problems, Captured.Of(LogLevel.Warning).Count());
        // Reading alone makes no copy; only a save would overwrite the original.
        Assert.Empty(KeptAside);

        s.SetInt("inter", 1);
        s.Save();
        s.Flush();
        var copy = Assert.Single(Named(StoredSettings.FileName + ".unread-"));
        // The copy must match byte for byte. Comparing text could hide a change to bytes that do
        // not decode.
        Assert.Equal(bytes, File.ReadAllBytes(copy));
        Assert.Contains(Captured.Messages, m => m.Contains(copy));
        // By the second save the file on disk is the store's own output, so it must not be kept
        // aside again.
        s.SetInt("inter", 2);
        s.Save();
        s.Flush();
        Assert.Single(Named(StoredSettings.FileName + ".unread-"));

        // The log already holds the warnings and the line naming the copy. Clearing it lets the
        // last check prove that the rewritten file reads without a single complaint, with the same
        // Score, even where that is 0.
        Captured.Clear();
        var again = new StoredSettings(Log, Folder);
        Assert.Equal(score, again.GetInt("Score"));
        Assert.Empty(Captured.Lines);
    }

    [Fact]
    public void A_byte_order_mark_at_the_start_is_read_past()
    {
        // The three bytes are the UTF-8 byte order mark. The check for an empty log below means
        // that it does not count as a problem, so no copy is made either.
        File.WriteAllBytes(SettingsPath, [0xEF, 0xBB, 0xBF, .. """{"ints":{"Score":9999,"initReward":1}}"""u8]);

        var s = new StoredSettings(Log, Folder);
        Assert.Equal(9999, s.GetInt("Score"));
        s.SetInt("inter", 1);
        s.Save();
        s.Flush();

        Assert.Empty(Captured.Lines);
        Assert.Empty(KeptAside);
        Assert.Equal(9999, new StoredSettings(Log, Folder).GetInt("Score"));
    }

    [Fact]
    public void A_file_from_a_newer_game_is_kept_aside_at_once_the_player_is_told_and_what_it_holds_is_read()
    {
        const string content = """{"version":999,"ints":{"Score":9999,"initReward":1},"garage":{"paint":3}}""";
        File.WriteAllText(SettingsPath, content);

        var s = new StoredSettings(Log, Folder, new PlayerNotices(Terminal));
        // The copy is there straight after construction, with no save made, unlike the .unread-
        // copies, which wait for the first one.
        var copy = Assert.Single(Named(StoredSettings.FileName + ".newer-"));
        Assert.Equal(content, File.ReadAllText(copy));
        Assert.Equal(9999, s.GetInt("Score"));
        // The notice must be a single line, and it has to name the copy so that the player can
        // find it.
        var told = Assert.Single(Terminal.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith($"roadworthy: {StoredSettings.NewerFileHeadline}: ", told);
        Assert.Contains(copy, told);
        Assert.Contains(Captured.Of(LogLevel.Warning), m => m.Contains(copy));

        s.SetInt("inter", 1);
        s.Save();
        s.Flush();
        // The newer file is already safe: no second copy, and the game's own file does not count as newer.
        Assert.Equal([SettingsPath, copy], Directory.GetFileSystemEntries(Folder).Order());
        // Emptied so that the check below sees only what the second load prints, which reads the
        // file this game has just saved.
        Terminal.GetStringBuilder().Clear();
        Assert.Equal(9999, new StoredSettings(Log, Folder, new PlayerNotices(Terminal)).GetInt("Score"));
        Assert.Empty(Terminal.ToString());
    }

    [Fact]
    public void A_key_twice_whose_last_value_is_unreadable_keeps_the_earlier_one()
    {
        File.WriteAllText(SettingsPath, """{"floats":{"MusicVol":0.5,"MusicVol":"loud"}}""");
        // The fallback of 1 differs from the stored 0.5, so a dropped key would show. 0.5 is exact
        // in binary, so the comparison needs no tolerance.
        Assert.Equal(0.5f, new StoredSettings(Log, Folder).GetFloat("MusicVol", 1f));
    }

    [Fact]
    public void Hundreds_of_bad_entries_log_a_bounded_number_of_lines()
    {
        var entries = string.Join(",", Enumerable.Range(0, 500).Select(i => $"\"k{i}\":\"x\""));
        File.WriteAllText(SettingsPath, "{\"ints\":{\"Score\":9999," + entries + "}}");

        var s = new StoredSettings(Log, Folder);
        Assert.Equal(9999, s.GetInt("Score"));
        // Ten entries get a line of their own and one last line sums up the rest: 500 - 10 = 490.
        // Nothing is saved here, so no line about a copy adds to the count.
        Assert.Equal(11, Captured.Lines.Count);
        Assert.Contains("490 more", Captured.Messages.Last());
    }
}
