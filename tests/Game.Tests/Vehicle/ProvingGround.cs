using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.Platform.Vehicle;
using Roadworthy.Game.Scenes;

namespace Roadworthy.Game.Tests.Vehicle;

/// <summary>
/// A vehicle of the lineup on a flat slab 6 km long and 600 m wide, its engine running, driven through its inputs as
/// a test driver would: the figures a road test gives (0–100 km/h, top speed, braking from 100, grip on a 50 m circle,
/// the revs and the fuel of a cruise), measured at frames of 1/60 s.
/// </summary>
internal sealed class ProvingGround : IDisposable
{
    const float Kmh = 1f / 3.6f;
    public readonly GameTestHost Game;
    public readonly VehicleController Car;

    public ProvingGround(VehicleModel model, Action<Scene>? more = null)
    {
        VehicleController car = null!;
        Game = GameTestHost.Start(build: scene =>
        {
            Props.SolidBox(scene, "Slab", new Vector3(0f, -0.5f, 2600f), new Vector3(600f, 1f, 6000f), Color.Gray);
            car = LineupPrefab.Create(scene, model, new Vector3(0f, 0f, -200f), 0f);
            car.externalController = true;
            more?.Invoke(scene);
        });
        Car = car;
        Game.RunSeconds(0.5);
        Car.StartEngine();
        Game.RunSeconds(1.2);
    }

    public static ProvingGround For(string name) => new(VehicleLineup.Models.Single(m => m.Name == name));

    /// <summary>Every forward gear the car has been in since it was built.</summary>
    public readonly SortedSet<int> GearsUsed = [];

    public float Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            Game.RunFrames(1);
            if (Car.Gear > 0) GearsUsed.Add(Car.Gear);
        }
        return Car.Speed;
    }

    /// <summary>Seconds of full throttle from a standstill to 100 km/h.</summary>
    public float ZeroToHundred()
    {
        Car.throttleInput = 1f;
        int frames = 0;
        while (Car.Speed < 100f && frames < 60 * 40) { Step(); frames++; }
        return frames / 60f;
    }

    /// <summary>The speed where full throttle stops gaining (under 0.3 km/h in 5 s), and the gear it is reached in.</summary>
    public (float Kmh, int Gear) TopSpeed()
    {
        Car.throttleInput = 1f;
        float before = 0f;
        for (int second = 0; second < 150; second += 5)
        {
            float now = Step(300);
            if (now - before < 0.3f) break;
            before = now;
        }
        return (Car.Speed, Car.Gear);
    }

    /// <summary>Up to 100 km/h, then the brake alone: metres to a stop, and the most the nose dipped, in degrees.</summary>
    public (float Metres, float DiveDegrees) BrakingFromHundred()
    {
        Car.throttleInput = 1f;
        while (Car.Speed < 101f) Step();
        Car.throttleInput = 0f;
        // The metres from the moment the speed falls through 100 km/h, as a road test times them.
        Car.brakeInput = 1f;
        while (Car.Speed > 100f) Step();
        var from = Car.Object.Position;
        float dive = 0f;
        for (int frame = 0; frame < 60 * 15 && Car.Speed > 0.3f; frame++)
        {
            Step();
            dive = MathF.Max(dive, Pitch());
        }
        Car.brakeInput = 0f;
        return (Vector3.Distance(from, Car.Object.Position), dive);
    }

    /// <summary>Nose-down pitch of the body, in degrees.</summary>
    public float Pitch() => MathF.Asin(Math.Clamp(-Car.Object.Forward.Y, -1f, 1f)) * Angles.RadToDeg;

    /// <summary>Roll of the body towards the right, in degrees.</summary>
    public float Roll() => MathF.Asin(Math.Clamp(-Car.Object.Right.Y, -1f, 1f)) * Angles.RadToDeg;

    /// <summary>
    /// Round a circle of 50 m to the left at a speed raised by 1 km/h a second, the steering holding the line: the most
    /// sideways acceleration, in g, held over a second while the car keeps within 2 m of the circle, and the most body
    /// roll meanwhile, in degrees.
    /// </summary>
    public (float G, float RollDegrees) CircleGrip(float radius = 50f)
    {
        // The centre to the left of the car, which heads along +z.
        var centre = Car.Object.Position + new Vector3(-radius, 0f, 0f);
        float target = 30f, steer = 0f, best = 0f, roll = 0f;
        var window = new Queue<float>();
        float sum = 0f;
        int wide = 0;
        for (int frame = 0; frame < 60 * 90 && wide < 60; frame++)
        {
            var p = Car.Object.Position - centre;
            var flat = new Vector2(p.X, p.Z);
            float r = flat.Length();
            var outward = flat / r;
            var v = Car.Body!.Velocity;
            float radialSpeed = Vector2.Dot(new Vector2(v.X, v.Z), outward);
            float error = r - radius;
            // A slow trim holds the circle; how far out and how fast outward the car goes are corrected at once.
            steer = Math.Clamp(steer - (0.3f * error + 0.3f * radialSpeed) * (1f / 60f), -1f, 1f);
            Car.steerInput = Math.Clamp(steer - 0.05f * error - 0.12f * radialSpeed, -1f, 1f);
            // A steady circle is driven on a trailing throttle, never quite lifting.
            Car.throttleInput = Math.Clamp((target - Car.Speed) * 0.2f + 0.1f, 0.1f, 1f);
            Step();
            if (frame > 60 * 8) target += 1f / 60f;

            float speed = new Vector2(v.X, v.Z).Length();
            float g = speed * speed / r / 9.81f;
            window.Enqueue(g);
            sum += g;
            if (window.Count > 60) sum -= window.Dequeue();
            bool onLine = MathF.Abs(error) < 2f;
            if (frame > 60 * 8 && onLine && window.Count == 60) best = MathF.Max(best, sum / 60f);
            if (onLine) roll = MathF.Max(roll, MathF.Abs(Roll()));
            wide = onLine || frame < 60 * 8 ? 0 : wide + 1;
        }
        Car.steerInput = 0f;
        Car.throttleInput = 0f;
        return (best, roll);
    }

    /// <summary>Holds a speed with the throttle for some seconds; the metres covered.</summary>
    public float Hold(float kmh, double seconds)
    {
        var from = Car.Object.Position;
        for (int frame = 0; frame < seconds * 60; frame++)
        {
            Car.throttleInput = Math.Clamp((kmh - Car.Speed) * 0.15f + 0.25f, 0f, 1f);
            Car.brakeInput = Car.Speed > kmh + 4f ? 0.3f : 0f;
            Step();
        }
        return Vector3.Distance(from, Car.Object.Position);
    }

    /// <summary>Brought to a speed flat out from where it is (or let slow to it) and held there for a moment.</summary>
    public void Reach(float kmh, float throttle = 1f)
    {
        Car.throttleInput = throttle;
        for (int frame = 0; frame < 60 * 60 && Car.Speed < kmh; frame++) Step();
        Car.throttleInput = 0f;
        for (int frame = 0; frame < 60 * 60 && Car.Speed > kmh + 1f; frame++) Step();
        Hold(kmh, 6);
    }

    /// <summary>Fuel used per 100 km while holding a speed for 30 s, after settling at it.</summary>
    public float FuelPer100Km(float kmh)
    {
        Car.useFuelConsumption = true;
        float before = Car.fuelTank;
        float metres = Hold(kmh, 30);
        return (before - Car.fuelTank) / metres * 100_000f;
    }

    /// <summary>Whether full throttle from a standstill at its foot takes the car up a slope of this grade, 40 m long.</summary>
    public static bool Climbs(VehicleModel model, float grade)
    {
        float angle = MathF.Atan(grade) * Angles.RadToDeg;
        float length = 40f;
        float rise = length * MathF.Sin(angle * Angles.DegToRad), run = length * MathF.Cos(angle * Angles.DegToRad);
        using var ground = new ProvingGround(model, scene =>
        {
            var ramp = Props.SolidBox(scene, "Ramp", new Vector3(0f, rise / 2f - 0.5f * MathF.Cos(angle * Angles.DegToRad), Foot + run / 2f),
                new Vector3(8f, 1f, length), Color.Gray);
            ramp.Rotation = Angles.FromEuler(-angle, 0f, 0f);
            Props.SolidBox(scene, "Top", new Vector3(0f, rise - 0.5f, Foot + run + 30f), new Vector3(8f, 1f, 60f), Color.Gray);
        });
        var car = ground.Car;
        car.throttleInput = 1f;
        for (int frame = 0; frame < 60 * 25; frame++)
        {
            ground.Step();
            if (car.Object.Position.Y > rise + 0.2f && car.Object.Position.Z > Foot + run + 2f) return true;
        }
        return false;
    }

    /// <summary>Where a ramp's foot is, a few metres ahead of the car.</summary>
    const float Foot = -192f;

    public void Dispose() => Game.Dispose();
}
