using Roadworthy.Engine;

namespace Roadworthy.Game.Items;

/// <summary>
/// What a night's sleep uses up: the small tent is struck after one night; the big tent, at twice the price, lasts
/// <see cref="BigTentNights"/> nights, packed into the vehicle with the stock between them. With both pitched, the
/// small one is slept in first.
/// </summary>
public class TentNights : Component
{
    public const int BigTentNights = 2;

    public SceneObject tent = null!;
    public SceneObject bigTent = null!;
    /// <summary>Nights left in the big tent while it is held.</summary>
    public int bigTentNightsLeft = BigTentNights;

    public void slept()
    {
        if (tent.ActiveSelf)
        {
            tent.SetActive(false);
            return;
        }
        if (!bigTent.ActiveSelf) return;
        if (--bigTentNightsLeft > 0) return;
        bigTent.SetActive(false);
        bigTentNightsLeft = BigTentNights;
    }
}
