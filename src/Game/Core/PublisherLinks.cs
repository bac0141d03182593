using Roadworthy.Engine;

namespace Roadworthy.Game.Core;

/// <summary>Opens the publisher's pages: the store's page of the game, the developer's page, the privacy page.</summary>
public static class PublisherLinks
{
    /// <summary>The game's page on the publisher's store, as a browser shows it.</summary>
    public static void OpenStorePage(GameHost host) => Open(host, p => p.StorePage(host.Device.ApplicationId));

    /// <summary>
    /// Opens one of the publisher's addresses; one left empty, or no publisher's settings, opens nothing. The device
    /// refuses any but web addresses.
    /// </summary>
    public static void Open(GameHost host, Func<PublisherSettings, string> address)
    {
        string link = host.Services.Get<PublisherSettings>() is { } publisher ? address(publisher) : "";
        if (link.Length > 0) host.Device.OpenUrl(link);
    }
}
