/*
 * Checks when the use key reaches the thing looked at: the target has to be tagged, near, the same
 * at press and release, and let go of in time. UseYard builds the yard and gives its recorders one
 * shared list, so the theory can compare both the messages and their order across objects. Each
 * case spoils one condition and expects an empty list.
 */
using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.Platform.FirstPerson;

namespace Roadworthy.Game.Tests.FirstPerson;

public class UseActionTests
{
    /// <summary>
    /// The theory's body branches on these values at several points, so a new case needs its own
    /// row and a look at each of those branches.
    /// </summary>
    public enum Case { QuickPressOnUsable, ReleaseTooLate, RayMovedToAnotherCollider, NotTaggedUsable, DuringWeaponSwitch }

    /// <summary>
    /// A usable box 1.5 m ahead at eye height on a usable stand; a second usable box stands aside, ready to be
    /// slid under the ray while the button is down.
    /// </summary>
    sealed class UseYard
    {
        public readonly FirstPersonFixture Fixture;
        public readonly List<string> Received = new();
        public SceneObject Item = null!, Other = null!;

        public UseYard(string tag)
        {
            Fixture = new FirstPersonFixture(scene =>
            {
                var stand = scene.Create("Stand");
                Item = FirstPersonFixture.Box(scene, "Item", new Vector3(0f, 1.6f, 1.5f), new Vector3(0.4f), tag, stand);
                Other = FirstPersonFixture.Box(scene, "Other", new Vector3(3f, 1.6f, 1.5f), new Vector3(0.4f), "Usable");
                // The stand has no collider of its own: it hears of the use only as the item's
                // parent, which is why its messages follow the item's.
                foreach (var o in new[] { stand, Item, Other }) o.AddComponent<MessageRecorder>().received = Received;
            });
        }
    }

    [Theory]
    [InlineData(Case.QuickPressOnUsable, new[] { "Item PickUpItem FPS Player", "Stand PickUpItem FPS Player", "Item ActivateObject", "Stand ActivateObject" })]
    [InlineData(Case.ReleaseTooLate, new string[0])]
    [InlineData(Case.RayMovedToAnotherCollider, new string[0])]
    [InlineData(Case.NotTaggedUsable, new string[0])]
    [InlineData(Case.DuringWeaponSwitch, new string[0])]
    public void Use_delivers_its_two_messages_only_for_a_quick_press_on_the_same_usable_collider(Case c, string[] expected)
    {
        var yard = new UseYard(c == Case.NotTaggedUsable ? "Untagged" : "Usable");
        var f = yard.Fixture;
        if (c == Case.DuringWeaponSwitch)
        {
            f.Weapons.GiveAllWeapons();
            f.Weapons.StartRoutine(f.Weapons.SelectWeapon(2));
        }
        f.Host.RunFrames(1);
        // During a switch the target is null although the ray meets a usable box.
        Assert.Equal(c is Case.NotTaggedUsable or Case.DuringWeaponSwitch ? null : yard.Item.GetComponent<BoxCollider>(), f.Use.Target);

        f.Input.Hold(Key.E);
        f.Host.RunFrames(1);
        if (c == Case.RayMovedToAnotherCollider)
        {
            (yard.Item.Position, yard.Other.Position) = (yard.Other.Position, yard.Item.Position);
            // The box now under the ray is usable as well, so the changed collider alone must
            // cancel the use.
            f.Host.RunFrames(2);
        }
        // At 60 frames a second the late release comes after 1 + 30 frames, about 0.52 s. The
        // other cases let go after 7 or 9 frames, so lateness cannot be what stops them.
        f.Host.RunFrames(c == Case.ReleaseTooLate ? 30 : 6);
        f.Input.Release(Key.E);
        f.Host.RunFrames(2);

        Assert.Equal(expected, yard.Received);
    }

    [Fact]
    public void A_release_just_within_the_limit_still_uses()
    {
        var yard = new UseYard("Usable");
        var f = yard.Fixture;
        f.Input.Hold(Key.E);
        f.Host.RunFrames(24); // down on the first frame, up 24 frames (0.4 s) later
        f.Input.Release(Key.E);
        f.Host.RunFrames(1);
        Assert.Equal(4, yard.Received.Count);
    }

    [Fact]
    public void Nothing_beyond_the_reach_is_usable()
    {
        // The near face is at 3.5 - 0.2 = 3.3 m, against 1.3 m for the item in UseYard.
        var f = new FirstPersonFixture(scene => FirstPersonFixture.Box(scene, "Far", new Vector3(0f, 1.6f, 3.5f), new Vector3(0.4f), "Usable"));
        f.Host.RunFrames(1);
        Assert.Null(f.Use.Target);
    }
}
