using System.Text.Json;
using Roadworthy.Engine;

namespace Roadworthy.Game.Core;

/// <summary>
/// What whoever publishes the game supplies: the store's address and the developer's name there, the privacy page,
/// and the ad-unit identifiers. They come from assets/publisher.json beside the game, never from code; a missing or
/// unreadable file logs one error and leaves every value empty, so links open nothing and ads carry no unit.
/// </summary>
public sealed class PublisherSettings
{
    public const string FileName = "publisher.json";

    public string StoreHost { get; init; } = "";
    public string DeveloperName { get; init; } = "";
    public string PrivacyPolicy { get; init; } = "";
    public AdUnitIds AdUnits { get; init; } = new();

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
            var settings = PublisherSettingsFile.Read(File.ReadAllBytes(path));
            if (settings != null) return settings;
            log.Error($"The publisher's settings in {path} are empty; links and ad units stay unset.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            log.Error($"The publisher's settings could not be read from {path} ({e.Message}); links and ad units stay unset.");
        }
        return new PublisherSettings();
    }
}
