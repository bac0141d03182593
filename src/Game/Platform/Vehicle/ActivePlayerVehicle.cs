using Roadworthy.Engine;

namespace Roadworthy.Game.Platform.Vehicle;

/// <summary>
/// The vehicle the player drives, one record per host: the enter/exit manager sets it when the player gets in
/// and clears it when the player gets out. A vehicle that has been destroyed since counts as none.
/// </summary>
public sealed class ActivePlayerVehicle
{
    VehicleController? vehicle;

    public VehicleController? Vehicle
    {
        get => vehicle is { IsDestroyed: false } ? vehicle : null;
        set => vehicle = value;
    }

    /// <summary>The host's record, made on first use.</summary>
    public static ActivePlayerVehicle Of(GameHost host) => host.Services.GetOrAdd(0, static _ => new ActivePlayerVehicle());

    /// <summary>The vehicle the player drives in that host, or none.</summary>
    public static VehicleController? In(GameHost host) => Of(host).Vehicle;
}
