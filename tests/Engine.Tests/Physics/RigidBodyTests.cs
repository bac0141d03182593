/*
 * Runs rigid bodies through a started host and checks where they end up and how fast they move:
 * falling, resting, sliding, being pushed, teleported, frozen and cloned. Each test builds its
 * scene in the callback to TestHost.Start, keeps the body in a captured local, and then steps time
 * with RunSeconds or RunFrames. Many tests run a short while first, so that bodies have settled on
 * the ground before the step under test. Expected values come from simple mechanics, with
 * tolerances wide enough for a stepped simulation.
 */
using System.Numerics;

namespace Roadworthy.Engine.Tests.Physics;

public class RigidBodyTests
{
    /// <summary>
    /// Picks the collider in the drop test. It is public because a public test method takes it as a
    /// parameter.
    /// </summary>
    public enum Shape { Box, Sphere, Capsule, TallBox }

    /// <summary>
    /// The resting height is the distance from the object's origin down to its lowest point, which
    /// for these centred shapes is half the height.
    /// </summary>
    [Theory]
    [InlineData(Shape.Box, 0.5f)]
    [InlineData(Shape.Sphere, 0.5f)]
    [InlineData(Shape.Capsule, 1f)]
    [InlineData(Shape.TallBox, 1f)]   // a 1 m box scaled to 2 m high
    public void A_body_dropped_on_static_ground_comes_to_rest_on_it(Shape shape, float restingHeight)
    {
        RigidBody body = null!;
        var (host, _, _) = TestHost.Start(scene =>
        {
            PhysicsFixtures.Ground(scene);
            var o = scene.Create("Dropped");
            o.Position = new Vector3(0f, 4f, 0f);
            switch (shape)
            {
                case Shape.Box: o.AddComponent<BoxCollider>(); break;
                case Shape.Sphere: o.AddComponent<SphereCollider>(); break;
                case Shape.Capsule: o.AddComponent<CapsuleCollider>(); break;
                case Shape.TallBox: o.AddComponent<BoxCollider>(); o.LocalScale = new Vector3(1f, 2f, 1f); break;
            }
            body = o.AddComponent<RigidBody>();
            // The capsule stands on a round end and could topple, which would fail the upright
            // check below, so its rotation alone is frozen.
            body.FreezeRotation = shape == Shape.Capsule;
        });

        // Half a second of free fall is about 1.2 m, from 4 m to roughly 2.8 m, so 3.5 m leaves
        // room while still proving that the body moves before it rests.
        host.RunSeconds(0.5);
        Assert.True(body.Object.Position.Y < 3.5f, "the body should be falling");
        host.RunSeconds(2.5);

        Assert.Equal(restingHeight, body.Object.Position.Y, 0.05f);
        Assert.True(body.Velocity.Length() < 0.05f);
        Assert.True(Vector3.Dot(body.Object.Up, Vector3.UnitY) > 0.999f, "it lands upright and stays so");
    }

    [Fact]
    public void Friction_stops_a_box_sliding_on_the_ground()
    {
        RigidBody body = null!;
        var (host, _, _) = TestHost.Start(scene =>
        {
            PhysicsFixtures.Ground(scene);
            (_, body) = PhysicsFixtures.DynamicBox(scene, "Crate", new Vector3(0f, 0.5f, 0f));
        });
        // Lets the crate settle into contact with the ground, so that friction acts from the
        // moment it gets its speed.
        host.RunSeconds(0.5);

        body.Velocity = new Vector3(5f, 0f, 0f);
        // At about 4.9 m/s^2 of braking the crate stops after about one second, so three seconds
        // leave ample time.
        host.RunSeconds(3.0);

        // 5 m/s stops in v^2 / (2 mu g): about 2.5 m for a friction of 0.5.
        Assert.True(body.Velocity.Length() < 0.05f);
        Assert.InRange(body.Object.Position.X, 1.5f, 4f);
    }

    [Fact]
    public void The_kinematic_switch_stops_a_falling_body_where_it_is_and_releases_it_again()
    {
        RigidBody body = null!;
        var (host, _, _) = TestHost.Start(scene => (_, body) = PhysicsFixtures.DynamicBox(scene, "Crate", new Vector3(0f, 50f, 0f)));
        // Falls about 1.2 m from 50 m, which puts it below the 49 m checked next and gives it a
        // speed of nearly 5 m/s to lose.
        host.RunSeconds(0.5);
        float caught = body.Object.Position.Y;
        Assert.True(caught < 49f);

        body.IsKinematic = true;
        host.RunSeconds(1.0);
        // Compared without a tolerance: a kinematic body must not creep at all, even by a rounding
        // step.
        Assert.Equal(caught, body.Object.Position.Y);
        Assert.Equal(Vector3.Zero, body.Velocity);

        body.IsKinematic = false;
        // Had it kept its speed of nearly 5 m/s, it would drop close to 10 m in this second and
        // leave the range of 4 to 6.
        host.RunSeconds(1.0);
        // Released from rest it falls about g/2 * 1 s^2 again, not on with the speed it had when caught.
        Assert.InRange(caught - body.Object.Position.Y, 4f, 6f);
    }

    [Fact]
    public void A_kinematic_body_follows_its_object_and_pushes_a_dynamic_one()
    {
        RigidBody pusher = null!, crate = null!;
        var (host, _, _) = TestHost.Start(scene =>
        {
            PhysicsFixtures.Ground(scene);
            (_, pusher) = PhysicsFixtures.DynamicBox(scene, "Pusher", new Vector3(-2f, 0.5f, 0f));
            pusher.IsKinematic = true;
            (_, crate) = PhysicsFixtures.DynamicBox(scene, "Crate", new Vector3(0f, 0.5f, 0f));
        });
        host.RunSeconds(0.5);

        for (int i = 0; i < 60; i++)
        {
            // The pusher is moved through its object in small steps with a frame after each, so
            // that it meets the crate on the way rather than appearing beyond it. Sixty steps of
            // 0.05 m take it from -2 to 1.
            pusher.Object.Position += new Vector3(0.05f, 0f, 0f);
            host.RunFrames(1);
        }

        Assert.Equal(1f, pusher.Object.Position.X, 3);
        // With the 1 m pusher centred at 1, its front face is at 1.5, so the crate's centre must
        // be near 2 or further; 1.8 allows for some overlap in the contact.
        Assert.True(crate.Object.Position.X > 1.8f, $"the crate should be pushed ahead, it is at {crate.Object.Position.X}");
    }

    /// <summary>
    /// Each row ends at 2 m/s after a second. For Impulse, 4 N s is split into 50 pushes of 0.08 N
    /// s, each adding 0.04 m/s to 2 kg.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Force, 4f, 2f)]          // 4 N on 2 kg for 1 s
    [InlineData(ForceMode.Acceleration, 2f, 2f)]   // 2 m/s^2 for 1 s
    [InlineData(ForceMode.Impulse, 4f, 2f / 50f)]  // 4 N s on 2 kg, given each of 50 steps
    [InlineData(ForceMode.VelocityChange, 2f, 2f / 50f)]
    public void Force_modes_change_velocity_by_force_mass_and_time(ForceMode mode, float amount, float expectedPerStep)
    {
        RigidBody body = null!;
        var (host, _, _) = TestHost.Start(scene =>
        {
            (_, body) = PhysicsFixtures.DynamicBox(scene, "Puck", Vector3.Zero);
            body.Mass = 2f;
            // Gravity and drag are off so that the pushes are the only thing changing the
            // velocity.
            body.UseGravity = false;
            body.Drag = 0f;
            var pusher = body.Object.AddComponent<Pusher>();
            pusher.Mode = mode;
            pusher.Amount = mode is ForceMode.Impulse or ForceMode.VelocityChange ? amount / 50f : amount;
        });

        host.RunSeconds(1.0);

        // For Force and Acceleration the expected value already covers the whole second, so it is
        // taken once; for the other two it is the change of one step and is multiplied by 50.
        float steps = mode is ForceMode.Impulse or ForceMode.VelocityChange ? 50f : 1f;
        // One decimal is enough: a step more or less changes the result by only 0.04 m/s.
        Assert.Equal(expectedPerStep * steps, body.Velocity.X, 1);
        Assert.Equal(0f, body.Velocity.Y, 3);
    }

    /// <summary>
    /// Pushes along +x from FixedUpdate, so a second of running gives one push per physics step;
    /// the division by 50 in the test above relies on that. It needs a RigidBody on the same
    /// object, since the lookup is not checked for null.
    /// </summary>
    sealed class Pusher : Component
    {
        public ForceMode Mode;
        public float Amount;
        protected internal override void FixedUpdate() => GetComponent<RigidBody>()!.AddForce(new Vector3(Amount, 0f, 0f), Mode);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Frozen_rotation_keeps_a_capsule_upright_when_pushed_at_its_top(bool frozen)
    {
        RigidBody body = null!;
        var (host, _, _) = TestHost.Start(scene =>
        {
            PhysicsFixtures.Ground(scene);
            var player = scene.Create("Player");
            player.Position = new Vector3(0f, 1f, 0f);
            player.AddComponent<CapsuleCollider>();
            body = player.AddComponent<RigidBody>();
            body.Mass = 70f;
            body.FreezeRotation = frozen;
        });
        host.RunSeconds(0.5);

        for (int i = 0; i < 10; i++)
        {
            // The push acts 0.9 m above the centre of a capsule whose origin rests at 1 m, so it
            // gives both a shove and a strong turning moment. It is applied again before each
            // frame.
            body.AddForceAtPosition(new Vector3(3000f, 0f, 0f), body.Object.Position + new Vector3(0f, 0.9f, 0f));
            host.RunFrames(1);
        }
        host.RunSeconds(1.0);

        // This is the cosine of the tilt: 0.9999 allows under one degree, while less than 0.9
        // means a lean of more than about 26 degrees.
        float upright = Vector3.Dot(body.Object.Up, Vector3.UnitY);
        if (frozen) Assert.True(upright > 0.9999f, $"up·y = {upright}");
        else Assert.True(upright < 0.9f, $"a free capsule should tip over, up·y = {upright}");
        Assert.True(body.Object.Position.X > 0.5f, "the push moves it either way");
    }

    [Fact]
    public void Colliders_of_children_move_with_their_parents_body()
    {
        RigidBody body = null!;
        BoxCollider wheel = null!;
        var (host, _, _) = TestHost.Start(scene =>
        {
            PhysicsFixtures.Ground(scene);
            var car = scene.Create("Car");
            car.Position = new Vector3(0f, 2f, 0f);
            // The collider is added before the body wakes: it must still join the body, not the static world.
            wheel = PhysicsFixtures.Box(scene, "Wheel", Vector3.Zero, size: 0.5f);
            // The local pose is kept here and then set on the next line, so the wheel hangs from
            // the car wherever the car stands.
            wheel.Object.SetParent(car, keepWorldPose: false);
            wheel.Object.LocalPosition = new Vector3(0f, -0.5f, 0f);
            body = car.AddComponent<RigidBody>();
        });

        // The car has no collider of its own, so it can come to rest only if the child's box
        // carries it.
        host.RunSeconds(3.0);

        Assert.Same(body, wheel.AttachedRigidBody);
        // The car's origin rests 0.75 m up: the child's 0.5 m box hangs 0.5 m below it and stands on the ground.
        Assert.Equal(0.75f, body.Object.Position.Y, 0.05f);
        Assert.Equal(0.25f, wheel.Object.Position.Y, 0.05f);
    }

    [Fact]
    public void Setting_a_dynamic_objects_pose_teleports_its_body()
    {
        RigidBody body = null!;
        var (host, _, _) = TestHost.Start(scene =>
        {
            PhysicsFixtures.Ground(scene);
            (_, body) = PhysicsFixtures.DynamicBox(scene, "Crate", new Vector3(0f, 0.5f, 0f));
        });
        host.RunSeconds(2.0);

        body.Object.Position = new Vector3(10f, 5f, 0f);
        host.RunFrames(3);
        // Below 5 shows that the body is still simulated after the jump; above 4.5 shows that it
        // began again from the new place and not from the ground.
        Assert.True(body.Object.Position.Y is < 5f and > 4.5f, $"it falls from where it was put, it is at {body.Object.Position}");
        Assert.Equal(10f, body.Object.Position.X, 3);
    }

    [Fact]
    public void A_trigger_on_a_body_adds_nothing_to_how_it_turns()
    {
        RigidBody plain = null!, withZone = null!;
        var (host, _, _) = TestHost.Start(scene =>
        {
            (_, plain) = PhysicsFixtures.DynamicBox(scene, "Plain", new Vector3(-10f, 0f, 0f));
            (_, withZone) = PhysicsFixtures.DynamicBox(scene, "WithZone", new Vector3(10f, 0f, 0f));
            // A sphere of radius 4 m dwarfs the crate. If it counted towards the body's inertia,
            // the same torque would turn this body far more slowly than the plain one.
            var zone = withZone.Object.AddComponent<SphereCollider>();
            zone.Radius = 4f;
            zone.IsTrigger = true;
            plain.UseGravity = withZone.UseGravity = false;
        });
        host.RunFrames(2);

        plain.AddTorque(new Vector3(0f, 1f, 0f), ForceMode.Impulse);
        withZone.AddTorque(new Vector3(0f, 1f, 0f), ForceMode.Impulse);

        // Read with no frame run since the torque, so the impulse must show at once. Requiring
        // more than 1 also keeps the comparison below from passing on two bodies that do not turn.
        Assert.True(plain.AngularVelocity.Y > 1f);
        Assert.Equal(plain.AngularVelocity.Y, withZone.AngularVelocity.Y, 0.001f);
    }

    [Fact]
    public void A_clone_of_a_body_gets_its_own_body_and_colliders()
    {
        RigidBody original = null!;
        var (host, _, _) = TestHost.Start(scene =>
        {
            PhysicsFixtures.Ground(scene);
            (_, original) = PhysicsFixtures.DynamicBox(scene, "Crate", new Vector3(-3f, 0.5f, 0f));
        });
        host.RunSeconds(0.5);

        // The copy starts 6 m to the side and above the ground, so it must fall by itself while
        // the original stays put; a shared body would move both or neither.
        var copy = host.Instantiate(original.Object, new Vector3(3f, 4f, 0f), Quaternion.Identity);
        host.RunSeconds(2.0);

        var copyBody = copy.GetComponent<RigidBody>()!;
        Assert.Same(copyBody, copy.GetComponent<BoxCollider>()!.AttachedRigidBody);
        Assert.Equal(new Vector3(-3f, 0.5f, 0f), original.Object.Position, new ToleranceComparer(0.05f));
        Assert.Equal(new Vector3(3f, 0.5f, 0f), copy.Position, new ToleranceComparer(0.05f));
    }

    /// <summary>
    /// Treats two vectors as equal when they lie within the tolerance of each other. That is not
    /// transitive, so it suits comparing a pair in an assertion but not keys in a set or
    /// dictionary.
    /// </summary>
    sealed class ToleranceComparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
        /// <summary>
        /// Vectors that count as equal must have the same hash, and nearby values have different
        /// hashes of their own, so all share one.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
