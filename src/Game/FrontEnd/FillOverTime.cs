using Roadworthy.Engine;

namespace Roadworthy.Game.FrontEnd;

/// <summary>
/// Fills its bar from empty to full over a number of seconds of game time each time it is shown, so a wait that
/// the player sits through shows that it is going somewhere and about how long it has left.
/// </summary>
public class FillOverTime : Component
{
    public Image bar = null!;
    public float seconds = 1f;
    float elapsed;

    protected override void OnEnable()
    {
        elapsed = 0f;
        bar.FillAmount = 0f;
    }

    protected override void Update()
    {
        elapsed += Time.DeltaTime;
        bar.FillAmount = seconds > 0f ? elapsed / seconds : 1f;
    }
}
