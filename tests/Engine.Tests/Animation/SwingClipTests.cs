/*
 * Checks the clip that swings an object to and fro, on a figure whose two legs and flap all follow
 * the float "VelocityY". Legs builds the figure and returns its host, controller and clips; Reach
 * runs the host and gives the widest angle seen. The float's size sets how far a leg swings, up to
 * the full amplitude at 1.
 */
using System.Numerics;

namespace Roadworthy.Engine.Tests.Animation;

public class SwingClipTests
{
    const float Amplitude = 30f, CyclesPerSecond = 1f;

    static (GameHost Host, AnimationController Animator, SwingClip Left, SwingClip Right, HingeClip Hinge) Legs()
    {
        AnimationController animator = null!;
        SwingClip left = null!, right = null!;
        HingeClip hinge = null!;
        var (host, _, _) = TestHost.Start(scene =>
        {
            var figure = scene.Create("Figure");
            animator = figure.AddComponent<AnimationController>().AddFloat("VelocityY");
            var leftLeg = scene.Create("Left leg", figure);
            // A rest pose other than the identity lets the last test tell a return to rest from a
            // reset to no rotation.
            leftLeg.LocalRotation = Angles.FromEuler(0f, 0f, 10f);
            left = animator.AddSwing(leftLeg, "VelocityY", Vector3.UnitX, Amplitude, CyclesPerSecond);
            right = animator.AddSwing(scene.Create("Right leg", figure), "VelocityY", Vector3.UnitX, Amplitude, CyclesPerSecond, phase: 0.5f);
            // At 1000° per second the flap would open its 40° in 0.04 s, so a wrong response to a
            // negative value could not go unseen.
            hinge = animator.AddHinge(scene.Create("Flap", figure), "VelocityY", Vector3.UnitX, openAngle: 40f, degreesPerSecond: 1000f);
        });
        return (host, animator, left, right, hinge);
    }

    /// <summary>The largest angle the clip reaches over one whole cycle, once it has eased in.</summary>
    static float Reach(GameHost host, SwingClip clip)
    {
        host.RunSeconds(1);
        float most = 0f;
        // Sixty frames make one second, which is one whole cycle at CyclesPerSecond.
        for (int i = 0; i < 60; i++)
        {
            host.RunFrames(1);
            most = MathF.Max(most, MathF.Abs(clip.Angle));
        }
        return most;
    }

    /// <summary>
    /// Half the size gives half the reach, 15°, and 3 reaches no further than 1 does.
    /// </summary>
    [Theory]
    [InlineData(1f, Amplitude)]
    [InlineData(-1f, Amplitude)]
    [InlineData(-0.5f, Amplitude / 2f)]
    [InlineData(3f, Amplitude)]
    public void A_swing_reaches_as_far_as_the_size_of_its_float_says_whichever_its_sign(float value, float expected)
    {
        var (host, animator, left, _, _) = Legs();
        animator.SetFloat("VelocityY", value);
        Assert.Equal(expected, Reach(host, left), 0.5f);
    }

    [Fact]
    public void A_pair_half_a_cycle_apart_swings_opposite_ways_and_a_hinge_on_the_same_float_still_takes_only_its_positive_part()
    {
        var (host, animator, left, right, hinge) = Legs();
        animator.SetFloat("VelocityY", -1f);
        host.RunSeconds(1.1);
        // Two legs at rest would also pass as opposite, so the left one must first be clearly away
        // from zero.
        Assert.True(MathF.Abs(left.Angle) > 5f, $"the left leg stands at {left.Angle}°");
        Assert.Equal(-left.Angle, right.Angle, 0.01f);
        Assert.Equal(0f, hinge.Angle);
    }

    [Fact]
    public void At_zero_the_swing_eases_back_to_its_rest_pose_and_a_paused_game_holds_it()
    {
        var (host, animator, left, _, _) = Legs();
        var rest = left.Object.LocalRotation;
        animator.SetFloat("VelocityY", 1f);
        host.RunSeconds(1.1);
        float swung = left.Angle;
        Assert.NotEqual(0f, swung);

        host.Clock.TimeScale = 0f;
        host.RunFrames(30);
        Assert.Equal(swung, left.Angle);

        host.Clock.TimeScale = 1f;
        animator.SetFloat("VelocityY", 0f);
        host.RunSeconds(0.5);
        Assert.Equal(0f, left.Angle);
        // The absolute value is taken because a quaternion and its negative are the same rotation;
        // the limit allows about 0.16°.
        Assert.True(MathF.Abs(Quaternion.Dot(rest, left.Object.LocalRotation)) > 1f - 1e-6f);
    }
}
