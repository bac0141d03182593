using Roadworthy.Engine;
using Roadworthy.Game.Ads;

namespace Roadworthy.Game.Tests.FrontEnd;

/// <summary>An ad manager that counts the requests it gets; registered and kept alive across scene loads.</summary>
internal sealed class RecordingAdManager : AdManager
{
    public int AppOpenAds, Banners, Interstitials;

    public override void ShowAdIfAvailable() => AppOpenAds++;
    public override void ShowNormalBanner() => Banners++;
    public override void Showinterstial() => Interstitials++;

    public static RecordingAdManager Register(GameHost host)
    {
        var o = host.CreateObject("Ad manager");
        host.Scenes.KeepAlive(o);
        var manager = o.AddComponent<RecordingAdManager>();
        instance = manager;
        return manager;
    }
}
