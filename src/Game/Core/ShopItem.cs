using Roadworthy.Engine;
using Roadworthy.Game.Platform.Vehicle;

namespace Roadworthy.Game.Core;

/// <summary>
/// One thing the shop sells: the id its button passes to <see cref="GameManager.buyinventory"/>, its label, price and
/// key, what a purchase delivers (the gameplay manager's objects shown in <see cref="Shows"/> order, the guide arrow
/// among them for a supply, then, once the shop is closed, <see cref="ThenShows"/>: instructions or the spot where it
/// is used) and the consumable of the vehicle it <see cref="Supplies"/>.
/// </summary>
public sealed record ShopItem(int Id, string Label, int Price, Key Key,
    Func<GameManager, SceneObject>[] Shows, Func<GameManager, SceneObject> ThenShows, Consumable Supplies)
{
    /// <summary>What the shop's button reads: the label and the price in dollars.</summary>
    public string Caption => Label + "  " + Money.Text(Price);

    /// <summary>The thing bought, as it appears in the world: the first object shown, or the spot where it is used.</summary>
    public SceneObject Delivered(GameManager manager) => (Shows.Length > 0 ? Shows[0] : ThenShows)(manager);
}
