/*
 * Checks the conventions for poses and object searches: how Euler angles map to rotations, which
 * way a yaw turns, what reparenting does to a pose, and which objects a search returns. The tests
 * read results straight after setting them, without running a frame. Vectors are compared by
 * distance, since rotations leave small rounding errors.
 */
using System.Numerics;

namespace Roadworthy.Engine.Tests;

public class PoseTests
{
    [Theory]
    [InlineData(0, 90, 0)]
    [InlineData(30, 45, 10)]
    [InlineData(350, 270, 180)]
    public void Euler_angles_round_trip(float x, float y, float z)
    {
        var back = Angles.ToEuler(Angles.FromEuler(x, y, z));
        var q1 = Angles.FromEuler(x, y, z);
        var q2 = Angles.FromEuler(back);
        // Compares rotations and not angles, because different angle triples can describe the same
        // rotation. A quaternion and its negative do so too, hence the absolute value.
        Assert.True(MathF.Abs(Quaternion.Dot(q1, q2)) > 0.9999f, $"{back}");
    }

    [Fact]
    public void A_positive_yaw_turns_forward_to_the_right()
    {
        var (host, scene, _) = TestHost.Start();
        var o = scene.Create("o");
        o.EulerAngles = new Vector3(0, 90, 0);
        Assert.True(Vector3.Distance(Vector3.UnitX, o.Forward) < 1e-5f);
        Assert.True(Vector3.Distance(-Vector3.UnitZ, o.Right) < 1e-5f);
    }

    [Fact]
    public void Reparenting_keeps_the_world_pose_unless_told_otherwise()
    {
        var (host, scene, _) = TestHost.Start();
        var parent = scene.Create("parent");
        parent.Position = new Vector3(10, 0, 0);
        parent.EulerAngles = new Vector3(0, 90, 0);
        var child = scene.Create("child");
        child.Position = new Vector3(10, 0, 5);
        child.SetParent(parent);
        Assert.True(Vector3.Distance(new Vector3(10, 0, 5), child.Position) < 1e-4f);
        // The parent's yaw of 90 degrees points its right along -z, so a child 5 m away on +z is
        // at -5 on the parent's own x axis.
        Assert.True(Vector3.Distance(new Vector3(-5, 0, 0), child.LocalPosition) < 1e-4f);

        var other = scene.Create("other");
        other.LocalPosition = new Vector3(0, 0, 1);
        other.SetParent(parent, keepWorldPose: false);
        // The local (0, 0, 1) is kept, which is 1 m along the parent's forward. That now points to
        // +x, giving 10 + 1 = 11.
        Assert.True(Vector3.Distance(new Vector3(11, 0, 0), other.Position) < 1e-4f);
    }

    [Fact]
    public void Searches_find_live_objects_only()
    {
        var (host, scene, _) = TestHost.Start();
        var hidden = scene.Create("hidden");
        hidden.Tag = "Usable";
        hidden.AddComponent<Samples.Spinner>();
        hidden.SetActive(false);
        Assert.Null(host.FindWithTag("Usable"));
        Assert.Null(host.FindObjectOfType<Samples.Spinner>());
        Assert.Null(host.FindObjectOfTypeName("Spinner"));
        // Finding the same object once it is active shows that the nulls above came from its being
        // inactive and not from a wrong tag or type name.
        hidden.SetActive(true);
        Assert.Same(hidden, host.FindWithTag("Usable"));
        Assert.NotNull(host.FindObjectOfTypeName("Spinner"));
        // Tags are matched by exact case.
        Assert.Null(host.FindWithTag("usable"));
    }
}
