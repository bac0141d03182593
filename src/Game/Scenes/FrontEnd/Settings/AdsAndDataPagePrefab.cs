using Roadworthy.Game.Ads;
using Roadworthy.Game.FrontEnd;
using static Roadworthy.Game.Scenes.SettingsPageRows;

namespace Roadworthy.Game.Scenes;

/// <summary>The Ads and data page: the ads on or off, and whether anonymous play events may be sent, with a new installation id on request.</summary>
public sealed class AdsAndDataPagePrefab : ISettingsPagePrefab
{
    public string Title => "Ads & data";

    public void Build(SettingsPageRows rows)
    {
        var ads = rows.Page.AddComponent<AdsSetting>();
        ads.adsSwitch = rows.Page.AddComponent<RemoveAdsSwitch>();
        ads.button = RowButton(rows.Row("Ads"), "Switch", "On", ControlX, 130).Bind(ads, nameof(AdsSetting.Toggle));
        rows.Add(ads, null);

        var events = rows.Page.AddComponent<PlayEventsSetting>();
        var row = rows.Row("Send anonymous play events");
        events.button = RowButton(row, "Switch", "Off", ControlX, 130).Bind(events, nameof(PlayEventsSetting.Toggle));
        RowButton(row, "New id", "New id", SecondX, 130).Bind(events, nameof(PlayEventsSetting.NewInstallationId));
        rows.Add(events, null);
    }
}
