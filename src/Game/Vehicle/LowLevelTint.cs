using Roadworthy.Engine;
using Roadworthy.Game.Core;
using Roadworthy.Game.Platform.Vehicle;

namespace Roadworthy.Game.Vehicle;

/// <summary>
/// Shows an upkeep gauge's level at a glance: its fill in the palette's good colour, and while the level is low the
/// alert colour with a mark beside it, so that a low level does not rest on its colour alone.
/// </summary>
public class LowLevelTint : Component
{
    public Slider slider = null!;
    /// <summary>Shown while the level is low: a mark and a word.</summary>
    public SceneObject? lowMark;
    public float lowBelow = VehicleController.WarnBelow;

    protected override void Update()
    {
        bool low = slider.Value < lowBelow;
        var palette = GameState.Of(Host).Access.Palette;
        var want = low ? palette.Alert : palette.Good;
        if (slider.FillColor != want) slider.FillColor = want;
        if (lowMark != null && lowMark.ActiveSelf != low) lowMark.SetActive(low);
    }
}
