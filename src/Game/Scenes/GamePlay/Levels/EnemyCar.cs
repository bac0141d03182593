/*
 * Assembles the pickup from primitive shapes under one root, seats an armed gunman in its bed and
 * returns the RoadChaser that ties both to the vehicle. LevelSetup calls it once per scene with
 * the current level's difficulty, then parents the car to the inactive level environment.
 */
using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.Missions;
using Roadworthy.Game.Platform.FirstPerson;
using Roadworthy.Game.Platform.Vehicle;
using static Roadworthy.Game.Scenes.PlaceKit;

namespace Roadworthy.Game.Scenes;

/// <summary>
/// The enemy's pickup that chases the vehicle on the road: a cab and an open bed with a rifleman standing in it, all
/// hidden until <see cref="RoadChaser"/> sends it after the vehicle.
/// </summary>
public static class EnemyCar
{
    static readonly Color Paint = Color.FromBytes(90, 96, 60);
    static readonly Color Tyre = Color.FromBytes(25, 25, 28);
    static readonly Color Glass = Color.FromBytes(60, 80, 100);

    public static RoadChaser Build(Scene scene, VehicleController vehicle, AudioClip dieSound, LevelDifficulty difficulty)
    {
        var car = scene.Create("Enemy Car");
        Solid(car, "Cab", new Vector3(0f, 0.95f, 1f), new Vector3(1.8f, 1.3f, 1.8f), Paint);
        Look(car, "Windscreen", Mesh.Box, new Vector3(0f, 1.25f, 1.92f), new Vector3(1.6f, 0.5f, 0.04f), Glass);
        Solid(car, "Bed", new Vector3(0f, 0.6f, -1.1f), new Vector3(1.8f, 0.5f, 2.4f), Paint);
        for (int i = 0; i < 4; i++)
        {
            // Even i is left, odd right; the first two are front, so i = 2 gives (-0.95, 0.38,
            // -1.3), rear left. Height 0.38 is half the 0.76 diameter, so the tyres touch y = 0.
            var wheel = Look(car, "Wheel", Mesh.Cylinder, new Vector3(i % 2 == 0 ? -0.95f : 0.95f, 0.38f, i < 2 ? 1.3f : -1.3f),
                new Vector3(0.76f, 0.3f, 0.76f), Tyre);
            // Turns the upright cylinder's axis across the car, making its 0.3 height the tyre's
            // width.
            wheel.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        }
        var kind = EnemyKind.Gunman;
        var rider = NpcPrefabs.Enemy(scene, "Car Gunman", dieSound, kind, car);
        // The bed's top is 0.6 + 0.5 / 2 = 0.85, so the rider stands on it.
        rider.LocalPosition = new Vector3(0f, 0.85f, -1.2f);
        var mind = rider.GetComponent<EnemyMind>()!;
        mind.aimSpread = difficulty.AimSpread * kind.AimFactor;
        mind.attackDamage = kind.AttackDamage * difficulty.DamageFactor;
        // Switched off only after its values are set; the chaser receives it still disabled.
        mind.Enabled = false;

        var chaser = car.AddComponent<RoadChaser>();
        chaser.vehicle = vehicle;
        chaser.rider = mind;
        chaser.roadTop = RoadPieceMeshes.AsphaltTop;
        return chaser;
    }
}
