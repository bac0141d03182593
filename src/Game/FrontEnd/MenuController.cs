using Roadworthy.Engine;
using Roadworthy.Game.Ads;
using Roadworthy.Game.Core;

namespace Roadworthy.Game.FrontEnd;

/// <summary>
/// What a menu scene does when it starts (the loading group makes way for the start group after 7 s, the app-open
/// ad once per process, the banner), the journey loaded in the background behind an interstitial, and the three
/// outbound links, whose addresses the publisher supplies.
/// </summary>
public class MenuController : Component
{
    const float StartGroupDelay = 7f;

    public SceneObject loading = null!;
    public SceneObject start = null!;
    /// <summary>True until the first menu of the process has started: only that one asks for the app-open ad.</summary>
    public static bool AppOpenAd;

    /// <summary>Whether no menu of the process has started yet: the one about to start is the run's first.</summary>
    public static bool FirstMenuOfProcess => AppOpenAd;

    // The class's static initialiser sets the switch.
    static MenuController() => ProcessStatics.Register(static () => AppOpenAd = true);

    protected override void Start()
    {
        Invoke(nameof(load), StartGroupDelay);
        if (AppOpenAd)
        {
            AdManager.instance?.ShowAdIfAvailable();
            AppOpenAd = false;
        }
        // A paused journey may have left the clock stopped.
        Time.TimeScale = 1f;
        AdManager.instance?.ShowNormalBanner();
    }

    public void paly()
    {
        Host.Scenes.LoadSceneInBackground(SceneNames.GamePlay);
        AdManager.instance?.Showinterstial();
        Time.TimeScale = 1f;
    }

    public void loadscene() { }

    public void rateus() => PublisherLinks.OpenStorePage(Host);

    public void moregames() => PublisherLinks.Open(Host, p => p.DeveloperPage());

    public void privacypolicy() => PublisherLinks.Open(Host, p => p.PrivacyPolicy);

    public void addd() => AdManager.instance?.Showinterstial();

    public void load()
    {
        loading.SetActive(false);
        start.SetActive(true);
    }
}
