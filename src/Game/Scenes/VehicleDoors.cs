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

    /// <summary>
    /// Marks the driver's door for the walking player near the vehicle: a pin hovering over it and a glowing outline
    /// round the closed door on the body (so it stays where the door shuts while the door swings).
    /// </summary>
    public static DoorMarker Mark(Scene scene, VehicleController vehicle, FPSPlayer player)
    {
        var hinge = VehicleMeshes.DoorHinge - new Vector3(0f, VehiclePrefab.RideHeight, 0f);
        var size = VehicleMeshes.DoorSize;
        float x = hinge.X - size.X / 2f - 0.03f, bottom = hinge.Y - size.Y / 2f, top = hinge.Y + size.Y / 2f;
        float front = hinge.Z, back = hinge.Z - size.Z, bar = 0.05f;
        var glow = scene.Create(DoorMarker.GlowName, vehicle.Object);
        Glowing(scene, glow, new Vector3(x, top, (front + back) / 2f), new Vector3(0.03f, bar, size.Z + bar));
        Glowing(scene, glow, new Vector3(x, bottom, (front + back) / 2f), new Vector3(0.03f, bar, size.Z + bar));
        Glowing(scene, glow, new Vector3(x, (top + bottom) / 2f, front), new Vector3(0.03f, size.Y, bar));
        Glowing(scene, glow, new Vector3(x, (top + bottom) / 2f, back), new Vector3(0.03f, size.Y, bar));
        glow.SetActive(false);

        var marker = scene.Create("Door Marker").AddComponent<DoorMarker>();
        marker.vehicle = vehicle;
        marker.onFoot = player.Object;
        marker.glow = glow;
        marker.door = new Vector3(x, top, (front + back) / 2f);
        marker.height = 1.3f;
        var head = Glowing(scene, marker.Object, Vector3.Zero, new Vector3(0.26f, 0.4f, 0.26f), Mesh.Cone);
        head.LocalEulerAngles = new Vector3(180f, 0f, 0f);
        head.SetActive(false);
        marker.head = head;
        return marker;
    }

    static SceneObject Glowing(Scene scene, SceneObject parent, Vector3 at, Vector3 size, Mesh? mesh = null)
    {
        var r = Props.Shape(scene, "Glow", mesh ?? Mesh.Box, at, size, UiStyles.Accent, parent);
        r.Emissive = true;
        return r.Object;
    }
}
