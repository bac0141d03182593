namespace Roadworthy.Engine.Tests;

/// <summary>
/// Where the data folder goes without --data-dir: under XDG_DATA_HOME when it is a full path, else under the home
/// folder, and never under the folder the game happens to be started from, which changes from one start to the next.
/// </summary>
public sealed class DataFolderPlaceTests : DataFolderFixture
{
    [Theory]
    [InlineData("a home folder", "{home}", null, "{home}/.local/share/roadworthy")]
    [InlineData("XDG_DATA_HOME as a full path", "{home}", "/srv/data", "/srv/data/roadworthy")]
    [InlineData("XDG_DATA_HOME as a relative path", "{home}", "data", "{home}/.local/share/roadworthy")]
    [InlineData("a home that does not exist", "{home}/gone", null, null)]
    [InlineData("a home that is a file", "{home}/a-file", null, null)]
    [InlineData("a relative home", "home/ann", null, null)]
    [InlineData("an empty home", "", null, null)]
    [InlineData("a home that does not exist, with XDG_DATA_HOME", "{home}/gone", "/srv/data", "/srv/data/roadworthy")]
    public void The_folder_is_under_a_full_path_or_there_is_none(string what, string home, string? xdg, string? folder)
    {
        File.WriteAllText(Path.Combine(Folder, "a-file"), "");
        home = home.Replace("{home}", Folder);

        string? chosen = DataFolder.ForLinux(home, xdg, out string? problem);

        Assert.True(chosen == folder?.Replace("{home}", Folder), $"{what}: {chosen ?? "none"}");
        if (folder == null) Assert.Contains($"HOME ({home})", problem);
        else Assert.Null(problem);
    }
}
