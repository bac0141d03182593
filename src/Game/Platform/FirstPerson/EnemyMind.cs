using System.Numerics;
using Roadworthy.Engine;

namespace Roadworthy.Game.Platform.FirstPerson;

/// <summary>
/// An enemy. It stands at its post until it knows of the player: it sees the player (within <see cref="noticeRange"/>,
/// inside its view cone, with no wall between), hears a shot within <see cref="hearingRange"/>, feels the player close,
/// is hurt, or is told by another enemy of its camp, each alerted one telling those within <see cref="alertRadius"/>.
/// Then it fights as its <see cref="role"/> says: a brawler or rusher chases and strikes at close range every
/// <see cref="attackInterval"/> seconds; a rifleman keeps its distance, shoots, and goes behind cover when shot at; a
/// sniper shoots from where it stands. Below <see cref="retreatBelow"/> of its hit points it falls back for a while. A
/// blow that knocks it back stops it for as long, and it gathers itself for half an interval before it strikes again.
/// </summary>
public sealed partial class EnemyMind : NpcMind
{
    public EnemyRole role = EnemyRole.Brawler;
    /// <summary>How far it sees, metres.</summary>
    public float noticeRange = 16f;
    /// <summary>Half the angle of its view cone, degrees either side of where it faces.</summary>
    public float viewHalfAngle = 60f;
    /// <summary>How far off a shot is heard, metres.</summary>
    public float hearingRange = 45f;
    /// <summary>How close the player may come unseen before it is felt, metres (never further than it sees).</summary>
    public float feelRange = 2.5f;
    /// <summary>How far its shout reaches the rest of its camp once it knows of the player, metres.</summary>
    public float alertRadius = 28f;
    public float attackRange = 1.7f;
    /// <summary>Hit points a blow (or a shot that lands) takes.</summary>
    public float attackDamage = 10f;
    /// <summary>Seconds between blows, or between shots.</summary>
    public float attackInterval = 1f;
    public float chaseSpeed = 2.6f;
    /// <summary>The share of its hit points below which it falls back for <see cref="RetreatSeconds"/>; 0 never.</summary>
    public float retreatBelow;
    /// <summary>Height of its eyes above its feet.</summary>
    public float sightHeight = 1.6f;
    /// <summary>Swung while attacking; optional.</summary>
    public SceneObject? arm;

    const float RetreatSeconds = 5f;
    static readonly Vector3 PlayerChest = new(0f, 0.35f, 0f);

    [DoNotClone] readonly List<EnemyMind> camp = new();
    PlayerWeapons? playerWeapons;
    FPSPlayer? knownPlayer;
    int shotsHeard;
    double nextAttackAt;
    // The difficulty's odds, found once (their figures are read each step); the aim's share of a blow carried over, so that an aim of 0.6 lands
    // three blows in five, never at random.
    [DoNotClone] IFightOdds? odds;
    [DoNotClone] float aimCarried;
    double retreatUntil = double.NegativeInfinity;
    bool retreated;
    double ignoreUntil = double.NegativeInfinity;
    CharacterDamage? damage;
    Vector3 post;
    float postYaw;

    public bool IsAlerted { get; private set; }
    public bool IsChasing { get; private set; }
    public bool IsRetreating => Time.GameTime < retreatUntil;
    /// <summary>When (game time) it last heard a shot or was hit: under fire for a few seconds after.</summary>
    public double UnderFireSince { get; private set; } = double.NegativeInfinity;
    bool UnderFire => Time.GameTime - UnderFireSince < 4.0;

    protected override void Start()
    {
        base.Start();
        odds = Host.Services.Get<IFightOdds>();
        damage = GetComponent<CharacterDamage>();
        post = Object.Position;
        postYaw = Object.EulerAngles.Y;
        StartGun();
    }

    public override void Hurt(Vector3 attackerPosition)
    {
        UnderFireSince = Time.GameTime;
        Alert();
        if (retreatBelow > 0f && !retreated && damage != null && damage.hitPoints < retreatBelow * damage.MaximumHitPoints)
        {
            retreated = true;
            retreatUntil = Time.GameTime + RetreatSeconds;
        }
    }

    /// <summary>Knows of the player from now on, and tells the rest of its camp.</summary>
    public void Alert()
    {
        if (IsAlerted || Time.GameTime < ignoreUntil) return;
        IsAlerted = true;
        camp.Clear();
        Host.FindObjectsOfType(camp);
        var at = Object.Position;
        for (int i = 0; i < camp.Count; i++)
        {
            var other = camp[i];
            if (other != this && Vector3.DistanceSquared(other.Object.Position, at) <= alertRadius * alertRadius)
                other.AlertedBy();
        }
        camp.Clear();
    }

    // Told by another: it knows too, but the word goes no further than the one who shouted.
    void AlertedBy()
    {
        if (Time.GameTime >= ignoreUntil) IsAlerted = true;
    }

    /// <summary>
    /// Back to its post, knowing nothing of the player, for a player who starts again from a checkpoint: it takes no
    /// notice for <paramref name="graceSeconds"/>.
    /// </summary>
    public void StandDown(float graceSeconds)
    {
        IsAlerted = false;
        IsChasing = false;
        UnderFireSince = double.NegativeInfinity;
        retreatUntil = double.NegativeInfinity;
        ignoreUntil = Time.GameTime + graceSeconds;
        LeaveCover();
        Object.Position = post;
        Object.EulerAngles = new Vector3(0f, postYaw, 0f);
        SetYaw(postYaw);
        if (playerWeapons != null) shotsHeard = playerWeapons.ShotsFired;
    }

    protected override void FixedUpdate()
    {
        float dt = Time.DeltaTime;
        IsChasing = false;
        ShowFlash();
        if (Stagger(dt))
        {
            Alert();
            nextAttackAt = Time.GameTime + attackInterval * 0.5f;
            if (arm != null) arm.LocalEulerAngles = Vector3.Zero;
            return;
        }
        var player = Player;
        if (player == null || player.IsDead || !player.Object.ActiveInHierarchy) return;
        if (odds is { MayEngage: false }) return;
        var toPlayer = Flat(player.Object.Position - Object.Position);
        float distance = toPlayer.Length();
        Sense(player, distance);
        if (!IsAlerted) return;
        IsChasing = true;
        if (IsRetreating)
        {
            if (role != EnemyRole.Sniper) FleeFrom(player.Object.Position, chaseSpeed, dt);
            return;
        }
        if (role is EnemyRole.Rifleman or EnemyRole.Sniper) Shoot(player, toPlayer, distance, dt);
        else Strike(player, toPlayer, distance, dt);
    }

    /// <summary>Hears the player's shots, sees the player, feels the player close.</summary>
    void Sense(FPSPlayer player, float distance)
    {
        if (player != knownPlayer)
        {
            knownPlayer = player;
            playerWeapons = player.GetComponent<PlayerWeapons>();
            shotsHeard = playerWeapons?.ShotsFired ?? 0;
        }
        if (playerWeapons != null && playerWeapons.ShotsFired != shotsHeard)
        {
            shotsHeard = playerWeapons.ShotsFired;
            if (distance <= hearingRange)
            {
                UnderFireSince = Time.GameTime;
                Alert();
            }
        }
        if (IsAlerted) return;
        if (distance <= Math.Min(feelRange, noticeRange) || Sees(player)) Alert();
    }

    /// <summary>Whether the player's chest is in its sight now.</summary>
    public bool Sees(FPSPlayer player) => EnemySenses.CanSee(Host.Physics, Eye, Object.Forward,
        player.Object.Position + PlayerChest, noticeRange, viewHalfAngle);

    Vector3 Eye => Object.Position + new Vector3(0f, sightHeight, 0f);

    // Straight at the player, or round whatever is in the way.
    void Chase(Vector3 toPlayer, float dt)
    {
        if (Walk(toPlayer, chaseSpeed, dt)) return;
        var left = new Vector3(-toPlayer.Z, 0f, toPlayer.X);
        if (!Walk(toPlayer + left, chaseSpeed, dt)) Walk(toPlayer - left, chaseSpeed, dt);
    }

    float DamageFactor => odds?.DamageFactor ?? 1f;

    bool Lands()
    {
        aimCarried += Math.Min(odds?.AimFactor ?? 1f, 1f);
        if (aimCarried < 1f - 1e-4f) return false;
        aimCarried -= 1f;
        return true;
    }

    /// <summary>Up to the player and a blow every interval at close range.</summary>
    void Strike(FPSPlayer player, Vector3 toPlayer, float distance, float dt)
    {
        if (distance > attackRange * 0.8f) Chase(toPlayer, dt);
        else TurnTowards(toPlayer, dt);
        if (distance <= attackRange && Time.GameTime >= nextAttackAt)
        {
            nextAttackAt = Time.GameTime + attackInterval;
            if (Lands()) player.ApplyDamage(attackDamage * DamageFactor);
        }
        if (arm != null)
        {
            float swing = (float)Math.Max(0.0, nextAttackAt - Time.GameTime) / attackInterval;
            arm.LocalEulerAngles = new Vector3(-100f * swing, 0f, 0f);
        }
    }
}
