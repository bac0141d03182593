using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.Core;
using Roadworthy.Game.Platform.FirstPerson;
using Roadworthy.Game.Vehicle;

namespace Roadworthy.Game.Scenes;

/// <summary>
/// The garage the journey starts in: a floor, four walls and a roof, a workbench and a stack of tyres, room for a
/// car from <see cref="VehiclePrefab"/> at <see cref="VehicleSpot"/> with space for the walking player on its
/// driver's side, and an up-and-over gate in the front (+z) wall. The gate is "Usable": the use action swings it
/// up on its top hinge (the bools "Open" and "Close" of its animation controller, with the motor's sound) until it
/// stands out over the apron as a canopy, high above a car or a person. Closed, its collider fills the opening so
/// neither the car nor the walking player gets out.
/// </summary>
public static class GaragePrefab
{
    public const float HalfWidth = 2.8f, HalfDepth = 3.5f, WallHeight = 3f, WallThickness = 0.25f;
    /// <summary>The floor's top, a little above the ground it stands on.</summary>
    public const float FloorHeight = 0.02f;
    /// <summary>The opening in the front wall: its middle across, its width and its height.</summary>
    public const float GateCentreX = 0.5f, GateWidth = 3f, GateHeight = 2.5f;
    /// <summary>How far the gate reaches past the opening on each side and above it.</summary>
    public const float GateOverlap = 0.1f;
    public const float GateThickness = 0.08f;
    /// <summary>Degrees the gate swings out and up about its top edge.</summary>
    public const float GateOpenAngle = -88f;
    const float GateSwingSpeed = 40f;
    /// <summary>The closed gate's collider reaches back into the opening, so nothing slips through it in one step.</summary>
    const float GateColliderDepth = 0.4f;

    public static float HingeHeight => GateHeight + GateOverlap;
    public static float GatePanelHeight => HingeHeight - 0.03f;

    /// <summary>Where a car stands inside, on the floor, in the garage's own space; it faces the gate.</summary>
    public static readonly Vector3 VehicleSpot = new(0.5f, FloorHeight, -0.3f);
    /// <summary>Where the walking player's feet stand inside, beside the car's driver's door.</summary>
    public static readonly Vector3 PlayerSpot = new(-2.0f, FloorHeight, -2.1f);
    /// <summary>The middle of the workbench's top.</summary>
    public static readonly Vector3 BenchTop = new(1.45f, 0.9f, -3.2f);

    /// <summary>The solid parts, each drawn and with a box collider: centre and size in the garage's space.</summary>
    internal static readonly (Vector3 Center, Vector3 Size, GarageSolid Kind)[] Solids = BuildSolids();

    /// <summary>A garage with its floor's centre at <paramref name="ground"/>, its gate facing <paramref name="yaw"/> degrees.</summary>
    public static GarageHandler Create(Scene scene, Vector3 ground, float yaw = 0f, string name = "Garage")
    {
        var root = scene.Create(name);
        root.Position = ground;
        root.Rotation = Angles.FromEuler(0f, yaw, 0f);

        var building = scene.Create("Building", root);
        building.IsStatic = true;
        building.AddComponent<MeshRenderer>().Mesh = GarageMeshes.Building();
        foreach (var (center, size, kind) in Solids)
        {
            var part = scene.Create(kind.ToString(), building);
            part.IsStatic = true;
            part.LocalPosition = center;
            part.AddComponent<BoxCollider>().Size = size;
        }
        return Gate(scene, root);
    }

    static GarageHandler Gate(Scene scene, SceneObject root)
    {
        var gate = scene.Create("Garage Gate", root);
        gate.Tag = PlayerUse.UsableTag;
        gate.LocalPosition = new Vector3(GateCentreX, HingeHeight, HalfDepth + WallThickness + GateThickness / 2f + 0.02f);
        gate.AddComponent<MeshRenderer>().Mesh = GarageMeshes.Gate();
        var collider = gate.AddComponent<BoxCollider>();
        collider.Center = new Vector3(0f, -GatePanelHeight / 2f, GateThickness / 2f - GateColliderDepth / 2f);
        collider.Size = new Vector3(GateWidth + 2f * GateOverlap, GatePanelHeight, GateColliderDepth);

        var animator = gate.AddComponent<AnimationController>();
        animator.AddBool("Open").AddBool("Close");
        animator.AddHinge(gate, "Open", Vector3.UnitX, GateOpenAngle, GateSwingSpeed);

        gate.AddComponent<AudioSource>();
        var handler = gate.AddComponent<GarageHandler>();
        handler.animator = animator;
        // One motor runs the gate both ways and ends at its stop.
        handler.doorOpenSound = GameSounds.GateMotor;
        handler.doorCloseSound = GameSounds.GateMotor;
        gate.AddComponent<GatePrompt>().gate = handler;
        return handler;
    }

    static (Vector3, Vector3, GarageSolid)[] BuildSolids()
    {
        float outerX = HalfWidth + WallThickness, outerZ = HalfDepth + WallThickness;
        float wallY = WallHeight / 2f, frontZ = HalfDepth + WallThickness / 2f;
        float gateLeft = GateCentreX - GateWidth / 2f, gateRight = GateCentreX + GateWidth / 2f;
        const float overhang = 0.3f, roofThickness = 0.2f, slab = 0.1f;
        return
        [
            (new Vector3(0f, (FloorHeight - slab) / 2f, 0f), new Vector3(outerX * 2f, FloorHeight + slab, outerZ * 2f), GarageSolid.Floor),
            (new Vector3(0f, wallY, -frontZ), new Vector3(outerX * 2f, WallHeight, WallThickness), GarageSolid.Wall),
            (new Vector3(-HalfWidth - WallThickness / 2f, wallY, 0f), new Vector3(WallThickness, WallHeight, HalfDepth * 2f), GarageSolid.Wall),
            (new Vector3(HalfWidth + WallThickness / 2f, wallY, 0f), new Vector3(WallThickness, WallHeight, HalfDepth * 2f), GarageSolid.Wall),
            (new Vector3((-outerX + gateLeft) / 2f, wallY, frontZ), new Vector3(gateLeft + outerX, WallHeight, WallThickness), GarageSolid.Wall),
            (new Vector3((outerX + gateRight) / 2f, wallY, frontZ), new Vector3(outerX - gateRight, WallHeight, WallThickness), GarageSolid.Wall),
            (new Vector3(GateCentreX, (GateHeight + WallHeight) / 2f, frontZ), new Vector3(GateWidth, WallHeight - GateHeight, WallThickness), GarageSolid.Wall),
            (new Vector3(0f, WallHeight + roofThickness / 2f, 0f), new Vector3((outerX + overhang) * 2f, roofThickness, (outerZ + overhang) * 2f), GarageSolid.Roof),
            (new Vector3(BenchTop.X, BenchTop.Y / 2f, BenchTop.Z), new Vector3(2.3f, BenchTop.Y, 0.6f), GarageSolid.Bench),
            (new Vector3(-2.3f, 0.5f, -3f), new Vector3(0.8f, 1f, 0.8f), GarageSolid.Tyres),
        ];
    }
}
