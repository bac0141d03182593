/*
 * Drives the player with held keys and checks speed, running, walls, jumping, the body's kinematic
 * state and death. The tests with a dynamicBody flag run once as the player starts out and once
 * after the fixture has called aaaaa, so that both ways of moving keep to the same limits.
 */
using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.Platform.FirstPerson;
using Roadworthy.Game.Scenes;

namespace Roadworthy.Game.Tests.FirstPerson;

public class WalkingTests
{
    [Theory]
    [InlineData(false, Key.W, 0f, 1f)]
    [InlineData(false, Key.D, 1f, 0f)]
    [InlineData(false, Key.Down, 0f, -1f)]
    [InlineData(true, Key.W, 0f, 1f)]
    [InlineData(true, Key.A, -1f, 0f)]
    public void The_axes_walk_the_player_at_walking_speed(bool dynamicBody, Key key, float x, float z)
    {
        var f = new FirstPersonFixture(dynamicBody: dynamicBody);
        // Lets the player settle on the ground first, so that the start position is a resting one.
        f.Host.RunFrames(10);
        var start = f.Player.Object.Position;
        f.Input.Hold(key);
        f.Host.RunSeconds(1.0);
        var moved = f.Player.Object.Position - start;
        // After one second the distance in metres equals the speed. The axis not pressed has a
        // factor of 0 and may drift by at most 0.4 m.
        Assert.InRange(moved.X, x * f.Player.walkSpeed - 0.4f, x * f.Player.walkSpeed + 0.4f);
        Assert.InRange(moved.Z, z * f.Player.walkSpeed - 0.4f, z * f.Player.walkSpeed + 0.4f);
        // The ground's top lies at y = 0 (centre -0.5, height 1), and the player's origin rides
        // about 0.9 m above it.
        Assert.InRange(f.Player.Object.Position.Y, 0.85f, 0.95f);
    }

    [Fact]
    public void Shift_runs_faster_than_walking()
    {
        var f = new FirstPersonFixture();
        f.Input.Hold(Key.W);
        f.Input.Hold(Key.LeftShift);
        f.Host.RunSeconds(1.0);
        Assert.True(f.Player.Object.Position.Z > f.Player.walkSpeed + 1f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_wall_stops_the_player(bool dynamicBody)
    {
        var f = new FirstPersonFixture(scene => FirstPersonFixture.Box(scene, "Gate", new Vector3(0f, 1.5f, 3f), new Vector3(6f, 3f, 0.4f)),
            dynamicBody);
        f.Input.Hold(Key.W);
        f.Host.RunSeconds(3.0);
        float z = f.Player.Object.Position.Z;
        // The wall's near face is at 3 - 0.2 = 2.8 m and the capsule stops one radius before it,
        // with 5 cm to spare. The lower bound shows that the player did get to the wall.
        Assert.InRange(z, 2f, 2.8f - PlayerPrefab.CapsuleRadius + 0.05f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Space_jumps_and_the_player_lands_again(bool dynamicBody)
    {
        var f = new FirstPersonFixture(dynamicBody: dynamicBody);
        f.Host.RunFrames(10);
        float ground = f.Player.Object.Position.Y;
        f.Press(Key.Space);
        float highest = ground;
        for (int i = 0; i < 90; i++)
        {
            f.Host.RunFrames(1);
            // The peak lies somewhere inside the 90 frames, so it is gathered frame by frame; the
            // last position only tells of the landing.
            highest = Math.Max(highest, f.Player.Object.Position.Y);
        }
        Assert.True(highest > ground + 0.8f, $"rose to {highest}");
        Assert.InRange(f.Player.Object.Position.Y, ground - 0.05f, ground + 0.05f);
    }

    [Fact]
    public void The_body_stays_kinematic_until_aaaaa_five_seconds_after_the_start()
    {
        var f = new FirstPersonFixture();
        var body = f.Player.Object.GetComponent<RigidBody>()!;
        // 4.9 s and then 5.1 s close in on the five-second mark from both sides.
        f.Host.RunSeconds(4.9);
        Assert.True(body.IsKinematic);
        f.Host.RunSeconds(0.2);
        Assert.False(body.IsKinematic);
    }

    [Fact]
    public void Hit_points_fall_to_zero_once_and_the_death_is_told_once()
    {
        var f = new FirstPersonFixture();
        int deaths = 0;
        f.Player.Died += () => deaths++;
        f.Player.ApplyDamage(60f);
        Assert.Equal(40f, f.Player.hitPoints);
        // 40 - 60 would be -20: hit points stop at 0 and Died is raised. The next hit finds the
        // player already dead and must not raise it again.
        f.Player.ApplyDamage(60f);
        f.Player.ApplyDamage(10f);
        Assert.Equal(0f, f.Player.hitPoints);
        Assert.Equal(1, deaths);
    }
}
