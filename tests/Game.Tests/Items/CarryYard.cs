using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.Items;
using Roadworthy.Game.Platform.FirstPerson;
using Roadworthy.Game.Tests.FirstPerson;
using Roadworthy.Game.Scenes;

namespace Roadworthy.Game.Tests.Items;

/// <summary>
/// The real walking player in a flat yard with its hold point under the eye, and a fuel can on a shelf right in
/// its line of sight (so the use key reaches it), plus whatever the test adds.
/// </summary>
internal sealed class CarryYard
{
    public CarryYard(Action<Scene, SceneObject>? extra = null)
    {
        Fixture = new FirstPersonFixture(scene =>
        {
            var player = scene.Host.FindObjectOfType<FPSPlayer>()!;
            Hold = SupplyPrefabs.HoldPoint(player);
            FirstPersonFixture.Box(scene, "Shelf", new Vector3(0f, 1.37f, 1.2f), new Vector3(0.6f, 0.1f, 0.4f));
            Can = SupplyPrefabs.FuelCan(scene, new Vector3(0f, 1.605f, 1.2f), Hold);
            extra?.Invoke(scene, Hold);
        });
        Host.RunFrames(2);
    }

    public FirstPersonFixture Fixture { get; }
    public GameHost Host => Fixture.Host;
    public SceneObject Hold { get; private set; } = null!;
    public PickableHandler Can { get; private set; } = null!;
    public PlayerWeapons Weapons => Fixture.Weapons;

    /// <summary>What the use action sends to an item, sent straight to it.</summary>
    public void PickUp(Component item)
    {
        item.Object.SendMessageUpwards(PlayerUse.PickUpMessage, Fixture.Player.Object);
        Host.RunFrames(1);
    }

    public static bool IsCarried(Component item, SceneObject hold) =>
        item.Object.Parent == hold && item.GetComponent<RigidBody>()!.IsKinematic && !item.GetComponent<BoxCollider>()!.Enabled;

    public static bool IsLying(Component item) =>
        item.Object.Parent == null && !item.GetComponent<RigidBody>()!.IsKinematic && item.GetComponent<BoxCollider>()!.Enabled;
}
