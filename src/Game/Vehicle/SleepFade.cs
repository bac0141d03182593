using Roadworthy.Engine;

namespace Roadworthy.Game.Vehicle;

/// <summary>Darkens the screen and lightens it again while the driver sleeps in the tent.</summary>
public class SleepFade : Component
{
    const float Seconds = 3f;
    public Panel curtain = null!;
    float elapsed = Seconds;

    public void Play()
    {
        elapsed = 0f;
        curtain.Object.SetActive(true);
    }

    protected override void Update()
    {
        if (elapsed >= Seconds) return;
        elapsed += Time.DeltaTime;
        // Up to full dark at half time, then back.
        float t = elapsed / Seconds;
        float dark = t < 0.5f ? t * 2f : (1f - t) * 2f;
        curtain.Color = new Color(0f, 0f, 0.03f, Math.Clamp(dark, 0f, 1f));
        if (elapsed >= Seconds) curtain.Object.SetActive(false);
    }
}
