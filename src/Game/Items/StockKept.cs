using Roadworthy.Engine;
using Roadworthy.Game.Core;

namespace Roadworthy.Game.Items;

/// <summary>
/// The things bought and not used yet, carried on the journey: a supply, a tent, a tyre paid for come back with the
/// vehicle after a restart, packed, and come out beside it at the first stop, with the spot where each is used; the
/// big tent with the nights it has left.
/// </summary>
public class StockKept : Component, IJourneyPart
{
    public GameManager manager = null!;
    public SupplyStock stock = null!;

    bool restored;

    protected override void Awake() => GameState.Of(Host).Journey.Add(this);

    // In the first frame's update: the supplies have started once with the scene and hidden themselves by then.
    protected override void Update()
    {
        if (restored) return;
        restored = true;
        var store = GameState.Of(Host).Journey.Store;
        foreach (var item in ShopCatalogue.Items)
        {
            int held = store.Get(JourneyKeys.Stocked(item.Label));
            if (held <= 0) continue;
            Restore(item);
            if (item == ShopCatalogue.BigTent && Nights is { } nights) nights.bigTentNightsLeft = Math.Min(held, TentNights.BigTentNights);
        }
    }

    TentNights? Nights => stock.GetComponent<TentNights>();

    void Restore(ShopItem item)
    {
        var delivered = item.Delivered(manager);
        foreach (var shows in item.Shows)
        {
            var shown = shows(manager);
            if (shown != delivered && shown != manager.Arrow) shown.SetActive(true);
        }
        if (item.Shows.Length == 0) delivered.SetActive(true);
        else stock.Pack(delivered);
    }

    public void Keep(SavedJourney journey)
    {
        if (!restored) return;
        foreach (var item in ShopCatalogue.Items)
        {
            var delivered = item.Delivered(manager);
            bool held = item.Shows.Length == 0 ? delivered.ActiveSelf : stock.Holds(delivered);
            // The big tent keeps the nights it has left.
            int count = !held ? 0 : item == ShopCatalogue.BigTent && Nights is { } nights ? nights.bigTentNightsLeft : 1;
            journey.Store.Set(JourneyKeys.Stocked(item.Label), count);
        }
    }

    protected override void OnDestroy() => GameState.Of(Host).Journey.Remove(this);
}
