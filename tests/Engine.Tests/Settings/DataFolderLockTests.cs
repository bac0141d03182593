/*
 * Opens hosts on one data folder to check that it has one owner at a time: a second constructor
 * throws while the first host lives, and disposing the first frees the folder.
 */
namespace Roadworthy.Engine.Tests;

/// <summary>Two copies of the game on one data folder would save over each other's purchases: the second is refused.</summary>
public sealed class DataFolderLockTests : DataFolderFixture
{
    /// <summary>
    /// Each access builds new options, but with the same folder, which is what makes two hosts
    /// collide.
    /// </summary>
    HostOptions Options => new() { DataFolder = Folder, Terminal = Terminal };

    [Fact]
    public void A_second_host_on_the_folder_is_refused_and_leaves_the_first_ones_log_and_settings_alone()
    {
        using (var first = new GameHost(Options))
        {
            first.Log.Info("the first copy");
            first.Settings.SetInt("Score", 9999);
            first.Settings.Save();

            var refused = Assert.Throws<DataFolderInUseException>(() => new GameHost(Options));
            Assert.Equal(Folder, refused.Folder);

            // Saving again after the refusal shows that the first host's store still works; 9974
            // is the value read back below.
            first.Settings.SetInt("Score", 9974);
            first.Settings.Save();
            Assert.False(File.Exists(Path.Combine(Folder, "roadworthy.1.log")));
        }
        Assert.Contains("the first copy", File.ReadAllText(Path.Combine(Folder, FileLogSink.FileName)));
        Assert.Equal(9974, new StoredSettings(Log, Folder).GetInt("Score"));
    }

    [Fact]
    public void The_folder_is_free_again_once_the_first_host_ends()
    {
        new GameHost(Options).Dispose();
        using var next = new GameHost(Options);
        Assert.Empty(Terminal.ToString());
    }
}
