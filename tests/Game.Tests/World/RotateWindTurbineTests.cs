/*
 * Checks that RotateWindTurbine spins a rotor about its own axis at the set speed and stops with
 * the game clock. Turbine() hangs a tilted rotor under a parent, and the tests compare its local
 * rotation before and after a run.
 */
using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.World;

namespace Roadworthy.Game.Tests.World;

public class RotateWindTurbineTests
{
    static (GameTestHost Game, SceneObject Rotor) Turbine(float spinSpeed, Quaternion tilt)
    {
        SceneObject rotor = null!;
        var game = GameTestHost.Start(build: scene =>
        {
            rotor = scene.Create("Rotor", scene.Create("Nacelle"));
            rotor.LocalRotation = tilt;
            rotor.AddComponent<RotateWindTurbine>().spinSpeed = spinSpeed;
        });
        return (game, rotor);
    }

    /// <summary>
    /// The angle of the turn from a to b is twice the arc cosine of their dot product: 0.5 gives
    /// 120 degrees. Rounding can push the product just past 1, where Acos returns NaN, so it is
    /// capped. The float just below 1 already gives about 0.04 degrees, which leaves little room
    /// under the 0.05 tolerance used below.
    /// </summary>
    static float DegreesBetween(Quaternion a, Quaternion b) =>
        2f * MathF.Acos(Math.Min(1f, MathF.Abs(Quaternion.Dot(a, b)))) * Angles.RadToDeg;

    [Theory]
    [InlineData(50f, 0f)]
    [InlineData(-50f, 0f)]
    [InlineData(120f, 30f)]
    [InlineData(-120f, 30f)]
    public void The_rotor_turns_about_its_own_z_by_minus_spin_speed_degrees_a_second(float spinSpeed, float tiltDegrees)
    {
        var (game, rotor) = Turbine(spinSpeed, Angles.FromEuler(tiltDegrees, 45f, 0f));
        var before = rotor.LocalRotation;
        game.RunSeconds(1);

        // Multiplying on the right turns about the rotor's own z, after the tilt; on the left it
        // would be the parent's z.
        var expected = before * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -spinSpeed * Angles.DegToRad);
        Assert.True(DegreesBetween(expected, rotor.LocalRotation) < 0.05f,
            $"{DegreesBetween(expected, rotor.LocalRotation)}° from where it should be");
        // The opposite turn ends 100 degrees away for a speed of 50, so a flipped sign cannot
        // pass.
        var wrongWay = before * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, spinSpeed * Angles.DegToRad);
        Assert.True(DegreesBetween(wrongWay, rotor.LocalRotation) > 1f);
    }

    [Fact]
    public void The_rotor_stands_still_while_the_game_is_paused()
    {
        var (game, rotor) = Turbine(50f, Quaternion.Identity);
        game.Host.Clock.TimeScale = 0f;
        var before = rotor.LocalRotation;
        game.RunFrames(120);
        Assert.Equal(before, rotor.LocalRotation);
    }
}
