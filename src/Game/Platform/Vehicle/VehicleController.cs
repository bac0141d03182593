using System.Numerics;
using Roadworthy.Engine;

namespace Roadworthy.Game.Platform.Vehicle;

/// <summary>
/// The driving component of a vehicle: engine, gearbox, wheels and the supply that keeps the engine turning.
/// The engine model is in VehicleController.Engine.cs, the gearbox in VehicleController.Gearbox.cs, the wheels
/// in VehicleController.Wheels.cs. Every physics step runs, in this order: the engine and its sound, the wheels
/// (suspension, traction, brakes) with the gearbox and clutch, then <see cref="GameStepsInPhysicsStep"/> where the
/// game's own per-step work goes, then steering, drag and stability assistance.
/// </summary>
public partial class VehicleController : Component
{
    /// <summary>Whether the engine's supply runs down as it turns; set per vehicle.</summary>
    public bool useFuelConsumption = false;
    public float fuelTankCapacity = 25f;
    public float fuelTank = 25f;
    public float fuelConsumptionRate = 0.1f;
    /// <summary>Engine speed in revolutions per minute; 0 when stopped.</summary>
    public float engineRPM;
    public bool engineRunning;
    /// <summary>Engine supply: 1 while supplied, 0 when cut.</summary>
    public float fuelInput;

    /// <summary>Whether the player's controls drive this vehicle; the enter/exit manager switches it.</summary>
    public bool canControl;
    /// <summary>Set when something other than the player's controls writes the inputs below (a demo, an AI).</summary>
    public bool externalController;

    /// <summary>The inputs of the physics steps: throttle and brake 0 to 1, steer -1 (left) to 1 (right), handbrake 0 or 1.</summary>
    public float throttleInput, brakeInput, steerInput, handbrakeInput;

    /// <summary>Where the driver stands after getting out; when none, 1.5 units to the vehicle's left.</summary>
    public SceneObject? getOutPoint;
    /// <summary>The walking player while it drives this vehicle.</summary>
    public SceneObject? driver;

    /// <summary>Top speed in km/h, reached in the higher gears.</summary>
    public float maxSpeed = 150f;
    public float maxReverseSpeed = 30f;
    /// <summary>Air resistance: newtons per (metre per second) squared.</summary>
    public float dragCoefficient = 0.35f;
    /// <summary>Most steering angle of the front wheels, at a standstill; less at speed.</summary>
    public float maxSteerAngle = 34f;
    public float highSpeedSteerAngle = 9f;
    /// <summary>How fast the steering follows the input, in full turns of the input per second.</summary>
    public float steerSpeed = 4f;
    /// <summary>
    /// How fast a held steering input winds the wheel in, in shares of full lock per second, at a standstill and at top
    /// speed, and how fast it comes back when let go: a key is all or nothing, so a tap nudges and a held key turns more.
    /// </summary>
    public float steerRise = 2f, highSpeedSteerRise = 0.8f;
    /// <summary>
    /// The sharpest turn the lock allows at speed, as the acceleration across the road in m/s², a little inside what the
    /// tyres hold: at speed the lock shrinks to keep to it, so full steering turns the car rather than spinning it.
    /// </summary>
    public float corneringLimit = 8f;
    /// <summary>How hard the assist damps the car's turning while the wheel is let go, per kilogram.</summary>
    public float straightLineAssist = 0.25f;

    [DoNotClone] RigidBody? body;
    /// <summary>The steering input as wound in so far, -1 to 1.</summary>
    [DoNotClone] float steerWound;
    /// <summary>How fast the let-go wheel is coming back, in shares of full lock a second.</summary>
    [DoNotClone] float steerWoundRate;

    /// <summary>The rigid body this controller drives (on the same object).</summary>
    public RigidBody? Body => body;

    /// <summary>Speed along the vehicle's forward in metres per second; negative when reversing.</summary>
    public float ForwardSpeed { get; private set; }

    /// <summary>Speed over the ground in km/h, whichever way the vehicle moves (the bounce of the springs left out).</summary>
    public float Speed
    {
        get
        {
            if (body == null) return 0f;
            Vector3 v = body.Velocity, up = Object.Up;
            return (v - up * Vector3.Dot(v, up)).Length() * 3.6f;
        }
    }

    /// <summary>The front wheels' angle in degrees, positive to the right.</summary>
    public float SteerAngle { get; private set; }

    /// <summary>The vehicle's outline on the ground, in its own space: the span of its solid boxes across (x) and along (z).</summary>
    [DoNotClone] Vector2 outlineMin, outlineMax;

    /// <summary>The vehicle's outline on the ground, in its own space: the corners of the span of its solid boxes (x across, y along).</summary>
    public (Vector2 Min, Vector2 Max) Outline => (outlineMin, outlineMax);

    protected override void Awake()
    {
        body = GetComponent<RigidBody>();
        FindWheels();
        FindOutline();
        SetUpSound();
    }

    void FindOutline()
    {
        var boxes = new List<BoxCollider>();
        Object.GetComponents(boxes);
        outlineMin = new Vector2(float.MaxValue);
        outlineMax = new Vector2(float.MinValue);
        foreach (var box in boxes)
        {
            if (box.IsTrigger) continue;
            var centre = new Vector2(box.Center.X, box.Center.Z);
            var half = new Vector2(box.Size.X, box.Size.Z) / 2f;
            outlineMin = Vector2.Min(outlineMin, centre - half);
            outlineMax = Vector2.Max(outlineMax, centre + half);
        }
        if (outlineMin.X > outlineMax.X) outlineMin = outlineMax = Vector2.Zero;
    }

    /// <summary>The square of the distance on the ground from a point to the vehicle's outline; 0 within it.</summary>
    public float FlatDistanceSquaredTo(Vector3 point)
    {
        var local = Object.InverseTransformPoint(point);
        float dx = MathF.Max(MathF.Max(outlineMin.X - local.X, local.X - outlineMax.X), 0f);
        float dz = MathF.Max(MathF.Max(outlineMin.Y - local.Z, local.Z - outlineMax.Y), 0f);
        return dx * dx + dz * dz;
    }

    protected override void Update()
    {
        if (!externalController) ReadPlayerInput();
        PlaceWheelModels();
    }

    void ReadPlayerInput()
    {
        if (!canControl)
        {
            throttleInput = brakeInput = steerInput = 0f;
            handbrakeInput = 1f;
            return;
        }
        float vertical = Input.GetAxis(InputNames.Vertical);
        // Forward gears take W as throttle and S as brake; reverse swaps them.
        bool reversing = gear < 0;
        throttleInput = Math.Clamp(reversing ? -vertical : vertical, 0f, 1f);
        brakeInput = Math.Clamp(reversing ? vertical : -vertical, 0f, 1f);
        // A stick's small movements give smaller angles still, for fine control at speed; a key is all or nothing.
        float steer = Input.GetAxis(InputNames.Horizontal);
        steerInput = MathF.CopySign(MathF.Pow(MathF.Abs(steer), StickCurve), steer);
        handbrakeInput = Input.GetKey(Key.Space) ? 1f : 0f;
        if (Input.GetButtonDown(InputButtons.GearUp)) ShiftUp();
        if (Input.GetButtonDown(InputButtons.GearDown)) ShiftDown();
    }

    /// <summary>The power the steering axis is raised to: a stick half over steers a quarter.</summary>
    const float StickCurve = 2f;

    protected override void FixedUpdate() => PhysicsStep(Clock.FixedDeltaTime);

    /// <summary>One physics step of the vehicle; allocates nothing.</summary>
    internal void PhysicsStep(float dt)
    {
        if (body == null || body.IsKinematic)
        {
            // A parked vehicle's engine still winds down, and what it uses meanwhile is still used.
            UpdateEngine(dt, 0f);
            UpdateEngineSound();
            GameStepsInPhysicsStep();
            return;
        }
        Vector3 velocity = body.Velocity;
        ForwardSpeed = Vector3.Dot(velocity, Object.Forward);
        UpdateEngine(dt, LockedEngineRpm());
        UpdateEngineSound();
        UpdateWheels(dt);
        UpdateGearbox(dt);

        GameStepsInPhysicsStep();

        UpdateSteering(dt);
        ApplyDragAndStability(velocity);
    }

    /// <summary>
    /// The game's own work in every physics step of the vehicle: after the engine, wheels and gearbox, before
    /// steering and stability assistance. Implemented by the game in its own partial file.
    /// </summary>
    partial void GameStepsInPhysicsStep();

    void UpdateSteering(float dt)
    {
        float speed = MathF.Abs(ForwardSpeed);
        float speedShare = Math.Clamp(speed * 3.6f / maxSpeed, 0f, 1f);
        float wanted = Math.Clamp(steerInput, -1f, 1f);
        bool windingIn = MathF.Abs(wanted) > MathF.Abs(steerWound) && wanted * steerWound >= 0f;
        if (windingIn)
        {
            float rate = steerRise + (highSpeedSteerRise - steerRise) * speedShare;
            steerWound = MoveTowards(steerWound, wanted, rate * dt);
            steerWoundRate = 0f;
        }
        else
        {
            // Let go (or eased back), the wheel comes back on its caster like a damped spring: quickly, a little past
            // the middle, and settles, so the car straightens over about half a second rather than snapping.
            float pull = ReturnStiffness * (wanted - steerWound) - 2f * ReturnDamping * MathF.Sqrt(ReturnStiffness) * steerWoundRate;
            steerWoundRate += pull * dt;
            steerWound = Math.Clamp(steerWound + steerWoundRate * dt, -1f, 1f);
        }

        float limit = MathF.Min(maxSteerAngle + (highSpeedSteerAngle - maxSteerAngle) * speedShare, GripLock(speed));
        float step = steerSpeed * limit * dt;
        SteerAngle = MoveTowards(SteerAngle, steerWound * limit, MathF.Max(step, 1e-3f));
    }

    // The wheel's return: its stiffness (the square of its pace, per second squared) and damping share under 1, which
    // lets it swing a little past the middle.
    const float ReturnStiffness = 150f, ReturnDamping = 0.55f;

    /// <summary>
    /// The lock, in degrees, whose turn at this speed asks <see cref="corneringLimit"/> of the tyres, with the angle the
    /// front tyres slip at to give it.
    /// </summary>
    float GripLock(float speed)
    {
        if (speed < 1f) return maxSteerAngle;
        float turn = MathF.Atan(corneringLimit * Wheelbase / (speed * speed));
        float slip = corneringLimit / 9.81f / corneringStiffness / speed;
        return (turn + slip) * Angles.RadToDeg;
    }

    void ApplyDragAndStability(Vector3 velocity)
    {
        float speed = velocity.Length();
        if (speed > 0.01f) body!.AddForce(-velocity * (dragCoefficient * speed));
        if (groundedWheels == 0) return;
        // Downforce grows with speed and keeps the tyres loaded at the top end.
        body!.AddForce(-Object.Up * (speed * speed * 0.8f));
        // Damp the spin about the vertical a little when the driver does not steer, so straights stay straight
        // without the car being held on rails.
        if (MathF.Abs(steerInput) < 0.05f && handbrakeInput < 0.5f)
        {
            Vector3 up = Object.Up;
            float yawRate = Vector3.Dot(body.AngularVelocity, up);
            body.AddTorque(up * (-yawRate * body.Mass * straightLineAssist));
        }
    }

    // ---------- the messages of the enter/exit manager ----------

    /// <summary>The message "SetCanControl": whether the player's controls drive the vehicle.</summary>
    public void SetCanControl(bool state) => canControl = state;

    /// <summary>The message "SetEngine": start the engine (1 s later) or stop it.</summary>
    public void SetEngine(bool state)
    {
        if (state) StartEngine();
        else KillEngine();
    }

    internal static float MoveTowards(float current, float target, float maxDelta) =>
        MathF.Abs(target - current) <= maxDelta ? target : current + MathF.CopySign(maxDelta, target - current);
}
