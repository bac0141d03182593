/*
 * Checks PublisherSettings.Load, which reads the store links and ad unit ids from a JSON file.
 * Load gives back a usable object whatever it finds: a file it cannot accept costs one logged
 * error and leaves the links empty, while a name that is merely left out stays empty without a log
 * line. One test reads the shipped file from DefaultPath; the others put a file of their own into
 * a temporary folder and catch the log with a CapturingLogSink.
 */
using System.Diagnostics;
using Roadworthy.Engine;
using Roadworthy.Game.Core;

namespace Roadworthy.Game.Tests.Core;

public class PublisherSettingsTests
{
    /// <summary>
    /// This reads the real file, so an edit that empties any of the eight ad unit ids fails here.
    /// The developer's name must appear in the link with a plus sign in place of a space.
    /// </summary>
    [Fact]
    public void The_shipped_file_gives_the_store_pages_and_every_ad_unit()
    {
        var log = new EngineLog();
        var publisher = PublisherSettings.Load(PublisherSettings.DefaultPath, log);
        Assert.StartsWith("https://", publisher.StorePage("com.roadworthy.game"));
        Assert.EndsWith("/store/apps/details?id=com.roadworthy.game", publisher.StorePage("com.roadworthy.game"));
        Assert.EndsWith("/store/apps/developer?id=Roadworthy+Games", publisher.DeveloperPage());
        Assert.StartsWith("https://", publisher.PrivacyPolicy);
        var units = publisher.AdUnits;
        Assert.All(new[] { units.Banner, units.Banner2, units.MediumRectangle, units.MediumRectangle2,
            units.Interstitial, units.Interstitial2, units.Rewarded, units.AppOpen }, id => Assert.NotEmpty(id));
    }

    /// <summary>
    /// The null row writes no file at all. Several rows are valid JSON of the wrong shape: a
    /// number, null or a list where text or an object belongs, or a second object after the first.
    /// A name set to null is an error, whereas a name left out is not.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("{ not json")]
    [InlineData("null")]
    [InlineData("")]
    [InlineData("[\"https://store\"]")]
    [InlineData("{ \"storeHost\": 5 }")]
    [InlineData("{ \"storeHost\": null }")]
    [InlineData("{ \"storeHost\": \"https://store\", \"adUnits\": null }")]
    [InlineData("{ \"storeHost\": \"https://store\", \"adUnits\": { \"interstitial\": [] } }")]
    [InlineData("{ \"storeHost\": \"https://store\" } { }")]
    public void A_missing_or_unreadable_file_logs_one_error_and_leaves_the_links_empty(string? content)
    {
        var folder = Directory.CreateTempSubdirectory().FullName;
        var path = Path.Combine(folder, PublisherSettings.FileName);
        if (content != null) File.WriteAllText(path, content);
        var log = new EngineLog();
        var captured = new CapturingLogSink();
        log.AddSink(captured);

        var publisher = PublisherSettings.Load(path, log);

        Assert.Single(captured.Lines, l => l.Level == LogLevel.Error);
        // A file is taken whole or not at all: in the rows where only adUnits is wrong, the good
        // storeHost beside it is dropped too.
        Assert.Equal("", publisher.StorePage("com.roadworthy.game"));
        Assert.Equal("", publisher.DeveloperPage());
        Assert.Equal("", publisher.AdUnits.Interstitial);
    }

    /// <summary>Files a player's disk can hold in the publisher file's place, each put at the path, and what the error says.</summary>
    static readonly Dictionary<string, (Action<string> Put, string Says)> Spoilt = new()
    {
        ["a FIFO"] = (path => Process.Start("mkfifo", [path])!.WaitForExit(), "it is not a regular file"),
        ["a link to /dev/zero"] = (path => File.CreateSymbolicLink(path, "/dev/zero"), "it is not a regular file"),
        ["a folder"] = (path => Directory.CreateDirectory(path), "it is a folder, not a file"),
        ["a file of 200 MB"] = (path =>
        {
            using var big = File.Create(path);
            // Setting the length gives the file its size without the test having to write 200 MB
            // of content.
            big.SetLength(200L * 1024 * 1024);
        }, "it is larger than 64 KB"),
        ["the bytes FF FE in a name"] = (path => File.WriteAllBytes(path, [.. "{ \"store"u8, 0xFF, 0xFE, .. "\": \"https://store\" }"u8]), "UTF-8"),
        ["the bytes FF FE in a value"] = (path => File.WriteAllBytes(path, [.. "{ \"storeHost\": \"https://st"u8, 0xFF, 0xFE, .. "\" }"u8]), "UTF-8"),
        ["half a surrogate pair in a value"] = (path => File.WriteAllText(path, """{ "storeHost": "https://store\ud83d" }"""), "UTF-16"),
        ["half a surrogate pair in an ad unit's name"] = (path => File.WriteAllText(path, """{ "adUnits": { "\ud83dbanner": "b-1" } }"""), "UTF-16"),
    };

    /// <summary>
    /// The theory passes only the names; the test looks up the matching action and expected text in
    /// Spoilt.
    /// </summary>
    public static TheoryData<string> SpoiltFiles => [.. Spoilt.Keys];

    // A FIFO would wait for ever and /dev/zero never ends: the read runs on another thread so that either fails the test.
    [Theory]
    [MemberData(nameof(SpoiltFiles))]
    public async Task A_file_that_is_not_small_clean_text_logs_one_error_and_leaves_the_links_empty(string what)
    {
        var folder = Directory.CreateTempSubdirectory().FullName;
        var path = Path.Combine(folder, PublisherSettings.FileName);
        try
        {
            // The mkfifo command and /dev/zero exist on Unix-like systems, so those rows need one.
            Spoilt[what].Put(path);
            var log = new EngineLog();
            var captured = new CapturingLogSink();
            log.AddSink(captured);

            // If Load is still reading after 10 seconds, WaitAsync throws a TimeoutException and
            // the test fails instead of hanging.
            var publisher = await Task.Run(() => PublisherSettings.Load(path, log)).WaitAsync(TimeSpan.FromSeconds(10));

            // The only line at any level must be the error, and it has to name both the path and
            // the reason, so that a player can find the file.
            string error = Assert.Single(captured.Lines).Message;
            Assert.Contains(path, error);
            Assert.Contains(Spoilt[what].Says, error);
            Assert.Equal(LogLevel.Error, captured.Lines[0].Level);
            Assert.Equal(("", "", ""), (publisher.StorePage("a.b"), publisher.PrivacyPolicy, publisher.AdUnits.Banner));
        }
        finally
        {
            // The delete is recursive because the folder still holds the spoilt entry, which in
            // one row is itself a folder.
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// The second row spells the names with capitals and adds an unknown "notes", which is ignored.
    /// Neither that nor the missing banner and developer name may log anything.
    /// </summary>
    [Theory]
    [InlineData("{ \"storeHost\": \"https://store\", \"adUnits\": { \"interstitial\": \"i-1\" } }")]
    [InlineData("{ \"StoreHost\": \"https://store\", \"AdUnits\": { \"Interstitial\": \"i-1\" }, \"notes\": \"kept aside\" }")]
    public void Names_read_in_any_case_and_what_is_left_out_stays_empty(string content)
    {
        var path = Path.Combine(Directory.CreateTempSubdirectory().FullName, PublisherSettings.FileName);
        File.WriteAllText(path, content);
        var log = new EngineLog();
        var captured = new CapturingLogSink();
        log.AddSink(captured);

        var publisher = PublisherSettings.Load(path, log);

        Assert.Empty(captured.Lines);
        Assert.Equal("https://store/store/apps/details?id=a.b", publisher.StorePage("a.b"));
        Assert.Equal(("i-1", "", ""), (publisher.AdUnits.Interstitial, publisher.AdUnits.Banner, publisher.DeveloperName));
    }
}
