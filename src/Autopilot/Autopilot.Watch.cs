using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.Core;
using Roadworthy.Game.Platform.Vehicle;

namespace Roadworthy.Game.Autopilot;

/// <summary>
/// The autopilot keeping an eye on itself: it never stands still for long without saying why in the log, and a
/// vehicle that makes no headway under throttle backs up and turns before it tries again.
/// </summary>
public partial class Autopilot
{
    /// <summary>Standing still this long without a log line brings one that says what the autopilot is waiting for.</summary>
    const double QuietAtMost = 15.0;
    /// <summary>Under throttle without headway this long, the vehicle is stuck against something.</summary>
    const double StuckAfter = 5.0;
    const float BackUpSeconds = 2f;

    /// <summary>What the autopilot is doing, for the log when it stands still.</summary>
    string doing = "starting";
    double lastSaidAt;
    Vector3 stillAt;
    double stillSince;
    double noHeadwaySince = -1.0, backingUpUntil = -1.0;

    void WatchStandingStill()
    {
        if (player == null || vehicle == null) return;
        var at = ActivePlayerVehicle.In(Host) == vehicle ? vehicle.Object.Position : player.Object.Position;
        double now = Time.GameTime;
        if (Vector3.DistanceSquared(at, stillAt) > 1f)
        {
            stillAt = at;
            stillSince = now;
            return;
        }
        if (now - stillSince < QuietAtMost || now - lastSaidAt < QuietAtMost) return;
        Say($"Autopilot: still at {Where(at)} for {now - stillSince:0} s: {doing} ({Levels()})");
    }

    /// <summary>The five levels and the balance, as the log shows them.</summary>
    string Levels() =>
        $"engine {(vehicle.engineRunning ? "running" : "off")}, fuel {vehicle.fuelTank:0.0}, oil {vehicle.engineOilsTank:0.0}, coolant {vehicle.coolantWaterTank:0.0}, rest {vehicle.tenttime:0.0}, tyre {vehicle.tyrefullchange:0.0}, money {Balance}";

    /// <summary>
    /// While driving: true while it is backing up out of a place where the throttle got it nowhere (a fence, the
    /// gate), steering away from where it was heading.
    /// </summary>
    bool Unsticking()
    {
        double now = Time.GameTime;
        if (now < backingUpUntil)
        {
            input.Release(Key.W);
            input.Hold(Key.S);
            SetSteer(vehicle.Object.Position.X > laneX ? 1f : -1f);
            return true;
        }
        if (backingUpUntil > 0.0)
        {
            backingUpUntil = -1.0;
            input.Release(Key.S);
        }
        bool pushing = input.IsHeld(Key.W) && vehicle.engineRunning && vehicle.Speed < 2f;
        if (!pushing)
        {
            noHeadwaySince = -1.0;
            return false;
        }
        if (noHeadwaySince < 0.0) noHeadwaySince = now;
        if (now - noHeadwaySince < StuckAfter) return false;
        noHeadwaySince = -1.0;
        backingUpUntil = now + BackUpSeconds;
        Say($"Autopilot: the vehicle makes no headway at {Where(vehicle.Object.Position)}; backing up and turning");
        return true;
    }
}
