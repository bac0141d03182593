/*
 * Builds the objects the physics tests share, each with a BoxCollider, in a scene the caller is
 * still setting up. DynamicBox and Trigger start from Box and add a RigidBody or set IsTrigger;
 * the caller's host does the stepping.
 */
using System.Numerics;

namespace Roadworthy.Engine.Tests.Physics;

/// <summary>Small scenes for the physics tests: static ground, boxes, triggers.</summary>
internal static class PhysicsFixtures
{
    /// <summary>A static slab 40 m wide whose top is at y = 0.</summary>
    public static BoxCollider Ground(Scene scene)
    {
        var o = scene.Create("Ground");
        o.Position = new Vector3(0f, -0.5f, 0f);
        var box = o.AddComponent<BoxCollider>();
        box.Size = new Vector3(40f, 1f, 40f);
        return box;
    }

    /// <summary>
    /// Gives a cube with edges of the given size and no RigidBody, so it stays where it is put.
    /// </summary>
    public static BoxCollider Box(Scene scene, string name, Vector3 position, float size = 1f, int layer = 0)
    {
        var o = scene.Create(name);
        o.Position = position;
        o.Layer = layer;
        var box = o.AddComponent<BoxCollider>();
        box.Size = new Vector3(size);
        return box;
    }

    public static (BoxCollider Box, RigidBody Body) DynamicBox(Scene scene, string name, Vector3 position, float size = 1f)
    {
        var box = Box(scene, name, position, size);
        var body = box.Object.AddComponent<RigidBody>();
        return (box, body);
    }

    /// <summary>
    /// Has no body of its own; a test that moves the trigger about adds a kinematic one.
    /// </summary>
    public static BoxCollider Trigger(Scene scene, string name, Vector3 position, float size = 2f)
    {
        var trigger = Box(scene, name, position, size);
        trigger.IsTrigger = true;
        return trigger;
    }
}
