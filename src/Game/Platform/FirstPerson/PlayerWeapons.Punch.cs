using System.Numerics;
using Roadworthy.Engine;

namespace Roadworthy.Game.Platform.FirstPerson;

/// <summary>
/// Empty hands punch: the fire button throws the right fist forward, and the blow lands on the first NPC it finds
/// within the hands' reach in a fan of rays round the aim (the aim need not be exact at arm's length), takes its hit
/// points and throws it back, so that it reels for a moment. Held, the button punches again at the hands' interval.
/// Hands that hold something (a carried supply) do not punch.
/// </summary>
public partial class PlayerWeapons
{
    /// <summary>How fast a punch throws an NPC back, metres per second at first, and for how long it reels.</summary>
    public float punchKnockSpeed = 6f;
    public float punchStagger = 0.5f;
    /// <summary>Seconds the fist takes out and back.</summary>
    public float punchTime = 0.3f;
    /// <summary>How far forward the fist goes at the height of a punch, in metres.</summary>
    public float punchLunge = 0.32f;

    /// <summary>Where a punch feels for its target round the aim: degrees to the side, then degrees down.</summary>
    static readonly Vector2[] PunchFan =
        [new(0f, 0f), new(-10f, 0f), new(10f, 0f), new(0f, 14f), new(-20f, 0f), new(20f, 0f), new(-12f, 14f), new(12f, 14f), new(0f, 28f)];

    double punchStartedAt = double.NegativeInfinity;

    /// <summary>True while the fist is out.</summary>
    public bool IsPunching => Time.GameTime < punchStartedAt + punchTime;

    /// <summary>Free unless the game says the hands are full (a carried supply), through the host's <see cref="IHandsCheck"/>.</summary>
    public bool HandsFree => Host.Services.Get<IHandsCheck>()?.HandsBusy != true;

    void Punch(Weapon hands)
    {
        if (!HandsFree) return;
        punchStartedAt = Time.GameTime;
        if (hands.shotSound != null) audioSource?.PlayOneShot(hands.shotSound);
        var eye = player?.cameraObject;
        if (eye == null) return;
        for (int i = 0; i < PunchFan.Length; i++)
        {
            var direction = Turned(eye, PunchFan[i]);
            if (!Host.Physics.Raycast(eye.Position, direction, out var hit, hands.range, rayMask)) continue;
            var npc = hit.Object.GetComponentInParent<CharacterDamage>();
            if (npc == null || npc.IsDead) continue;
            npc.ApplyDamage(hands.damage, direction, eye.Position, Object, causedByPlayer: true, explosion: false, hit.Object, hands.force);
            if (!npc.IsDead) npc.GetComponent<NpcMind>()?.Knock(direction * punchKnockSpeed, punchStagger);
            Landed(npc);
            return;
        }
    }

    /// <summary>The eye's forward turned by degrees to the side (right positive) and then down.</summary>
    static Vector3 Turned(SceneObject eye, Vector2 degrees)
    {
        var side = Quaternion.CreateFromAxisAngle(eye.Up, degrees.X * Angles.DegToRad);
        var down = Quaternion.CreateFromAxisAngle(eye.Right, degrees.Y * Angles.DegToRad);
        return Vector3.Normalize(Vector3.Transform(Vector3.Transform(eye.Forward, down), side));
    }

    /// <summary>The fist's place in hand: out and back along a half sine over the punch, a little in towards the aim.</summary>
    Vector3 FistOffset()
    {
        if (!IsPunching) return Vector3.Zero;
        float reach = MathF.Sin(MathF.PI * (float)((Time.GameTime - punchStartedAt) / punchTime));
        return new Vector3(-0.12f * reach, 0.06f * reach, punchLunge * reach);
    }
}
