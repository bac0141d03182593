namespace Roadworthy.Game.Ads;

/// <summary>
/// How often the game may ask for an interstitial, as ad networks cap it. The game asks on every pause, resume,
/// restart and return home, and while the driver's rest is at 0 on every physics step; without a cap that storm
/// would drop and restart the load for ever, or start one show over another. A request is dropped while an ad is
/// being shown, for a while after one closed, and for a while after a request that had to start a fresh load.
/// Times are real seconds, so a paused game counts too.
/// </summary>
internal sealed class ShowCap
{
    /// <summary>No interstitial until this long after the last one closed.</summary>
    public const double AfterCloseSeconds = 30;
    /// <summary>A request that found its interstitial not loaded and loaded it afresh holds off the next this long.</summary>
    public const double AfterReloadSeconds = 10;

    double closedAt = double.NegativeInfinity;
    readonly double[] reloadedAt = [double.NegativeInfinity, double.NegativeInfinity];

    /// <summary>Whether a request for interstitial <paramref name="slot"/> (0 or 1) may go ahead now.</summary>
    public bool Allows(int slot, double now, bool showing) =>
        !showing && now - closedAt >= AfterCloseSeconds && now - reloadedAt[slot] >= AfterReloadSeconds;

    public void Reloaded(int slot, double now) => reloadedAt[slot] = now;

    public void Closed(double now) => closedAt = now;
}
