using System.Numerics;

namespace Roadworthy.Engine.Tests.Physics;

/// <summary>The pattern the vehicle uses: rays down from the wheels, spring forces at the wheel points.</summary>
public class RaySpringTests
{
    sealed class RaySprings : Component
    {
        const float Reach = 1.5f, Stiffness = 6000f, Damping = 1500f;
        static readonly Vector3[] Corners = { new(-0.8f, 0f, 1.6f), new(0.8f, 0f, 1.6f), new(-0.8f, 0f, -1.6f), new(0.8f, 0f, -1.6f) };
        public int Grounded;

        protected internal override void FixedUpdate()
        {
            var body = GetComponent<RigidBody>()!;
            Grounded = 0;
            foreach (var corner in Corners)
            {
                var origin = Object.TransformPoint(corner);
                // The ray starts inside the chassis; it passes out of it and finds the ground.
                if (!Host.Physics.Raycast(origin, -Object.Up, out var hit, Reach)) continue;
                Grounded++;
                float compression = Reach - hit.Distance;
                float closing = Vector3.Dot(body.GetPointVelocity(origin), Object.Up);
                body.AddForceAtPosition(Object.Up * (Stiffness * compression - Damping * closing), origin);
            }
        }
    }

    [Fact]
    public void A_chassis_held_up_by_four_ray_springs_settles_level_above_the_ground()
    {
        RigidBody body = null!;
        RaySprings springs = null!;
        var (host, _, _) = TestHost.Start(scene =>
        {
            PhysicsFixtures.Ground(scene);
            var car = scene.Create("Car");
            car.Position = new Vector3(0f, 1.4f, 0f);
            car.EulerAngles = new Vector3(0f, 30f, 3f);
            car.AddComponent<BoxCollider>().Size = new Vector3(1.8f, 0.6f, 4f);
            body = car.AddComponent<RigidBody>();
            body.Mass = 1200f;
            springs = car.AddComponent<RaySprings>();
        });

        host.RunSeconds(4.0);

        // Each spring carries a quarter of 1200 kg: 2943 N, a compression of about 0.49 m, so a ride height near 1 m.
        Assert.Equal(4, springs.Grounded);
        Assert.Equal(1.01f, body.Object.Position.Y, 0.05f);
        Assert.True(Vector3.Dot(body.Object.Up, Vector3.UnitY) > 0.999f, "the springs level the chassis");
        // Springs give no grip, so the push from the first tilt may leave it drifting; it no longer bobs.
        Assert.True(MathF.Abs(body.Velocity.Y) < 0.05f);
    }
}
