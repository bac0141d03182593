using Roadworthy.Engine;

namespace Roadworthy.Game.Platform.Vehicle;

/// <summary>
/// The dashboard on the driving HUD: speedometer, tachometer with the revs in figures, gear and the fuel needle. Every frame while there
/// is an active player vehicle that can be controlled and is not driven by an external controller, it shows the
/// gauges and reads them out, then runs <see cref="GameReadout"/>; otherwise the gauges are hidden.
/// The fuel needle is the dashboard's own object; the game sets its rotation about z.
/// </summary>
public partial class VehicleDashboard : Component
{
    const int MaxShownSpeed = 400;
    static readonly string[] GearTexts = ["R", "1", "2", "3", "4", "5", "6", "7", "8", "9"];
    const int RpmStep = 50, MaxShownRpm = 9000;
    static readonly string[] RpmTexts = [.. Enumerable.Range(0, MaxShownRpm / RpmStep + 1).Select(i => (i * RpmStep).ToString(System.Globalization.CultureInfo.InvariantCulture) + " rpm")];

    /// <summary>The panel that holds the gauges, shown only while the readout runs.</summary>
    public SceneObject? gauges;
    public Text? speedText;
    public Text? gearText;
    /// <summary>The engine speed in figures, to the nearest 50 rpm.</summary>
    public Text? rpmText;
    public GaugeNeedle? speedNeedle;
    public GaugeNeedle? rpmNeedle;
    /// <summary>The fuel gauge's needle; the game turns it about z to show the fuel level.</summary>
    public SceneObject? fuelNeedle;
    /// <summary>The speed at the end of the speedometer's dial, in km/h.</summary>
    public float speedometerRange = 200f;

    /// <summary>Whether the readout ran this frame.</summary>
    public bool IsReading { get; private set; }

    protected override void Update()
    {
        var vehicle = ActivePlayerVehicle.In(Host);
        IsReading = vehicle != null && vehicle.canControl && !vehicle.externalController;
        if (gauges != null && gauges.ActiveSelf != IsReading) gauges.SetActive(IsReading);
        if (!IsReading) return;
        ShowGauges(vehicle!);
        GameReadout(vehicle!);
    }

    void ShowGauges(VehicleController vehicle)
    {
        float speed = vehicle.Speed;
        if (speedText != null) speedText.Value = NumberTexts.Of(Math.Min((int)MathF.Round(speed), MaxShownSpeed));
        if (gearText != null) gearText.Value = GearTexts[Math.Clamp(vehicle.Gear, 0, GearTexts.Length - 1)];
        speedNeedle?.Show(speed / speedometerRange);
        rpmNeedle?.Show(vehicle.engineRPM / (vehicle.maxEngineRPM + 500f));
        if (rpmText != null) rpmText.Value = RpmTexts[Math.Clamp((int)MathF.Round(vehicle.engineRPM / RpmStep), 0, RpmTexts.Length - 1)];
    }

    /// <summary>
    /// The game's own per-frame readout (its needle and gauges), run after the dashboard's while the readout runs.
    /// Implemented by the game in its own partial file.
    /// </summary>
    partial void GameReadout(VehicleController vehicle);
}
