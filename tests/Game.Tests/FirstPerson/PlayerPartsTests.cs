/*
 * Looks up the walking player's parts by type name, switches them off one at a time and watches
 * the use hint on the player's canvas. WalkAndLookWith plays the same 40 frames of input with at
 * most one part disabled and reduces the result to an Outcome, which the theory compares with the
 * flags expected for that part.
 */
using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.Platform;
using Roadworthy.Game.Platform.FirstPerson;

namespace Roadworthy.Game.Tests.FirstPerson;

/// <summary>The three parts that the refill points find by type name and switch off as a group.</summary>
public class PlayerPartsTests
{
    /// <summary>
    /// The lookup goes by string, so the compiler will not notice when one of these types is
    /// renamed; only the test below will.
    /// </summary>
    static readonly string[] PartNames = ["SmoothMouseLook", "WeaponPivot", "InputControl"];

    [Fact]
    public void Each_part_is_found_by_its_type_name_on_the_walking_player()
    {
        var f = new FirstPersonFixture();
        var found = new List<Component>();
        foreach (var name in PartNames)
        {
            // Emptied on each round so that Assert.Single counts this name's parts alone.
            found.Clear();
            f.Host.FindObjectsOfTypeName(name, found);
            var part = Assert.Single(found);
            Assert.Equal(name, part.GetType().Name);
            Assert.True(part.Object.IsChildOf(f.Player.Object));
        }
    }

    /// <summary>What the player does with W held, the mouse moving right and the weapon pivot free to bob.</summary>
    sealed record Outcome(bool Walked, bool Looked, bool Bobbed);

    static Outcome WalkAndLookWith(string? disabled)
    {
        var f = new FirstPersonFixture();
        var pivot = f.Player.Object.GetComponentInChildren<WeaponPivot>()!;
        if (disabled != null)
        {
            var parts = new List<Component>();
            f.Host.FindObjectsOfTypeName(disabled, parts);
            foreach (var part in parts) part.Enabled = false;
        }
        var start = f.Player.Object.Position;
        float yaw = f.Player.Object.EulerAngles.Y;
        bool bobbed = false;
        f.Input.Hold(Key.W);
        for (int i = 0; i < 40; i++)
        {
            f.Input.MoveMouse(new Vector2(20f, 0f));
            f.Host.RunFrames(1);
            // Checked on each frame and kept once true, because a bobbing pivot can pass through
            // its rest position just as the loop ends.
            bobbed |= pivot.Object.LocalPosition != pivot.RestPosition;
        }
        float turned = Math.Abs(f.Player.Object.EulerAngles.Y - yaw);
        return new Outcome(Vector3.Distance(f.Player.Object.Position, start) > 1f, turned > 5f, bobbed);
    }

    [Theory]
    [InlineData(null, true, true, true)]
    [InlineData("InputControl", false, false, false)]
    [InlineData("SmoothMouseLook", true, false, true)]
    [InlineData("WeaponPivot", true, true, false)]
    public void Disabling_a_part_stops_exactly_that_part(string? disabled, bool walks, bool looks, bool bobs)
    {
        // Records compare by value, so one assertion covers all three flags. InputControl is the
        // row that stops everything, as walking, looking and bobbing all depend on it.
        Assert.Equal(new Outcome(walks, looks, bobs), WalkAndLookWith(disabled));
    }

    [Fact]
    public void The_player_canvas_is_tagged_for_the_refill_points_and_shows_the_use_key_over_a_usable_thing()
    {
        // The can is centred on the eye's height with its near face at 1.5 - 0.2 = 1.3 m, so the
        // player looks at it without moving the mouse.
        var f = new FirstPersonFixture(scene => FirstPersonFixture.Box(scene, "Can", new Vector3(0f, 1.6f, 1.5f), new Vector3(0.4f), "Usable"));
        var canvas = f.Host.FindWithTag(FirstPersonHud.CanvasTag);
        Assert.NotNull(canvas);
        var hud = canvas.GetComponent<FirstPersonHud>()!;
        f.Host.RunFrames(1);
        Assert.True(hud.useHint!.ActiveSelf);
        Assert.Equal(KeyMarkup.Of("E", "Use"), hud.useCaption!.Value);

        // At x = 5 the can spans 4.8 to 5.2 m, well clear of the straight look along z.
        f.Host.FindObject("Can")!.Position = new Vector3(5f, 1.6f, 1.5f);
        f.Host.RunFrames(2);
        Assert.False(hud.useHint.ActiveSelf);
    }
}
