namespace Roadworthy.Engine;

/// <summary>
/// How far each tree that grows with the text size (<see cref="GrowsWithText"/>) grows this frame: as far as the text
/// size asks, no further than keeps every box of it inside the window, and no further than keeps the boxes that draw
/// clear of every box they were clear of at the player's own size, on any canvas. Every corner of a box moves in a
/// straight line as its tree grows, so a box at any growth lies between its two measured ends. Reused frame to frame.
/// </summary>
internal sealed class GrowthPlan
{
    /// <summary>How much the growth steps down while two boxes meet.</summary>
    const float Step = 0.05f;

    readonly record struct Tree(GrowsWithText Grows, float Wanted);
    readonly record struct Box(int Tree, Rect Small, Rect Large, bool Over);

    readonly List<Tree> trees = new();
    readonly List<float> growths = new();
    readonly List<Box> boxes = new();

    public void Clear()
    {
        trees.Clear();
        growths.Clear();
        boxes.Clear();
    }

    public int AddTree(GrowsWithText grows, float wanted)
    {
        trees.Add(new Tree(grows, wanted));
        growths.Add(wanted);
        return trees.Count - 1;
    }

    /// <summary>
    /// A box that draws; <paramref name="tree"/> -1 for one that does not grow. A box <paramref name="over"/> the
    /// others (a panel the player opens) may grow over a box if it then covers it whole.
    /// </summary>
    public void AddBox(int tree, Rect small, Rect large, bool over) => boxes.Add(new Box(tree, small, large, over));

    /// <summary>Holds the tree's growth where this box, at <paramref name="small"/> grown by 1, stays inside the window.</summary>
    public void HoldInside(int tree, Rect small, Rect large, Rect window)
    {
        float limit = growths[tree], wanted = trees[tree].Wanted;
        Bound(small.X, large.X, window.X, window.Right, wanted, ref limit);
        Bound(small.Right, large.Right, window.X, window.Right, wanted, ref limit);
        Bound(small.Y, large.Y, window.Y, window.Bottom, wanted, ref limit);
        Bound(small.Bottom, large.Bottom, window.Y, window.Bottom, wanted, ref limit);
        growths[tree] = limit;
    }

    // The growth at which an edge, at `at1` grown by 1 and at `atWanted` grown by the whole text size, reaches `low` or
    // `high`; an edge already outside at 1 does not hold the growth back.
    static void Bound(float at1, float atWanted, float low, float high, float wanted, ref float limit)
    {
        if (at1 < low - 0.5f || at1 > high + 0.5f) return;
        float edge = atWanted < low ? low : atWanted > high ? high : float.NaN;
        if (float.IsNaN(edge) || atWanted == at1) return;
        limit = MathF.Min(limit, 1f + (wanted - 1f) * (edge - at1) / (atWanted - at1));
    }

    /// <summary>Steps the trees down until no two boxes meet that were apart at 1, then hands each tree its growth.</summary>
    public void Settle()
    {
        for (int round = 0; round < 64 && StepDownWhereBoxesMeet(); round++) { }
        for (int i = 0; i < trees.Count; i++) trees[i].Grows.Growth = MathF.Max(1f, growths[i]);
    }

    // Of two boxes that meet, the one grown more gives way (both when grown alike); a box that does not grow never
    // does. A panel opened over the HUD gives way only to what does not grow, and only where it would cover it in
    // part: the growing panels under it it may cover as it covers them at the player's own size.
    bool StepDownWhereBoxesMeet()
    {
        bool stepped = false;
        for (int i = 0; i < boxes.Count; i++)
        {
            var a = boxes[i];
            if (a.Tree < 0) continue;
            for (int j = 0; j < boxes.Count; j++)
            {
                var b = boxes[j];
                if (j == i || b.Tree == a.Tree || Meet(a.Small, b.Small)) continue;
                if ((a.Over || b.Over) && b.Tree >= 0) continue;
                Rect atA = At(a), atB = At(b);
                if (!Meet(atA, atB) || a.Over && Covers(atA, atB)) continue;
                float ga = growths[a.Tree], gb = b.Tree < 0 ? 1f : growths[b.Tree];
                if (ga >= gb) StepDown(a.Tree);
                if (b.Tree >= 0 && gb >= ga) StepDown(b.Tree);
                stepped = true;
            }
        }
        return stepped;
    }

    void StepDown(int tree) => growths[tree] = MathF.Max(1f, growths[tree] - Step);

    Rect At(Box box)
    {
        if (box.Tree < 0) return box.Small;
        float wanted = trees[box.Tree].Wanted, t = (growths[box.Tree] - 1f) / (wanted - 1f);
        var s = box.Small;
        var l = box.Large;
        return new Rect(s.X + (l.X - s.X) * t, s.Y + (l.Y - s.Y) * t, s.Width + (l.Width - s.Width) * t, s.Height + (l.Height - s.Height) * t);
    }

    static bool Covers(Rect over, Rect under) =>
        over.X <= under.X + 1f && over.Y <= under.Y + 1f && over.Right >= under.Right - 1f && over.Bottom >= under.Bottom - 1f;

    static bool Meet(Rect a, Rect b) => a.X < b.Right - 1f && b.X < a.Right - 1f && a.Y < b.Bottom - 1f && b.Y < a.Bottom - 1f;
}
