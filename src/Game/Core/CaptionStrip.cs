using System.Numerics;
using Roadworthy.Engine;

namespace Roadworthy.Game.Core;

/// <summary>
/// Shows the host's newest captions (<see cref="Captions"/>) at the foot of the screen, newest lowest, each on its
/// own backing, for as long as each lasts; where a panel, a button or a text stands there (a conversation, the shop,
/// the radio), the stack goes up clear of it, so that a caption hides nothing. The backings are sized for the player's text size, so a caption at 200 %
/// keeps its lines of at most <see cref="Captions.MaxLineLength"/> characters, each backing as wide as its longest line.
/// </summary>
public class CaptionStrip : Component
{
    /// <summary>A line's width per character and its height, as shares of the font size, with room to spare.</summary>
    const float CharacterWidth = 0.6f, LineHeight = 1.2f, Padding = 10f, Gap = 6f;

    /// <summary>One backing per caption kept, each with its label.</summary>
    public RectTransform[] backings = [];
    public Text[] labels = [];
    /// <summary>The foot of the lowest caption, in reference pixels above the screen's bottom edge, where nothing is in the way.</summary>
    public float bottom = 16f;
    public int sortOrder;

    [DoNotClone] int seenCaptions = -1;
    [DoNotClone] float laidOutFor, raisedBy = -1f;
    [DoNotClone] Vector2 stack;

    protected override void LateUpdate()
    {
        var captions = Captions.Of(Host);
        float scale = Host.Ui.TextScale;
        var recent = captions.Recent;
        if (captions.Version != seenCaptions || scale != laidOutFor)
        {
            seenCaptions = captions.Version;
            laidOutFor = scale;
            Layout(recent, scale);
            raisedBy = -1f;
        }
        double now = Time.RealTime;
        float shownHeight = 0f;
        for (int i = 0; i < backings.Length; i++)
        {
            var c = recent[i];
            bool shown = c.Text != null && now < c.ShownAt + c.Seconds;
            if (backings[i].Object.ActiveSelf != shown) backings[i].Object.SetActive(shown);
            if (shown) shownHeight = -laidOut[i] + backings[i].Size.Y;
        }
        if (shownHeight > 0f) Raise(shownHeight);
    }

    // The whole stack as one box, bottom centre, moved up past whatever it would cover; left low if nowhere is clear.
    void Raise(float height)
    {
        var screen = Host.Ui.ScreenSize;
        float k = screen.Y / Canvas.ReferenceHeight;
        var wanted = new Rect((screen.X - stack.X * k) / 2f, screen.Y - (bottom + height) * k, stack.X * k, height * k);
        var clear = Host.Ui.ClearOfEverything(wanted, Gap * k, upwards: true, drawnAt: sortOrder);
        float by = clear.Y >= 0f ? (wanted.Y - clear.Y) / k : 0f;
        if (by == raisedBy) return;
        raisedBy = by;
        for (int i = 0; i < backings.Length; i++)
            backings[i].Position = backings[i].Position with { Y = laidOut[i] - bottom - by };
    }

    [DoNotClone] float[] laidOut = new float[Captions.Kept];

    void Layout(ReadOnlySpan<CaptionLine> recent, float scale)
    {
        float y = 0f;
        stack = Vector2.Zero;
        for (int i = 0; i < backings.Length; i++)
        {
            var text = recent[i].Text ?? "";
            labels[i].Value = text;
            float size = labels[i].Size * scale;
            int lines = 1, longest = 0, run = 0;
            foreach (char ch in text)
            {
                if (ch == '\n') { lines++; run = 0; }
                else longest = Math.Max(longest, ++run);
            }
            var box = new Vector2(longest * CharacterWidth * size + 2f * Padding, lines * LineHeight * size + Padding);
            backings[i].Place(new Vector2(0.5f, 1f), new Vector2(0f, y - bottom), box);
            laidOut[i] = y;
            stack.X = MathF.Max(stack.X, box.X);
            y -= box.Y + Gap;
        }
    }
}
