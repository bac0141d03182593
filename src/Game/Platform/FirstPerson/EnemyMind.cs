using System.Numerics;
using Roadworthy.Engine;

namespace Roadworthy.Game.Platform.FirstPerson;

/// <summary>
/// An enemy: it notices the player within <see cref="noticeRange"/> (or once hurt, from anywhere), chases, and
/// strikes at close range every <see cref="attackInterval"/> seconds, taking the player's hit points. A blow that
/// knocks it back stops it for as long, and it gathers itself for half an interval before it strikes again.
/// </summary>
public sealed class EnemyMind : NpcMind
{
    public float noticeRange = 16f;
    public float attackRange = 1.7f;
    public float attackDamage = 10f;
    public float attackInterval = 1f;
    public float chaseSpeed = 2.6f;
    /// <summary>Swung while attacking; optional.</summary>
    public SceneObject? arm;

    bool alerted;
    double nextAttackAt;
    // The aim's share of a blow carried over, so that an aim of 0.6 lands three blows in five, never at random.
    [DoNotClone] float aimCarried;

    public bool IsChasing { get; private set; }

    public override void Hurt(Vector3 attackerPosition) => alerted = true;

    // Straight at the player, or round whatever is in the way.
    void Chase(Vector3 toPlayer, float dt)
    {
        if (Walk(toPlayer, chaseSpeed, dt)) return;
        var left = new Vector3(-toPlayer.Z, 0f, toPlayer.X);
        if (!Walk(toPlayer + left, chaseSpeed, dt)) Walk(toPlayer - left, chaseSpeed, dt);
    }

    bool Lands(IFightOdds? odds)
    {
        aimCarried += Math.Min(odds?.AimFactor ?? 1f, 1f);
        if (aimCarried < 1f - 1e-4f) return false;
        aimCarried -= 1f;
        return true;
    }

    protected override void FixedUpdate()
    {
        float dt = Time.DeltaTime;
        IsChasing = false;
        if (Stagger(dt))
        {
            alerted = true;
            nextAttackAt = Time.GameTime + attackInterval * 0.5f;
            if (arm != null) arm.LocalEulerAngles = Vector3.Zero;
            return;
        }
        var player = Player;
        if (player == null || player.IsDead || !player.Object.ActiveInHierarchy) return;
        var odds = Host.Services.Get<IFightOdds>();
        if (odds is { MayEngage: false }) return;
        var toPlayer = Flat(player.Object.Position - Object.Position);
        float distance = toPlayer.Length();
        if (!alerted && distance > noticeRange) return;
        alerted = true;
        IsChasing = true;
        if (distance > attackRange * 0.8f) Chase(toPlayer, dt);
        else TurnTowards(toPlayer, dt);
        if (distance <= attackRange && Time.GameTime >= nextAttackAt)
        {
            nextAttackAt = Time.GameTime + attackInterval;
            if (Lands(odds)) player.ApplyDamage(attackDamage * (odds?.DamageFactor ?? 1f));
        }
        if (arm != null)
        {
            float swing = (float)Math.Max(0.0, nextAttackAt - Time.GameTime) / attackInterval;
            arm.LocalEulerAngles = new Vector3(-100f * swing, 0f, 0f);
        }
    }
}
