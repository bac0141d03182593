using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.Platform.FirstPerson;

namespace Roadworthy.Game;

/// <summary>
/// A plain walk for the test track's stand-in player: W A S D move it, the mouse turns it and tilts its eye.
/// It sets the velocity of the player's rigid body, keeping what gravity gives it.
/// </summary>
public sealed class TrackWalker : Component
{
    public float walkSpeed = 4f;
    public float lookSpeed = 2f;

    [DoNotClone] RigidBody? body;
    [DoNotClone] FPSPlayer? player;
    [DoNotClone] float pitch;

    protected override void Awake()
    {
        body = GetComponent<RigidBody>();
        player = GetComponent<FPSPlayer>();
    }

    protected override void OnEnable() => Input.PointerCaptured = true;

    protected override void Update()
    {
        float yaw = Object.EulerAngles.Y + Input.GetAxis("Mouse X") * lookSpeed;
        Object.Rotation = Angles.FromEuler(0f, yaw, 0f);
        pitch = Math.Clamp(pitch - Input.GetAxis("Mouse Y") * lookSpeed, -80f, 80f);
        if (player?.cameraObject != null && player.cameraObject.Parent == Object)
            player.cameraObject.LocalRotation = Angles.FromEuler(pitch, 0f, 0f);
    }

    protected override void FixedUpdate()
    {
        if (body == null) return;
        Vector3 move = Object.Forward * Input.GetAxis("Vertical") + Object.Right * Input.GetAxis("Horizontal");
        if (move.LengthSquared() > 1f) move = Vector3.Normalize(move);
        Vector3 v = body.Velocity;
        body.Velocity = new Vector3(move.X * walkSpeed, v.Y, move.Z * walkSpeed);
    }
}
