/*
 * Opens StoredSettings under a second file name and checks what ends up on disk. Each call of Open
 * builds a new store over the same folder, log and terminal, so a value seen by a second store has
 * gone through the file. The tests that start from a given file write it before calling Open,
 * because opening is what reads it.
 */
namespace Roadworthy.Engine.Tests;

/// <summary>A store of the game's own beside the settings (its saved journey): the same file handling under its own name.</summary>
public sealed class OtherStoreTests : DataFolderFixture
{
    const string Name = "journey.json", Newer = "A journey from a newer version";

    StoredSettings Open() => new(Log, Folder, new PlayerNotices(Terminal), fileName: Name, newerHeadline: Newer);

    [Fact]
    public void It_is_written_whole_under_its_own_name_and_read_back_and_cleared()
    {
        var store = Open();
        store.SetInt("Level", 4);
        store.SetFloat("Vehicle1.Fuel", 9.5f);
        store.Save();
        store.Flush();
        Assert.False(File.Exists(SettingsPath));
        Assert.False(File.Exists(Path.Combine(Folder, Name + ".tmp")));

        var again = Open();
        Assert.Equal((4, 9.5f), (again.GetInt("Level"), again.GetFloat("Vehicle1.Fuel")));
        Assert.Equal(["Level"], again.IntKeys);
        // Clearing counts as a change, so the quitting save writes the emptied store, and the next
        // Open finds no Level without a Flush in between.
        again.Clear();
        Assert.True(again.HasChanges);
        again.SaveBeforeQuitting();
        Assert.False(Open().HasKey("Level"));
    }

    [Theory]
    [InlineData("{ \"ints\": { \"Level\": ", false)]
    [InlineData("{ \"version\": 9, \"ints\": { \"Level\": 4 } }", true)]
    public void A_file_it_cannot_use_as_it_is_is_kept_aside_and_said_where(string content, bool newer)
    {
        // Cut-off JSON gives the default 0, while version 9 is still read for its 4;
        // KeptAsideAsNewer tells the two apart.
        File.WriteAllText(Path.Combine(Folder, Name), content);
        var store = Open();
        string kept = Assert.Single(Named(Name + (newer ? ".newer-" : ".corrupt-")));
        Assert.Equal(kept, store.KeptAside);
        Assert.Equal(newer, store.KeptAsideAsNewer);
        Assert.Equal(newer ? 4 : 0, store.GetInt("Level"));
        if (newer) Assert.StartsWith("roadworthy: " + Newer + ": ", Terminal.ToString());
    }

    [Fact]
    public void A_file_read_as_it_is_is_kept_nowhere()
    {
        File.WriteAllText(Path.Combine(Folder, Name), "{ \"version\": 1, \"ints\": { \"Level\": 2 } }");
        Assert.Null(Open().KeptAside);
    }
}
