using System.Numerics;
using Roadworthy.Engine;

namespace Roadworthy.Game.Platform.FirstPerson;

/// <summary>How a rifleman or sniper shoots: aimed at the player's chest with an error of up to <see cref="aimSpread"/>.</summary>
public sealed partial class EnemyMind
{
    /// <summary>Degrees by which a shot may go off the aim.</summary>
    public float aimSpread = 5f;
    /// <summary>A rifleman backs away from a player nearer than this, metres.</summary>
    public float keepNear = 9f;
    /// <summary>A rifleman comes closer to a player further than this, metres.</summary>
    public float keepFar = 24f;
    /// <summary>The flash at the muzzle, shown for a moment at each shot; the shot leaves from it.</summary>
    public SceneObject? muzzle;
    public AudioClip? shotSound;

    const double FlashSeconds = 0.06;
    /// <summary>Beyond this a shot is heard at its faintest.</summary>
    const float FaintAt = 90f;
    const int ShotMask = ~(1 << FirstPersonLayers.Npc);

    AudioSource? voice;
    Tracers? tracers;
    Random random = new(1);
    double flashUntil;

    public int ShotsFired { get; private set; }
    public int ShotsLanded { get; private set; }

    void StartGun()
    {
        voice = GetComponent<AudioSource>();
        // The same shots every run from the same post, so fights replay alike.
        random = new Random((int)(post.X * 73.0f) * 7919 + (int)(post.Z * 31.0f));
        muzzle?.SetActive(false);
    }

    /// <summary>One step of a shooter's fight: cover when shot at, its distance kept, a shot whenever the player is in sight.</summary>
    void Shoot(FPSPlayer player, Vector3 toPlayer, float distance, float dt)
    {
        if (role == EnemyRole.Sniper)
        {
            TurnTowards(toPlayer, dt);
            FireWhenSeen(player);
            return;
        }
        if (FightFromCover(player, distance, dt)) return;
        if (distance < keepNear) FleeFrom(player.Object.Position, chaseSpeed, dt);
        else if (distance > keepFar || !Sees(player)) Chase(toPlayer, dt);
        else
        {
            TurnTowards(toPlayer, dt);
            FireWhenSeen(player);
        }
    }

    void FireWhenSeen(FPSPlayer player)
    {
        if (Time.GameTime >= nextAttackAt && Sees(player)) Fire(player);
    }

    /// <summary>A shot at the player's chest, off by the aim's error; it lands if nothing is in the way.</summary>
    public void Fire(FPSPlayer player)
    {
        nextAttackAt = Time.GameTime + attackInterval * (0.85f + 0.3f * (float)random.NextDouble());
        var from = muzzle?.Position ?? Eye;
        var direction = EnemySenses.Scatter(player.Object.Position + PlayerChest - from, aimSpread / (odds?.AimFactor ?? 1f), random);
        float reach = Math.Max(noticeRange * 1.5f, 40f);
        var end = from + direction * reach;
        ShotsFired++;
        if (Host.Physics.Raycast(from, direction, out var hit, reach, ShotMask))
        {
            end = hit.Point;
            if (hit.Object.GetComponentInParent<FPSPlayer>() == player)
            {
                ShotsLanded++;
                player.ApplyDamage(attackDamage * DamageFactor);
            }
        }
        (tracers ??= Tracers.Of(Host)).Show(from, end);
        flashUntil = Time.GameTime + FlashSeconds;
        ShowFlash();
        if (shotSound != null && voice != null)
        {
            // Loud near, faint far off: the player hears how far away the shooter is.
            float heard = Vector3.Distance(from, player.Object.Position);
            voice.PlayOneShot(shotSound, Math.Clamp(1f - heard / FaintAt, 0.15f, 1f));
        }
    }

    void ShowFlash()
    {
        if (muzzle == null) return;
        bool flashing = Time.GameTime < flashUntil;
        if (muzzle.ActiveSelf != flashing) muzzle.SetActive(flashing);
    }
}
