using Roadworthy.Engine;
using Roadworthy.Game.Platform.Vehicle;

namespace Roadworthy.Game.FrontEnd;

/// <summary>
/// The dashboard's line about the gearbox of the vehicle being driven: "Automatic", or, shifting by hand, the keys
/// for a gear up and down as the player has them. Written only when it changes.
/// </summary>
public sealed class GearboxHint : Component
{
    public const string Automatic = "Automatic";

    public Text? line;

    bool? manual;
    Key up, down;

    protected override void Update()
    {
        var vehicle = ActivePlayerVehicle.In(Host);
        if (line == null || vehicle == null) return;
        Key nowUp = Input.BoundKey(KeyBindings.GearUp), nowDown = Input.BoundKey(KeyBindings.GearDown);
        if (manual == vehicle.manualGearbox && nowUp == up && nowDown == down) return;
        (manual, up, down) = (vehicle.manualGearbox, nowUp, nowDown);
        line.Value = vehicle.manualGearbox ? ManualText(up, down) : Automatic;
    }

    public static string ManualText(Key up, Key down) => $"Manual  {KeyCaptions.Of(up)} up  {KeyCaptions.Of(down)} down";
}
