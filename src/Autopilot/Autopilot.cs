using System.Collections;
using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.Core;
using Roadworthy.Game.Platform.FirstPerson;
using Roadworthy.Game.Platform.Vehicle;

namespace Roadworthy.Game.Autopilot;

/// <summary>
/// Plays the journey as a careful player would, through the keys and the mouse: gets in, drives along the road,
/// and when a consumable warns, stops, gets out, buys the supply, carries and pours it (or sleeps, or changes the
/// tyre), gets back in and drives on; it fights the levels on the way (Autopilot.Levels.cs). Every decision goes to
/// the log. For soak runs and demonstrations.
/// </summary>
public partial class Autopilot : Component
{
    /// <summary>The lane the autopilot keeps, and its cruising speed.</summary>
    public float laneX = 1.9f;
    public float cruiseKmh = 70f;
    /// <summary>How far it drives after getting in before it stops for anything.</summary>
    const float ClearOfStart = 25f;
    /// <summary>Its speed while it finds its way back to the lane, and below which it pulls the handbrake to stop.</summary>
    const float AstrayKmh = 30f, HandbrakeBelowKmh = 15f;

    public AutopilotInput input = null!;
    VehicleController vehicle = null!;
    FPSPlayer player = null!;
    GameManager manager = null!;

    /// <summary>The consumables in the order it sees to them, the most urgent first.</summary>
    static readonly Consumable[] ByUrgency = [Consumable.Fuel, Consumable.Coolant, Consumable.EngineOil, Consumable.Rest, Consumable.Tyre];

    /// <summary>Sets off on the journey in the scene that holds it; the front end's part starts it on arriving there.</summary>
    void BeginJourney()
    {
        vehicle = Host.FindObjectOfType<VehicleController>()!;
        player = Host.FindObjectOfType<FPSPlayer>()!;
        manager = GameManager.GameInstance(Host)!;
        if (vehicle == null || player == null || manager == null)
        {
            // It outlives the scene and begins again in the next one the game loads.
            Log.Info("Autopilot: this scene has no vehicle, walking player or gameplay manager; nothing to drive here.");
            return;
        }
        StartRoutine(Journey());
    }

    IEnumerator Journey()
    {
        yield return Wait.Seconds(1f);
        FindTheLevel();
        yield return TakeTheCall();
        if (StartsByTheGate()) yield return OpenTheWay();
        yield return LevelOnFoot();
        while (true)
        {
            yield return GetIn();
            Consumable? need = null;
            var start = vehicle.Object.Position;
            // Out of the garage and onto the road before stopping, so there is room to walk round the vehicle.
            while ((need == null && !StoryStopDue() && !FightDue()) || Vector3.Distance(start, vehicle.Object.Position) < ClearOfStart)
            {
                Drive();
                FollowTheStory();
                yield return null;
                need = CurrentNeed();
            }
            bool fight = need == null && FightDue();
            if (need != null) Say($"Autopilot: {Describe(need)}, stopping");
            yield return StopVehicle();
            yield return GetOut();
            yield return UpgradeWhenRich();
            yield return fight ? Fight() : need == null ? VisitPlace() : Service(need);
        }
    }

    /// <summary>What needs seeing to first: the consumable that warns, the most urgent kind first.</summary>
    Consumable? CurrentNeed()
    {
        foreach (var consumable in ByUrgency)
            if (consumable.IsLow(vehicle) && (consumable != Consumable.Fuel || vehicle.useFuelConsumption)) return consumable;
        return null;
    }

    static string Describe(Consumable need) =>
        need == Consumable.Rest ? "the driver is tired"
        : need == Consumable.Tyre ? "the tyre is worn"
        : need.Supply + " is low";

    /// <summary>The journey's money.</summary>
    int Balance => GameState.Of(Host).Money.Balance(Account.Journey);

    void Say(string line)
    {
        Log.Info(line);
        lastSaidAt = Time.GameTime;
    }

    // ---------- driving ----------

    /// <summary>
    /// One frame of driving: head back towards the lane at a gentle angle and keep the cruising speed; knocked off
    /// the lane (by an animal run over, say), it slows down until it is back; stuck against something, it backs up
    /// and turns.
    /// </summary>
    void Drive()
    {
        doing = "driving";
        if (Unsticking()) return;
        var p = vehicle.Object.Position;
        float yaw = SignedYaw(vehicle.Object.Rotation);
        float offLane = TrafficLane(Lane()) - p.X;
        float heading = Math.Clamp(5f * offLane, -20f, 20f);
        float turning = (vehicle.Body?.AngularVelocity.Y ?? 0f) * Angles.RadToDeg;
        SetSteer(Math.Clamp(0.04f * (heading - yaw) - 0.025f * turning, -1f, 1f));
        bool astray = MathF.Abs(offLane) > 2f || MathF.Abs(yaw) > 20f;
        int pedal = TrafficPedal();
        if (pedal > 0 && vehicle.Speed < (astray ? AstrayKmh : cruiseKmh)) input.Hold(Key.W); else input.Release(Key.W);
        if (pedal < 0 && vehicle.ForwardSpeed > 0.5f) input.Hold(Key.S); else input.Release(Key.S);
    }

    void SetSteer(float steer)
    {
        // Keys only give -1, 0 or 1: pulse them so the wheel averages the wanted angle.
        bool right = steer > 0.15f && (Time.FrameCount % 3 < (int)MathF.Ceiling(MathF.Abs(steer) * 3f));
        bool left = steer < -0.15f && (Time.FrameCount % 3 < (int)MathF.Ceiling(MathF.Abs(steer) * 3f));
        if (right) input.Hold(Key.D); else input.Release(Key.D);
        if (left) input.Hold(Key.A); else input.Release(Key.A);
    }

    IEnumerator StopVehicle()
    {
        input.Release(Key.W);
        input.Release(Key.A);
        input.Release(Key.D);
        while (vehicle.Speed > 2f)
        {
            // S brakes a vehicle going forward but reverses one going backward (spun round, say): that one takes W.
            bool backward = vehicle.ForwardSpeed < 0f;
            if (backward) input.Release(Key.S); else input.Hold(Key.S);
            if (backward) input.Hold(Key.W); else input.Release(Key.W);
            // The handbrake only once slow: locked rear wheels in a swerve spin the vehicle round.
            if (vehicle.Speed < HandbrakeBelowKmh) input.Hold(Key.Space);
            yield return null;
        }
        input.Release(Key.S);
        input.Release(Key.W);
        yield return Wait.Seconds(0.5f);
        input.Release(Key.Space);
    }

    IEnumerator GetIn()
    {
        for (int attempt = 0; ActivePlayerVehicle.In(Host) != vehicle; attempt++)
        {
            doing = "getting into the vehicle";
            if (attempt > 0) Say($"Autopilot: not in the vehicle yet ({WhyNotIn()}); trying again from another spot by the door");
            yield return WalkTo(DriverSide(attempt), 0.6f, 30f);
            yield return WaitOutTheSwitchGuard();
            input.Tap(Key.F);
            yield return Wait.Seconds(0.5f);
            if (attempt > 20)
            {
                Say("Autopilot: cannot get into the vehicle; giving up");
                yield break;
            }
        }
        Say($"Autopilot: in the vehicle, driving on (fuel {vehicle.fuelTank:0.0}, oil {vehicle.engineOilsTank:0}, coolant {vehicle.coolantWaterTank:0.0}, rest {vehicle.tenttime:0.0}, tyre {vehicle.tyrefullchange:0.0}, money {Balance})");
        yield return Wait.Seconds(1.5f);
    }

    IEnumerator GetOut()
    {
        while (ActivePlayerVehicle.In(Host) == vehicle)
        {
            yield return WaitOutTheSwitchGuard();
            input.Tap(Key.F);
            yield return Wait.Seconds(0.3f);
        }
        Say("Autopilot: out of the vehicle");
        yield return Wait.Seconds(0.5f);
    }

    /// <summary>Gets in or out no sooner than the enter/exit manager lets a player switch again.</summary>
    static Wait WaitOutTheSwitchGuard() => Wait.Seconds(EnterExitManager.SwitchGuardSeconds + 0.1f);

    /// <summary>A spot by the driver's door to get in from: beside it first, then a little ahead of it or behind it.</summary>
    Vector3 DriverSide(int attempt = 0)
    {
        float along = (attempt % 3) switch { 0 => 0f, 1 => 0.8f, _ => -0.8f };
        return vehicle.Object.Position - 2.0f * vehicle.Object.Right + along * vehicle.Object.Forward;
    }

    /// <summary>Why the enter/exit manager has no vehicle in reach for the player, for the log.</summary>
    string WhyNotIn()
    {
        var exits = Host.FindObjectOfType<EnterExitManager>();
        if (exits == null) return "there is no enter/exit manager";
        if (exits.targetVehicle == null) return "the door is out of reach from " + Where(player.Object.Position);
        return exits.waitTime < EnterExitManager.SwitchGuardSeconds ? "too soon after the last switch"
            : KeyText.Format(Input, "{F} went unanswered");
    }

    static string Where(Vector3 p) => $"{p.X:0.0}, {p.Z:0.0}";

    // ---------- walking and looking ----------

    SceneObject Eye => player.cameraObject ?? player.Object;

    /// <summary>Turns with the mouse towards a point and walks until within a distance of it on the ground.</summary>
    IEnumerator WalkTo(Vector3 target, float within, float timeout)
    {
        doing = "walking to " + Where(target);
        double until = Time.GameTime + timeout;
        var stuckAt = player.Object.Position;
        double stuckSince = Time.GameTime;
        while (Time.GameTime < until)
        {
            var from = player.Object.Position;
            var flat = new Vector2(target.X - from.X, target.Z - from.Z);
            if (flat.Length() <= within) break;
            float error = TurnTowards(target, 0f);
            if (MathF.Abs(error) < 20f) input.Hold(Key.W); else input.Release(Key.W);
            // Walking into something: step to the side for a moment and go on.
            if (Vector3.DistanceSquared(from, stuckAt) > 0.25f || !input.IsHeld(Key.W))
            {
                stuckAt = from;
                stuckSince = Time.GameTime;
            }
            else if (Time.GameTime - stuckSince > 2.0)
            {
                Say($"Autopilot: walking to {Where(target)} is blocked at {Where(from)}; stepping aside");
                yield return StepAside();
                // Blocked at the same spot again and again: a wide way round, off to one side, before going on.
                if (steppedFrom >= 3 && !detouring)
                {
                    var away = Vector3.Normalize(new Vector3(flat.Y, 0f, -flat.X)) * (steppedFrom % 2 == 0 ? 8f : -8f);
                    Say($"Autopilot: going round by {Where(from + away)}");
                    detouring = true;
                    yield return WalkTo(from + away, 1f, 12f);
                    detouring = false;
                }
                stuckAt = player.Object.Position;
                stuckSince = Time.GameTime;
            }
            yield return null;
        }
        input.Release(Key.W);
        if (Time.GameTime >= until) Say($"Autopilot: could not reach {Where(target)} in time; at {Where(player.Object.Position)}");
    }

    /// <summary>
    /// Backs off and sidesteps for a moment, to get round what was in the way: twice to one side, then twice to the
    /// other, long enough to clear a wall of sandbags.
    /// </summary>
    IEnumerator StepAside()
    {
        // Blocked again where it was blocked before: further back and further aside each time.
        var at = player.Object.Position;
        steppedFrom = Vector3.Distance(at, lastBlockedAt) < 3f ? steppedFrom + 1 : 0;
        lastBlockedAt = at;
        float longer = 1f + 0.5f * Math.Min(steppedFrom, 6);
        var side = stepsAside++ / 2 % 2 == 0 ? Key.A : Key.D;
        input.Release(Key.W);
        input.Hold(Key.S);
        yield return Wait.Seconds(0.4f * longer);
        input.Release(Key.S);
        input.Hold(side);
        yield return Wait.Seconds(1.3f * longer);
        input.Release(side);
    }

    int stepsAside, steppedFrom;
    bool detouring;
    Vector3 lastBlockedAt;

    /// <summary>Looks at a point with the mouse until the view has settled on it (the mouse look eases after the mouse).</summary>
    IEnumerator LookAt(Vector3 point, float timeout)
    {
        double until = Time.GameTime + timeout;
        int steady = 0;
        while (Time.GameTime < until)
        {
            float yawError = TurnTowards(point, 0.5f);
            float pitchError = PitchTowards(point);
            steady = MathF.Abs(yawError) < 1f && MathF.Abs(pitchError) < 1f ? steady + 1 : 0;
            if (steady >= 8) yield break;
            yield return null;
        }
    }

    /// <summary>Moves the mouse sideways towards a point; the remaining yaw error in degrees.</summary>
    float TurnTowards(Vector3 target, float deadZone)
    {
        var eye = Eye.Position;
        float wanted = MathF.Atan2(target.X - eye.X, target.Z - eye.Z) * Angles.RadToDeg;
        float error = DeltaAngle(SignedYaw(Eye.Rotation), wanted);
        if (MathF.Abs(error) > deadZone) input.MoveMouse(new Vector2(Math.Clamp(error * 2.5f, -60f, 60f), 0f));
        return error;
    }

    float PitchTowards(Vector3 target)
    {
        var eye = Eye.Position;
        float flat = new Vector2(target.X - eye.X, target.Z - eye.Z).Length();
        float wanted = MathF.Atan2(eye.Y - target.Y, flat) * Angles.RadToDeg;
        float pitch = Angles.ToEuler(Eye.Rotation).X;
        if (pitch > 180f) pitch -= 360f;
        float error = wanted - pitch;
        if (MathF.Abs(error) > 1f) input.MoveMouse(new Vector2(0f, Math.Clamp(error * 2.5f, -40f, 40f)));
        return error;
    }

    static float SignedYaw(Quaternion rotation)
    {
        var f = Vector3.Transform(Vector3.UnitZ, rotation);
        return MathF.Atan2(f.X, f.Z) * Angles.RadToDeg;
    }

    static float DeltaAngle(float from, float to)
    {
        float d = (to - from) % 360f;
        if (d > 180f) d -= 360f;
        if (d < -180f) d += 360f;
        return d;
    }

    /// <summary>Walks up to a usable object, looks at it and uses it with E.</summary>
    IEnumerator UseObject(SceneObject target, string what)
    {
        var point = target.GetComponent<Collider>() is { } c ? target.TransformPoint(c.Center) : target.Position;
        yield return WalkTo(point, 1.4f, 40f);
        doing = "looking at " + what;
        yield return LookAt(point, 3f);
        Say($"Autopilot: using {what}");
        input.Tap(Key.E);
        yield return Wait.Seconds(0.6f);
    }

    /// <summary>Taps a button's own key (Restart's R, the selection's Space, a panel's Enter) and lets things settle.</summary>
    IEnumerator PressKey(Key key, float settle = 0.4f)
    {
        input.TapOwnKey(key);
        yield return Wait.Seconds(settle);
    }

    /// <summary>Taps a control's key, wherever the player bound it (the shop's B), and lets things settle.</summary>
    IEnumerator PressControl(Key control, float settle = 0.4f)
    {
        input.Tap(control);
        yield return Wait.Seconds(settle);
    }
}
