using Roadworthy.Engine;

namespace Roadworthy.Game.Ads;

/// <summary>
/// A fuel break: a vehicle whose trigger collider is tagged "fueltrigger" opens the petrol panel; its button opens
/// the ad-break panel, which gives way to an interstitial 3 s of game time later.
/// </summary>
public class fueltrigger : Component
{
    public const string VisitorTag = "fueltrigger";
    public const float AdBreakSeconds = 3f;

    public SceneObject petrolpanel = null!;
    public SceneObject panel = null!;
    /// <summary>Declared for the scenes; nothing assigns it.</summary>
    public static fueltrigger? instance;

    static fueltrigger() => ProcessStatics.Register(static () => instance = null);

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Object.CompareTag(VisitorTag)) petrolpanel.SetActive(true);
    }

    public void ok() => petrolpanel.SetActive(false);

    public void adpanel()
    {
        panel.SetActive(true);
        Invoke(nameof(ads), AdBreakSeconds);
    }

    public void ads()
    {
        panel.SetActive(false);
        AdManager.instance?.Showinterstial();
        Log.Info("loadad");
    }
}
