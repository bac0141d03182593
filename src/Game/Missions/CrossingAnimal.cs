using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.Platform.FirstPerson;

namespace Roadworthy.Game.Missions;

/// <summary>
/// An animal of the roadside: it grazes about its spot, strolling a few metres now and then, crosses the road to the
/// other verge when its herd tells it to, and runs from whoever hurts it for a few seconds.
/// </summary>
public sealed class CrossingAnimal : NpcMind
{
    public float crossSpeed = 3.5f;
    public float fleeSpeed = 6.5f;
    public float fleeTime = 3f;
    /// <summary>How far from its spot it strolls while it grazes.</summary>
    public float wanderRadius = 3f;
    /// <summary>Seconds it stands between two strolls.</summary>
    public Vector2 pause = new(2f, 6f);

    Vector3 home, goal;
    bool strolling;
    double moveAt, fleeUntil = double.NegativeInfinity;
    Vector3 fleeFrom;

    public bool IsCrossing { get; private set; }
    /// <summary>Whether it has crossed since it was last placed, so that it crosses once per passing vehicle.</summary>
    public bool HasCrossed { get; private set; }
    public bool IsFleeing => Time.GameTime < fleeUntil;

    /// <summary>Puts it at a new spot beside the road, grazing.</summary>
    public void PlaceAt(Vector3 spot, float yaw)
    {
        Object.Position = spot;
        Object.EulerAngles = new Vector3(0f, yaw, 0f);
        home = goal = spot;
        IsCrossing = strolling = HasCrossed = false;
        fleeUntil = double.NegativeInfinity;
    }

    /// <summary>Sets off across the road, to the verge opposite the one it stands on, a little further along.</summary>
    public void Cross(float roadMiddleX)
    {
        if (IsCrossing || HasCrossed) return;
        var p = Object.Position;
        goal = new Vector3(2f * roadMiddleX - p.X, p.Y, p.Z + 3f);
        IsCrossing = HasCrossed = true;
    }

    public override void Hurt(Vector3 attackerPosition)
    {
        fleeFrom = attackerPosition;
        fleeUntil = Time.GameTime + fleeTime;
        IsCrossing = strolling = false;
    }

    protected override void OnOriginShifted(Vector3 offset)
    {
        home += offset;
        goal += offset;
        fleeFrom += offset;
    }

    protected override void FixedUpdate()
    {
        float dt = Time.DeltaTime;
        if (IsFleeing)
        {
            FleeFrom(fleeFrom, fleeSpeed, dt);
            home = goal = Object.Position;
            return;
        }
        if (IsCrossing)
        {
            if (!Head(crossSpeed, dt)) return;
            IsCrossing = false;
            home = goal;
            moveAt = Time.GameTime + Host.Device.RandomRange(pause.X, pause.Y);
            return;
        }
        if (strolling)
        {
            if (Head(walkSpeed, dt)) strolling = false;
            return;
        }
        if (Time.GameTime < moveAt) return;
        float angle = Host.Device.RandomRange(0f, MathF.Tau), reach = Host.Device.RandomRange(0.5f, wanderRadius);
        goal = home + new Vector3(MathF.Sin(angle) * reach, 0f, MathF.Cos(angle) * reach);
        strolling = true;
        moveAt = Time.GameTime + Host.Device.RandomRange(pause.X, pause.Y);
    }

    /// <summary>A step towards the goal; true once there (or when a wall is in the way, so it gives up).</summary>
    bool Head(float speed, float dt)
    {
        var to = Flat(goal - Object.Position);
        if (to.Length() <= speed * dt + 0.05f) return true;
        return !Walk(to, speed, dt);
    }
}
