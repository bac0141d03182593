using System.Numerics;
using Roadworthy.Engine;

namespace Roadworthy.Game.Platform.FirstPerson;

/// <summary>
/// What moves an NPC about: it walks its object over the ground on the level it stands on, turning to face where
/// it goes, and stops at walls. The NPC damage component tells it of every hit and switches it off at death.
/// </summary>
public abstract class NpcMind : Component
{
    public float walkSpeed = 1.5f;
    /// <summary>Degrees per second the NPC turns towards where it goes.</summary>
    public float turnSpeed = 240f;
    /// <summary>Height above the object's origin from which it feels for walls.</summary>
    public float eyeHeight = 0.8f;

    /// <summary>Seconds between two looks for the walking player while there is none to be found.</summary>
    const double LookForPlayerEvery = 0.5;

    FPSPlayer? player;
    double lookForPlayerAt;
    float yaw;
    Vector3 knock;
    float knockSeconds;
    double staggeredUntil = double.NegativeInfinity;

    /// <summary>
    /// The walking player. An NPC that wakes while the player sits in a vehicle (the player's object inactive, so not
    /// to be found) looks again now and then until it finds one.
    /// </summary>
    protected FPSPlayer? Player
    {
        get
        {
            if (player == null && Time.GameTime >= lookForPlayerAt)
            {
                player = Host.FindObjectOfType<FPSPlayer>();
                lookForPlayerAt = Time.GameTime + LookForPlayerEvery;
            }
            return player;
        }
    }

    // The player is looked for on the first ask, not here: an animal that never asks never searches the scene.
    protected override void Start() => yaw = Object.EulerAngles.Y;

    /// <summary>A hit from an attacker standing at <paramref name="attackerPosition"/>.</summary>
    public virtual void Hurt(Vector3 attackerPosition) { }

    /// <summary>True while a blow's knock is still on it: it is thrown back and does nothing else.</summary>
    public bool IsStaggered => Time.GameTime < staggeredUntil;

    /// <summary>
    /// A blow that throws the NPC back: it slides along the ground at <paramref name="velocity"/>, slowing to a stop
    /// by the end of <paramref name="seconds"/>, and stops at walls.
    /// </summary>
    public void Knock(Vector3 velocity, float seconds)
    {
        knock = Flat(velocity);
        knockSeconds = Math.Max(seconds, 1e-3f);
        staggeredUntil = Time.GameTime + seconds;
    }

    /// <summary>One physics step of a knock; false once it is over, when the mind goes on as before.</summary>
    protected bool Stagger(float dt)
    {
        if (!IsStaggered) return false;
        // Slowing evenly to nothing over the knock's time.
        float left = (float)(staggeredUntil - Time.GameTime) / knockSeconds;
        var step = knock * (dt * Math.Clamp(left, 0f, 1f));
        float length = step.Length();
        if (length > 1e-6f)
        {
            var eye = Object.Position + new Vector3(0f, eyeHeight, 0f);
            if (!Host.Physics.Raycast(eye, step / length, out _, 0.5f + length, FirstPersonLayers.WorldOnly)) Object.Position += step;
            else knock = Vector3.Zero;
        }
        return true;
    }

    /// <summary>Turns towards a flat direction and walks that way for one step; false when a wall is in the way.</summary>
    protected bool Walk(Vector3 direction, float speed, float dt)
    {
        direction.Y = 0f;
        if (direction.LengthSquared() < 1e-6f) return true;
        direction = Vector3.Normalize(direction);
        TurnTowards(direction, dt);
        return Step(direction, speed, dt);
    }

    /// <summary>One step along a flat unit direction without turning (a sidestep); false when a wall is in the way.</summary>
    protected bool Step(Vector3 direction, float speed, float dt)
    {
        var eye = Object.Position + new Vector3(0f, eyeHeight, 0f);
        if (Host.Physics.Raycast(eye, direction, out _, 0.7f + speed * dt, FirstPersonLayers.WorldOnly)) return false;
        Object.Position += direction * (speed * dt);
        return true;
    }

    /// <summary>One step of running away from a point; along the wall, to one side, where a wall is in the way.</summary>
    protected void FleeFrom(Vector3 threat, float speed, float dt)
    {
        var away = Flat(Object.Position - threat);
        if (away.LengthSquared() < 1e-4f) away = Object.Forward;
        if (!Walk(away, speed, dt)) Walk(new Vector3(away.Z, 0f, -away.X), speed, dt);
    }

    /// <summary>Faces <paramref name="degrees"/> about the vertical at once.</summary>
    protected void SetYaw(float degrees)
    {
        yaw = degrees;
        Object.Rotation = Angles.FromEuler(new Vector3(0f, yaw, 0f));
    }

    protected void TurnTowards(Vector3 direction, float dt)
    {
        float wanted = MathF.Atan2(direction.X, direction.Z) * (180f / MathF.PI);
        float difference = ((wanted - yaw) % 360f + 540f) % 360f - 180f;
        float turn = turnSpeed * dt;
        yaw += Math.Clamp(difference, -turn, turn);
        Object.Rotation = Angles.FromEuler(new Vector3(0f, yaw, 0f));
    }

    protected static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
