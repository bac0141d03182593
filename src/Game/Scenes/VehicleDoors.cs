using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.Core;
using Roadworthy.Game.Platform.FirstPerson;
using Roadworthy.Game.Platform.Vehicle;
using Roadworthy.Game.Vehicle;

namespace Roadworthy.Game.Scenes;

/// <summary>Fits the doors of a car from <see cref="VehiclePrefab"/> for the walking player's use action.</summary>
public static class VehicleDoors
{
    public const string DriverDoorName = "Driver Door";
    public const string PanelName = "Door Panel";

    /// <summary>
    /// Gives the driver's door its <see cref="VehicleHandler"/> (with an audio source and the door sounds) and a
    /// "Usable" panel: a solid box over the closed door, standing a few centimetres out of the body so that the
    /// use ray finds it before the hull. The panel is part of the car's body, so it stays where the closed door is
    /// while the door swings; aiming at the door's place toggles it either way.
    /// </summary>
    public static VehicleHandler MakeUsable(VehicleController vehicle)
    {
        var door = vehicle.Object.Find(DriverDoorName)
            ?? throw new ArgumentException("The vehicle has no \"" + DriverDoorName + "\".", nameof(vehicle));
        door.AddComponent<AudioSource>();
        var handler = door.AddComponent<VehicleHandler>();
        handler.doorOpenSound = GameSounds.DoorOpen;
        handler.doorCloseSound = GameSounds.DoorClose;

        var panel = door.Scene.Create(PanelName, door);
        panel.Tag = PlayerUse.UsableTag;
        // The door reaches back from its hinge along -z; its sheet metal and its window together span 0.8 m.
        var size = VehicleMeshes.DoorSize;
        panel.LocalPosition = new Vector3(-0.01f, 0f, -size.Z / 2f);
        panel.AddComponent<BoxCollider>().Size = new Vector3(size.X + 0.02f, size.Y, size.Z);
        panel.AddComponent<DoorPrompt>().door = handler;
        return handler;
    }
}
