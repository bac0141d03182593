using System.Numerics;
using Roadworthy.Engine;

namespace Roadworthy.Game.Platform.FirstPerson;

/// <summary>
/// The walking player: the object "FPS Player", tagged "Player", an upright capsule body. It walks and runs with
/// the "Horizontal" and "Vertical" axes, jumps, falls and collides with the world. While its body is dynamic the
/// physics world moves it; while the body is kinematic it moves itself, feeling for walls and ground with rays.
/// Its hit points fall when enemies hurt it, each blow with a grunt and the time kept for the HUD's red flash; at 0 it
/// raises <see cref="Died"/> and the gameplay scene decides what follows.
/// </summary>
public partial class FPSPlayer : Component
{
    public const string ObjectName = "FPS Player";
    public const string PlayerTag = "Player";

    /// <summary>The player's eye: the object that carries its camera, a child of the player at eye height.</summary>
    public SceneObject? cameraObject;
    public float maximumHitPoints = 100f;
    /// <summary>The current hit points, which the HUD shows.</summary>
    public float hitPoints = 100f;
    public float walkSpeed = 4f;
    public float runSpeed = 7f;
    /// <summary>Upward speed at take-off, metres per second.</summary>
    public float jumpSpeed = 5f;
    public float gravity = 9.81f;
    /// <summary>Where the player's grunt is heard when a blow lands on it.</summary>
    public AudioSource? voice;
    public AudioClip? hurtSound;

    /// <summary>Raised once when the hit points reach 0.</summary>
    [field: DoNotClone] public event Action? Died;

    InputControl? input;
    RigidBody? body;
    CapsuleCollider? capsule;
    bool jumpRequested;
    float fallSpeed;

    public bool IsDead { get; private set; }
    /// <summary>When (game time) a blow last took hit points.</summary>
    public double LastHurtAt { get; private set; } = double.NegativeInfinity;
    public bool IsGrounded { get; private set; }
    /// <summary>How fast the player moves over the ground, metres per second.</summary>
    public float HorizontalSpeed { get; private set; }
    public RigidBody? Body => body;

    /// <summary>Takes hit points away; a dead player takes no more.</summary>
    public void ApplyDamage(float amount)
    {
        if (IsDead || amount <= 0f) return;
        hitPoints = Math.Max(0f, hitPoints - amount);
        LastHurtAt = Time.GameTime;
        if (hurtSound != null) voice?.PlayOneShot(hurtSound);
        if (hitPoints > 0f) return;
        IsDead = true;
        Died?.Invoke();
    }

    /// <summary>Up again with full hit points, for a player who goes on from a checkpoint.</summary>
    public void Revive()
    {
        IsDead = false;
        hitPoints = maximumHitPoints;
        fallSpeed = 0f;
        LastHurtAt = double.NegativeInfinity;
        if (body != null && !body.IsKinematic) body.Velocity = Vector3.Zero;
    }

    public void Heal(float amount)
    {
        if (IsDead || amount <= 0f) return;
        hitPoints = Math.Min(maximumHitPoints, hitPoints + amount);
    }

    protected override void Awake()
    {
        input = GetComponent<InputControl>();
        body = GetComponent<RigidBody>();
        capsule = GetComponent<CapsuleCollider>();
    }

    protected override void Start()
    {
        // A pause left behind by the previous scene ends when the player walks again.
        Time.TimeScale = 1f;
        OnPlayerStarted();
    }

    /// <summary>The game's hook at the player's start.</summary>
    partial void OnPlayerStarted();

    protected override void Update()
    {
        if (input != null && input.JumpPressed) jumpRequested = true;
    }

    protected override void FixedUpdate()
    {
        float dt = Time.DeltaTime;
        // A dead player falls where it stands and walks no more.
        var move = input != null && !IsDead ? input.Move : Vector2.Zero;
        float speed = input != null && input.Run ? runSpeed : walkSpeed;
        var forward = Object.Forward;
        forward.Y = 0f;
        forward = forward.LengthSquared() > 1e-8f ? Vector3.Normalize(forward) : Vector3.UnitZ;
        var right = new Vector3(forward.Z, 0f, -forward.X);
        var wish = (right * move.X + forward * move.Y) * speed;

        float halfHeight = HalfHeight;
        bool hasGround = Host.Physics.Raycast(Object.Position, -Vector3.UnitY, out var ground, halfHeight + 0.25f,
            FirstPersonLayers.AllButPlayer);
        bool jump = jumpRequested && !IsDead;
        jumpRequested = false;

        if (body != null && !body.IsKinematic) MoveDynamic(wish, hasGround && ground.Distance <= halfHeight + 0.08f, jump);
        else MoveKinematic(wish, hasGround, ground, halfHeight, jump, dt);
    }

    float HalfHeight => capsule != null ? capsule.Height * 0.5f * Object.LossyScale.Y : 0.9f;
    float Radius => capsule != null ? capsule.Radius : 0.4f;

    void MoveDynamic(Vector3 wish, bool grounded, bool jump)
    {
        var v = body!.Velocity;
        v.X = wish.X;
        v.Z = wish.Z;
        if (jump && grounded && v.Y <= 0.5f) v.Y = jumpSpeed;
        body.Velocity = v;
        body.WakeUp();
        IsGrounded = grounded;
        HorizontalSpeed = new Vector2(v.X, v.Z).Length();
    }

    void MoveKinematic(Vector3 wish, bool hasGround, RaycastHit ground, float halfHeight, bool jump, float dt)
    {
        var position = Object.Position;
        var step = BlockedByWalls(position, wish * dt, halfHeight);

        bool grounded = hasGround && fallSpeed <= 0f && ground.Distance <= halfHeight + 0.25f;
        if (grounded)
        {
            fallSpeed = 0f;
            position.Y = ground.Point.Y + halfHeight;
            if (jump)
            {
                fallSpeed = jumpSpeed;
                grounded = false;
            }
        }
        else fallSpeed -= gravity * dt;
        if (!grounded)
        {
            float rise = fallSpeed * dt;
            // Land on what lies below rather than sinking into it.
            if (rise < 0f && hasGround && ground.Distance + rise < halfHeight)
            {
                rise = halfHeight - ground.Distance;
                fallSpeed = 0f;
            }
            position.Y += rise;
        }
        Object.Position = position + step;
        IsGrounded = grounded;
        HorizontalSpeed = dt > 0f ? new Vector2(step.X, step.Z).Length() / dt : 0f;
    }

    /// <summary>The horizontal step that is left after sliding along whatever walls it would run into.</summary>
    Vector3 BlockedByWalls(Vector3 position, Vector3 step, float halfHeight)
    {
        for (int attempt = 0; attempt < 3; attempt++)
        {
            float length = step.Length();
            if (length < 1e-6f) return Vector3.Zero;
            if (!ProbeWall(position, step / length, length + Radius, halfHeight, out var wall)) return step;
            var normal = new Vector3(wall.Normal.X, 0f, wall.Normal.Z);
            if (normal.LengthSquared() < 1e-6f) return step;
            normal = Vector3.Normalize(normal);
            float into = Vector3.Dot(step, normal);
            if (into >= 0f) return step;
            step -= normal * into;
        }
        return Vector3.Zero;
    }

    bool ProbeWall(Vector3 position, Vector3 direction, float reach, float halfHeight, out RaycastHit wall)
    {
        // Knee, waist and head height, so a low kerb and a beam at brow height both stop the player.
        for (int i = 0; i < 3; i++)
        {
            float height = -halfHeight + 0.35f + i * (halfHeight * 2f - 0.5f) / 2f;
            if (Host.Physics.Raycast(position + new Vector3(0f, height, 0f), direction, out wall, reach, FirstPersonLayers.AllButPlayer))
                return true;
        }
        wall = default;
        return false;
    }
}
