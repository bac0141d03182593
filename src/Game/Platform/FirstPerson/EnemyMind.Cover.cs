using System.Numerics;
using Roadworthy.Engine;

namespace Roadworthy.Game.Platform.FirstPerson;

/// <summary>
/// How a rifleman takes cover: shot at, it runs to the nearest free <see cref="CoverPoint"/> within
/// <see cref="coverSearchRadius"/>, shelters behind it on the side away from the player, and leans out now and then
/// to shoot. A player who comes round the cover finds it moving round too; one who comes close drives it out.
/// </summary>
public sealed partial class EnemyMind
{
    public float coverSearchRadius = 16f;

    const float HideSeconds = 2.2f, PeekSeconds = 1.6f;
    /// <summary>A player this near drives it out of cover.</summary>
    const float FlushedWithin = 5f;
    const double SearchAgainAfter = 3.0;
    /// <summary>A spot not reached in this long cannot be reached: it fights in the open for a while.</summary>
    const double ReachWithin = 5.0;

    [DoNotClone] readonly List<CoverPoint> covers = new();
    CoverPoint? cover;
    double searchedAt = double.NegativeInfinity;
    double peekCycleStart;
    double runningSince;
    Vector3 coverSpot;
    bool spotChosen;
    double sawFromCoverAt;

    bool IsShelteredPhase => (Time.GameTime - peekCycleStart) % (HideSeconds + PeekSeconds) < HideSeconds;

    /// <summary>Whether the player's chest has a clear line to its own.</summary>
    bool InView(FPSPlayer player)
    {
        var from = player.Object.Position + PlayerChest;
        var to = Object.Position + new Vector3(0f, sightHeight * 0.7f, 0f) - from;
        return !Host.Physics.Raycast(from, to, out _, to.Length(), FirstPersonLayers.WorldOnly);
    }

    /// <summary>The cover it has taken or is running to; none in the open.</summary>
    public CoverPoint? Cover => cover;
    /// <summary>True while it shelters at its cover's spot, not leaning out.</summary>
    public bool IsSheltered { get; private set; }

    /// <summary>One step of the fight from cover; false when it fights in the open.</summary>
    bool FightFromCover(FPSPlayer player, float distance, float dt)
    {
        IsSheltered = false;
        var threat = player.Object.Position;
        if (cover == null && UnderFire && Time.GameTime - searchedAt >= SearchAgainAfter) TakeCover(threat);
        if (cover == null) return false;
        if (distance < FlushedWithin)
        {
            LeaveCover();
            return false;
        }
        // A new spot only when the cover no longer stands between: a player walking about is not followed step by step.
        if (!spotChosen || (IsShelteredPhase && InView(player)))
        {
            coverSpot = cover.SpotAgainst(threat);
            spotChosen = true;
            sawFromCoverAt = Time.GameTime + HideSeconds;
        }
        var spot = coverSpot;
        var toSpot = Flat(spot - Object.Position);
        if (toSpot.Length() > 0.35f)
        {
            if (Time.GameTime - runningSince > ReachWithin)
            {
                LeaveCover();
                return false;
            }
            Chase(toSpot, dt);
            peekCycleStart = Time.GameTime;
            return true;
        }
        runningSince = Time.GameTime;
        var toPlayer = Flat(threat - Object.Position);
        if (IsShelteredPhase)
        {
            IsSheltered = true;
            TurnTowards(toPlayer, dt);
            return true;
        }
        // Leaning out sideways, its face and gun to the player all the while.
        var lean = Flat(cover.PeekAgainst(threat, spot) - Object.Position);
        if (lean.Length() > 0.2f) Step(Vector3.Normalize(lean), chaseSpeed, dt);
        TurnTowards(toPlayer, dt);
        if (Sees(player)) sawFromCoverAt = Time.GameTime;
        FireWhenSeen(player);
        // A whole lean out without the player in sight: this spot is no good, another is chosen.
        if (Time.GameTime - sawFromCoverAt > PeekSeconds + 0.5) spotChosen = false;
        return true;
    }

    void TakeCover(Vector3 threat)
    {
        searchedAt = Time.GameTime;
        covers.Clear();
        Host.FindObjectsOfType(covers);
        var at = Object.Position;
        float best = coverSearchRadius * coverSearchRadius;
        for (int i = 0; i < covers.Count; i++)
        {
            var c = covers[i];
            if (c.TakenBy != null && c.TakenBy != this && c.TakenBy.Enabled && c.TakenBy.Object.ActiveInHierarchy) continue;
            float d = Vector3.DistanceSquared(Flat(c.Object.Position), Flat(at));
            // Not one that stands beyond the player: reaching it would mean running at the gun.
            if (d < best && Vector3.DistanceSquared(Flat(c.Object.Position), Flat(threat)) > FlushedWithin * FlushedWithin)
                (cover, best) = (c, d);
        }
        covers.Clear();
        if (cover == null) return;
        cover.TakenBy = this;
        runningSince = Time.GameTime;
    }

    void LeaveCover()
    {
        if (cover != null && cover.TakenBy == this) cover.TakenBy = null;
        cover = null;
        spotChosen = false;
        IsSheltered = false;
    }

    protected override void OnDisable()
    {
        // Fallen, its cover is free for another.
        LeaveCover();
    }
}
