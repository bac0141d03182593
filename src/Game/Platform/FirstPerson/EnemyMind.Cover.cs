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

    [DoNotClone] readonly List<CoverPoint> covers = new();
    CoverPoint? cover;
    double searchedAt = double.NegativeInfinity;
    double peekCycleStart;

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
        var spot = cover.SpotAgainst(threat);
        var toSpot = Flat(spot - Object.Position);
        if (toSpot.Length() > 0.35f)
        {
            Chase(toSpot, dt);
            peekCycleStart = Time.GameTime;
            return true;
        }
        double inCycle = (Time.GameTime - peekCycleStart) % (HideSeconds + PeekSeconds);
        var toPlayer = Flat(threat - Object.Position);
        if (inCycle < HideSeconds)
        {
            IsSheltered = true;
            TurnTowards(toPlayer, dt);
            return true;
        }
        var lean = Flat(cover.PeekAgainst(threat, spot) - Object.Position);
        if (lean.Length() > 0.2f) Walk(lean, chaseSpeed, dt);
        TurnTowards(toPlayer, dt);
        FireWhenSeen(player);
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
        if (cover != null) cover.TakenBy = this;
    }

    void LeaveCover()
    {
        if (cover != null && cover.TakenBy == this) cover.TakenBy = null;
        cover = null;
        IsSheltered = false;
    }

    protected override void OnDisable()
    {
        // Fallen, its cover is free for another.
        LeaveCover();
    }
}
