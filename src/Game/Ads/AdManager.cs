using Roadworthy.Engine;

namespace Roadworthy.Game.Ads;

/// <summary>
/// The ad manager. Every component that shows an ad reaches it through <see cref="instance"/> and skips
/// its request while no manager is registered.
/// </summary>
public class AdManager : Component
{
    /// <summary>The registered manager; empty until the first manager is created.</summary>
    public static AdManager? instance;

    /// <summary>Shows the normal banner; the house-ad network draws it.</summary>
    public virtual void ShowNormalBanner() { }

    /// <summary>Shows an interstitial; the house-ad network draws it.</summary>
    public virtual void Showinterstial() { }

    /// <summary>Shows the app-open ad if one has loaded; nothing otherwise.</summary>
    public virtual void ShowAdIfAvailable() { }
}
