using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.Platform.FirstPerson;
using Roadworthy.Game.Platform.Vehicle;
using Roadworthy.Game.Scenes;
using Roadworthy.Game.Vehicle;

namespace Roadworthy.Game.Tests.Vehicle;

/// <summary>The driver's door on the journey is marked, a pin over it and its outline alight, while the player on foot is near the vehicle.</summary>
public class DoorMarkerTests
{
    static (GameTestHost Game, VehicleController Vehicle, FPSPlayer Player, DoorMarker Marker) Journey()
    {
        var game = GameTestHost.Start(LevelScenes.Name(1));
        game.RunSeconds(1);
        return (game, game.Find<VehicleController>(), game.Find<FPSPlayer>(), game.Find<DoorMarker>());
    }

    static void StandAt(GameTestHost game, VehicleController vehicle, FPSPlayer player, Vector3 fromVehicle)
    {
        player.Object.Position = vehicle.Object.TransformPoint(fromVehicle) with { Y = PlayerPrefab.CapsuleHeight / 2f + 0.02f };
        game.RunFrames(2);
    }

    static SceneObject Glow(VehicleController vehicle) => vehicle.Object.Find(DoorMarker.GlowName)!;

    [Theory]
    // Right of and ahead of the vehicle's middle: by the door, on the far side, behind, some way off; and too far off.
    [InlineData(-1.6f, 0.2f, true)]
    [InlineData(2f, 0f, true)]
    [InlineData(0f, -4f, true)]
    [InlineData(-7f, 5f, true)]
    [InlineData(-14f, 0f, false)]
    [InlineData(0f, 16f, false)]
    public void The_door_is_marked_while_the_player_on_foot_is_near_the_vehicle(float right, float ahead, bool marked)
    {
        var (game, vehicle, player, marker) = Journey();
        StandAt(game, vehicle, player, new Vector3(right, 0f, ahead));

        Assert.Equal(marked, marker.head!.ActiveInHierarchy);
        Assert.Equal(marked, Glow(vehicle).ActiveInHierarchy);
        if (!marked) return;
        // Over the driver's door, on the vehicle's left, above the roof.
        var over = vehicle.Object.InverseTransformPoint(marker.Object.Position);
        Assert.InRange(over.X, -1.3f, -0.6f);
        Assert.InRange(over.Z, -0.6f, 0.8f);
        Assert.InRange(marker.Object.Position.Y - vehicle.Object.Position.Y, 1.2f, 2.6f);
    }

    [Fact]
    public void Neither_mark_shows_while_the_player_drives()
    {
        var (game, vehicle, player, marker) = Journey();
        StandAt(game, vehicle, player, new Vector3(-1.6f, 0f, 0.2f));
        Assert.True(marker.head!.ActiveInHierarchy);
        game.Press(Key.F, frames: 2);
        Assert.Same(vehicle, ActivePlayerVehicle.In(vehicle.Host));
        Assert.False(marker.head.ActiveInHierarchy);
        Assert.False(Glow(vehicle).ActiveInHierarchy);
    }

    [Fact]
    public void The_outline_glows_in_its_own_light_whatever_the_sky()
    {
        var (_, vehicle, _, _) = Journey();
        var parts = new List<MeshRenderer>();
        Glow(vehicle).GetComponentsInChildren(parts, includeInactive: true);
        Assert.NotEmpty(parts);
        Assert.All(parts, r => Assert.True(r.Emissive));
    }
}
