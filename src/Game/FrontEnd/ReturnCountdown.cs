using System.Globalization;
using Roadworthy.Engine;

namespace Roadworthy.Game.FrontEnd;

/// <summary>
/// Says how long is left until <see cref="testtt"/> goes back to the menu, counting from the same first frame in the
/// same game time, so the count stands still while the game is paused and reaches its end as the menu comes.
/// </summary>
public class ReturnCountdown : Component
{
    // "Back to the menu in 30 s" down to "… in 0 s", made once: the count changes its label every second.
    static readonly string[] Counts = Enumerable.Range(0, (int)testtt.SecondsToMenu + 1)
        .Select(s => "Back to the menu in " + s.ToString(CultureInfo.InvariantCulture) + " s").ToArray();

    public Text label = null!;

    double? firstFrame;

    /// <summary>The count shown before the first frame, and the one each whole second after it.</summary>
    public static string CountAt(float secondsLeft) => Counts[Math.Clamp((int)MathF.Ceiling(secondsLeft), 0, Counts.Length - 1)];

    protected override void Update()
    {
        firstFrame ??= Time.GameTime;
        label.Value = CountAt(testtt.SecondsToMenu - (float)(Time.GameTime - firstFrame.Value));
    }
}
