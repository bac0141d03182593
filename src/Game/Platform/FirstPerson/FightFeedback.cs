using System.Numerics;
using Roadworthy.Engine;

namespace Roadworthy.Game.Platform.FirstPerson;

/// <summary>
/// What a fight shows on the walking player's canvas, so that every blow is seen on both sides: a red frame round the
/// screen that flares when a blow lands on the player and fades (and glows faintly while the hit points are low); a
/// mark round the aim when the player's own blow or shot lands; and over the NPC last hit, while it stands and the
/// fight is on, a bar of the hit points it has left.
/// </summary>
public sealed class FightFeedback : Component
{
    /// <summary>Seconds the red flare takes to fade, the hit mark stays, and the bar stays after the last hit.</summary>
    public const float FlashTime = 0.6f, MarkTime = 0.25f, BarTime = 5f;
    /// <summary>Below this share of its hit points the player's frame keeps a faint glow.</summary>
    public const float LowHealth = 0.3f;
    /// <summary>Metres above an NPC's feet its bar floats; the head of a man-sized enemy is at 1.8.</summary>
    public const float BarHeight = 2.2f;
    /// <summary>Past this distance the bar is not shown.</summary>
    public const float BarRange = 40f;

    public FPSPlayer? player;
    public PlayerWeapons? weapons;
    /// <summary>The red bands of the frame, outermost first; each one's own opacity at the height of a flare.</summary>
    public Image[] frame = [];
    public float[] frameStrength = [];
    public SceneObject? hitMark;
    /// <summary>The bar's box, placed from the top left corner of the screen, and its fill.</summary>
    public RectTransform? bar;
    public Image? barFill;

    static readonly Color Blood = Color.FromBytes(200, 16, 16);

    /// <summary>How strong the frame is now, 0 to 1: a flare fading after a blow, or the glow of low health.</summary>
    public float FrameStrength { get; private set; }

    protected override void LateUpdate()
    {
        double now = Time.GameTime;
        ShowFrame(now);
        if (hitMark != null)
        {
            bool marked = weapons != null && now - weapons.LastHitAt < MarkTime;
            if (hitMark.ActiveSelf != marked) hitMark.SetActive(marked);
        }
        ShowBar(now);
    }

    void ShowFrame(double now)
    {
        float flare = player == null ? 0f : 1f - (float)((now - player.LastHurtAt) / FlashTime);
        float low = player != null && !player.IsDead && player.hitPoints < player.maximumHitPoints * LowHealth ? 0.3f : 0f;
        FrameStrength = Math.Clamp(Math.Max(flare, low), 0f, 1f);
        for (int i = 0; i < frame.Length; i++)
        {
            bool shown = FrameStrength > 0f;
            if (frame[i].Object.ActiveSelf != shown) frame[i].Object.SetActive(shown);
            if (shown) frame[i].Color = Blood.WithAlpha(frameStrength[i] * FrameStrength);
        }
    }

    void ShowBar(double now)
    {
        if (bar == null) return;
        var npc = weapons?.LastHit;
        var at = BarPoint(npc, now);
        bool shown = at != null;
        if (bar.Object.ActiveSelf != shown) bar.Object.SetActive(shown);
        if (!shown) return;
        float scale = Host.Ui.ScreenSize.Y / Canvas.ReferenceHeight;
        bar.Position = at!.Value / scale - new Vector2(bar.Size.X / 2f, bar.Size.Y);
        if (barFill != null) barFill.FillAmount = npc!.MaximumHitPoints > 0f ? npc.hitPoints / npc.MaximumHitPoints : 0f;
    }

    /// <summary>Where on the screen the bar of the NPC last hit goes, or null while it is not to be shown.</summary>
    Vector2? BarPoint(CharacterDamage? npc, double now)
    {
        if (npc == null || npc.IsDead || npc.IsDestroyed || !npc.Object.ActiveInHierarchy) return null;
        if (now - weapons!.LastHitAt > BarTime) return null;
        var camera = Camera.FindMain(Host);
        if (camera == null) return null;
        var head = npc.Object.Position + new Vector3(0f, BarHeight, 0f);
        if (Vector3.Distance(head, camera.Object.Position) > BarRange) return null;
        var screen = Host.Ui.ScreenSize;
        var point = camera.WorldToScreen(head, screen);
        if (point is not { } p || p.X < 0f || p.Y < 0f || p.X > screen.X || p.Y > screen.Y) return null;
        return p;
    }
}
