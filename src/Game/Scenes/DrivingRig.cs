using Roadworthy.Engine;
using Roadworthy.Game.Core;
using Roadworthy.Game.Platform;
using Roadworthy.Game.Platform.FirstPerson;
using Roadworthy.Game.Platform.Vehicle;

namespace Roadworthy.Game.Scenes;

/// <summary>
/// What a scene needs to swap walking and driving: the driving camera, the driving HUD with the get-in prompt, and the
/// enter/exit manager.
/// </summary>
public static class DrivingRig
{
    public static DrivingRigParts Create(Scene scene, FPSPlayer player)
    {
        var drivingCamera = scene.Create("Driving Camera");
        drivingCamera.AddComponent<Camera>().FieldOfView = 60f;
        drivingCamera.AddComponent<StoredFieldOfView>().key = StoredKeys.DrivingFieldOfView;
        drivingCamera.AddComponent<DrivingCamera>();
        var (dashboard, hint) = DrivingHudPrefab.Create(scene);
        var manager = scene.Create("Vehicle Manager").AddComponent<EnterExitManager>();
        manager.player = player;
        manager.vehicleCamera = drivingCamera;
        manager.infoLabel = hint;
        // Under the use prompt, where the eye already is.
        var getIn = UiKit.Prompt(hint.Object.Parent!, "Get in prompt", anchor: UiKit.Middle,
            position: new(0, PlayerPrefab.UsePromptY + 42), size: new(320, 36));
        KeyHints.Follow(getIn, KeyMarkup.Of("{F}", "Get in"));
        manager.getInPrompt = getIn.Object.Parent;
        manager.getInPrompt!.SetActive(false);
        // The walking player's crosshair and weapon readout are for walking only.
        manager.onFootLayout = scene.Host.FindWithTag(FirstPersonHud.CanvasTag);
        return new DrivingRigParts(manager, dashboard);
    }
}
