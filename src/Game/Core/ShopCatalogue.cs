using Roadworthy.Engine;
using Roadworthy.Game.Platform.Vehicle;

namespace Roadworthy.Game.Core;

/// <summary>Everything the gameplay shop sells, in one place: read by the shop, its buttons on the HUD and the autopilot.</summary>
public static class ShopCatalogue
{
    public static readonly ShopItem Coolant = new(1, "Coolant", Money.Shop.Coolant, Key.F1,
        [static m => m.collantbottle, static m => m.collanttrigger, static m => m.Arrow], static m => m.coolantintruc, Consumable.Coolant);
    public static readonly ShopItem EngineOil = new(2, "Engine oil", Money.Shop.EngineOil, Key.F2,
        [static m => m.engineoilbottlee, static m => m.Arrow, static m => m.engineoiltrigger], static m => m.engineoilintruc, Consumable.EngineOil);
    public static readonly ShopItem Fuel = new(3, "Fuel", Money.Shop.Fuel, Key.F3,
        [static m => m.fuelbottle, static m => m.Arrow, static m => m.fueltrigger], static m => m.fuelinstruc, Consumable.Fuel);
    public static readonly ShopItem Tent = new(4, "Tent", Money.Shop.Tent, Key.F4, [static m => m.tantpref], static m => m.tantintruc, Consumable.Rest);
    public static readonly ShopItem BigTent = new(5, "Big tent", Money.Shop.BigTent, Key.F5, [static m => m.tantprefo], static m => m.tantintruc, Consumable.Rest);
    public static readonly ShopItem Tyre = new(6, "Tyre", Money.Shop.Tyre, Key.F6, [], static m => m.tyretrig, Consumable.Tyre);

    /// <summary>
    /// The first-aid kit, for the walking player rather than the vehicle: used at once, it gives back hit points. It is
    /// sold by its own operation, so the ids of the vehicle's supplies stay what they are.
    /// </summary>
    public static readonly FirstAidKit FirstAid = new("First-aid kit", Money.Shop.FirstAid, Key.F7, Heals: 60f);

    /// <summary>In the order of their ids, as the shop lays them out.</summary>
    public static IReadOnlyList<ShopItem> Items { get; } = [Coolant, EngineOil, Fuel, Tent, BigTent, Tyre];

    /// <summary>The item with that id, or none for an id the shop does not sell.</summary>
    public static ShopItem? ById(int id)
    {
        foreach (var item in Items)
            if (item.Id == id) return item;
        return null;
    }
}
