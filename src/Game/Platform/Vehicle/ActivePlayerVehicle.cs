namespace Roadworthy.Game.Platform.Vehicle;

/// <summary>
/// The vehicle the player drives, for the whole process: the enter/exit manager sets it when the player gets in
/// and clears it when the player gets out. A vehicle that has been destroyed since counts as none.
/// </summary>
public static class ActivePlayerVehicle
{
    static VehicleController? vehicle;

    public static VehicleController? Vehicle
    {
        get => vehicle is { IsDestroyed: false } ? vehicle : null;
        set => vehicle = value;
    }

    /// <summary>Back to no vehicle, as a new process starts.</summary>
    internal static void Reset() => vehicle = null;
}
