using System.Numerics;
using Roadworthy.Engine;

namespace Roadworthy.Game.Platform.FirstPerson;

/// <summary>
/// An animal: it wanders at a stroll, choosing a new heading now and then and turning away from walls, and runs
/// from whoever hurt it for a few seconds.
/// </summary>
public sealed class AnimalMind : NpcMind
{
    public float fleeSpeed = 6f;
    public float fleeTime = 4f;
    public Vector2 headingTime = new(2f, 5f);

    Vector3 heading = Vector3.UnitZ;
    Vector3 fleeFrom;
    double fleeUntil = double.NegativeInfinity;
    double nextHeadingAt;

    public bool IsFleeing => Time.GameTime < fleeUntil;

    public override void Hurt(Vector3 attackerPosition)
    {
        fleeFrom = attackerPosition;
        fleeUntil = Time.GameTime + fleeTime;
    }

    protected override void FixedUpdate()
    {
        float dt = Time.DeltaTime;
        if (IsFleeing)
        {
            FleeFrom(fleeFrom, fleeSpeed, dt);
            return;
        }
        if (Time.GameTime >= nextHeadingAt) NewHeading();
        if (!Walk(heading, walkSpeed, dt)) NewHeading();
    }

    void NewHeading()
    {
        float angle = Host.Device.RandomRange(0f, MathF.Tau);
        heading = new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle));
        nextHeadingAt = Time.GameTime + Host.Device.RandomRange(headingTime.X, headingTime.Y);
    }
}
