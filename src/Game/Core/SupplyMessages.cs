using Roadworthy.Game.Platform.Vehicle;

namespace Roadworthy.Game.Core;

/// <summary>The info line's messages that a supply is low or out, and the consumable each one is about.</summary>
public static class SupplyMessages
{
    static readonly Dictionary<string, Consumable> ConsumableOfMessage = Consumable.All
        .SelectMany(c => new[] { (c.Warning, c), (c.Empty, c) })
        .ToDictionary(m => m.Item1, m => m.c, StringComparer.Ordinal);

    /// <summary>The consumable a message is about; none for any other message.</summary>
    public static Consumable? Of(string message) => ConsumableOfMessage.GetValueOrDefault(message);

    /// <summary>Whether the vehicle's level of a consumable is back at or above the warning.</summary>
    public static bool SeenTo(Consumable consumable, VehicleController vehicle) => !consumable.IsLow(vehicle);
}
