using System.Numerics;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Roadworthy.Engine;

/// <summary>
/// Keeps bodies and scene poses in step around each physics step. Before it: a kinematic body heads for its
/// object's pose, a dynamic body whose object code moved is teleported there, and static colliders on objects
/// not marked static follow their objects. After it: every awake dynamic body moves its object.
/// </summary>
internal static class PoseSync
{
    public static void Push(List<RigidBody> bodies, List<Collider> colliders, float dt)
    {
        for (int i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            var o = rb.Object;
            var position = o.Position;
            var rotation = o.Rotation;
            if (rb.IsKinematic) Follow(rb.Body!, position, rotation, dt);
            else if (position != rb.SyncedPosition || rotation != rb.SyncedRotation)
                Teleport(rb.Body!, position, rotation); // code put a dynamic body's object somewhere
            rb.SyncedPosition = position;
            rb.SyncedRotation = rotation;
        }
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (c.Owner != null || c.Body == null || c.Object.IsStatic) continue;
            var position = JitterMath.ToJitter(c.Object.Position);
            var rotation = JitterMath.ToJitter(c.Object.Rotation);
            if (!Same(c.Body.Position, position)) c.Body.Position = position;
            if (!Same(c.Body.Orientation, rotation)) c.Body.Orientation = rotation;
        }
    }

    public static void Pull(List<RigidBody> bodies)
    {
        for (int i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            var body = rb.Body!;
            if (rb.IsKinematic || !body.IsActive) continue;
            var o = rb.Object;
            var p = body.Position;
            var q = body.Orientation;
            o.SetPositionAndRotation(JitterMath.ToNumerics(p), JitterMath.ToNumerics(q));
            rb.SyncedPosition = o.Position;
            rb.SyncedRotation = o.Rotation;
        }
    }

    /// <summary>
    /// Moves a kinematic body to its object's pose over the coming step by giving it the velocity to get there,
    /// so that it pushes what it meets; a jump too far for one step is a teleport.
    /// </summary>
    static void Follow(JBody body, Vector3 position, Quaternion rotation, float dt)
    {
        var at = body.Position;
        var delta = position - JitterMath.ToNumerics(at);
        var q = body.Orientation;
        var turn = Quaternion.Normalize(rotation * Quaternion.Inverse(JitterMath.ToNumerics(q)));
        if (turn.W < 0f) turn = -turn;
        float angle = 2f * MathF.Acos(Math.Clamp(turn.W, -1f, 1f));
        if (delta.Length() > MaxFollowDistance || angle > MaxFollowAngle)
        {
            Teleport(body, position, rotation);
            body.Velocity = JVector.Zero;
            body.AngularVelocity = JVector.Zero;
            return;
        }
        var spin = angle < 1e-6f ? Vector3.Zero : new Vector3(turn.X, turn.Y, turn.Z) * (angle / MathF.Sin(angle * 0.5f) / dt);
        body.Velocity = JitterMath.ToJitter(delta / dt);
        body.AngularVelocity = JitterMath.ToJitter(spin);
    }

    const float MaxFollowDistance = 2f;
    const float MaxFollowAngle = 1f;

    static void Teleport(JBody body, Vector3 position, Quaternion rotation)
    {
        body.Position = JitterMath.ToJitter(position);
        body.Orientation = JitterMath.ToJitter(rotation);
    }

    static bool Same(JVector a, JVector b) => a.X == b.X && a.Y == b.Y && a.Z == b.Z;
    static bool Same(JQuaternion a, JQuaternion b) => a.X == b.X && a.Y == b.Y && a.Z == b.Z && a.W == b.W;
}
