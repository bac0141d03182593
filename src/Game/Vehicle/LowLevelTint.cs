using Roadworthy.Engine;
using Roadworthy.Game.Platform.Vehicle;

namespace Roadworthy.Game.Vehicle;

/// <summary>Turns an upkeep slider's fill red while its level is low, so a driver sees it at a glance.</summary>
public class LowLevelTint : Component
{
    public Slider slider = null!;
    public float lowBelow = VehicleController.WarnBelow;
    public Color normal = Color.FromBytes(70, 200, 90);
    public Color low = Color.FromBytes(240, 60, 50);

    protected override void Update()
    {
        var want = slider.Value < lowBelow ? low : normal;
        if (slider.FillColor != want) slider.FillColor = want;
    }
}
