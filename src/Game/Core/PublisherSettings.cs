using System.Text.Json;
using Roadworthy.Engine;

namespace Roadworthy.Game.Core;

/// <summary>
/// What whoever publishes the game supplies: the store's address and the developer's name there, the privacy page,
/// the ad-unit identifiers, and the collector that takes the play events of players who agree to send them. They come from assets/publisher.json beside the game, never from code. It is read as the
/// stored settings are: only a regular file of at most <see cref="MaxFileBytes"/>, so a FIFO or a link to a device holds
/// nothing up; a missing, oversized or unreadable file (broken JSON, a text that is not proper Unicode) logs one error
/// and leaves every value empty, so links open nothing and ads carry no unit.
/// </summary>
public sealed class PublisherSettings
{
    public const string FileName = "publisher.json";
    /// <summary>A dozen texts take a few hundred bytes; a file many times that is no publisher's.</summary>
    public const int MaxFileBytes = 64 * 1024;

    public string StoreHost { get; init; } = "";
    public string DeveloperName { get; init; } = "";
    public string PrivacyPolicy { get; init; } = "";
    public AdUnitIds AdUnits { get; init; } = new();
    /// <summary>The OTLP collector's base address ("https://collector.example.org:4318"); empty for none.</summary>
    public string AnalyticsEndpoint { get; init; } = "";

    /// <summary>The file shipped with the game.</summary>
    public static string DefaultPath => Path.Combine(AppContext.BaseDirectory, "assets", FileName);

    /// <summary>The store's page of an application: the store host, "/store/apps/details", the identifier in "id".</summary>
    public string StorePage(string applicationId) =>
        StoreHost.Length == 0 ? "" : StoreHost + "/store/apps/details?id=" + Uri.EscapeDataString(applicationId);

    /// <summary>The store's page listing the developer's games, spaces in the name written as "+".</summary>
    public string DeveloperPage() =>
        StoreHost.Length == 0 ? "" : StoreHost + "/store/apps/developer?id=" + Uri.EscapeDataString(DeveloperName).Replace("%20", "+");

    public static PublisherSettings Load(string path, EngineLog log)
    {
        try
        {
            var settings = PublisherSettingsFile.Read(RegularFile.ReadAtMost(path, MaxFileBytes));
            if (settings != null) return settings;
            log.Error($"The publisher's settings in {path} are empty; links and ad units stay unset.");
        }
        // The reader's texts throw InvalidOperationException for bytes that are not UTF-8 and for half a surrogate pair.
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or InvalidOperationException)
        {
            log.Error($"The publisher's settings could not be read from {path} ({e.Message}); links and ad units stay unset.");
        }
        return new PublisherSettings();
    }
}
