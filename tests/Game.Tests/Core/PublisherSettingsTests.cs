/*
 * Checks how publisher settings are read from JSON and turned into store links. One test reads the
 * file at the default path, and the others write their content into a new temporary folder. Load
 * reports trouble to the log and still returns an object, so the sink is attached before the call.
 */
using Roadworthy.Engine;
using Roadworthy.Game.Core;

namespace Roadworthy.Game.Tests.Core;

public class PublisherSettingsTests
{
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
        // Only presence is checked, so the identifiers can change without touching this test.
        Assert.All(new[] { units.Banner, units.Banner2, units.MediumRectangle, units.MediumRectangle2,
            units.Interstitial, units.Interstitial2, units.Rewarded, units.AppOpen }, id => Assert.NotEmpty(id));
    }

    /// <summary>
    /// Null stands for no file at all. The other rows cover broken syntax, a wrong root, wrong or
    /// null values and extra content after the object. A good storeHost beside a bad adUnits is
    /// dropped too, so the file is taken whole or not at all.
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
        Assert.Equal("", publisher.StorePage("com.roadworthy.game"));
        Assert.Equal("", publisher.DeveloperPage());
        Assert.Equal("", publisher.AdUnits.Interstitial);
    }

    /// <summary>
    /// The second row changes the case of the names and adds an unknown one, which must be ignored
    /// without a log line.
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
        // The fixed path itself begins with "store", hence the word twice.
        Assert.Equal("https://store/store/apps/details?id=a.b", publisher.StorePage("a.b"));
        Assert.Equal(("i-1", "", ""), (publisher.AdUnits.Interstitial, publisher.AdUnits.Banner, publisher.DeveloperName));
    }
}
