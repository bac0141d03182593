using Roadworthy.Engine;
using Roadworthy.Game.Platform.Vehicle;

namespace Roadworthy.Game.Core;

/// <summary>
/// Keeps the HUD to what the moment needs: some parts show only on foot (the health, the weapon in hand), others only
/// at the wheel (the radio), so that neither a walk nor a drive carries the other's panels over the view.
/// </summary>
public class HudMoments : Component
{
    public SceneObject[] onFoot = [];
    public SceneObject[] atTheWheel = [];

    int shown = -1;

    protected override void LateUpdate()
    {
        bool driving = ActivePlayerVehicle.In(Host) != null;
        int now = driving ? 1 : 0;
        if (now == shown) return;
        shown = now;
        for (int i = 0; i < onFoot.Length; i++) onFoot[i].SetActive(!driving);
        for (int i = 0; i < atTheWheel.Length; i++) atTheWheel[i].SetActive(driving);
    }
}
