using System.Runtime.InteropServices;

namespace Roadworthy.Engine.Raylib;

/// <summary>
/// The laid-out glyphs of each string drawn in one font, kept per string object: a label hands over the same string
/// until its text changes, so a steady HUD lays out nothing per frame. Runs not drawn for a while are taken back and
/// reused for new strings, so a HUD whose numbers change allocates nothing once it has seen its strings.
/// </summary>
internal sealed class GlyphRunCache(GlyphAtlas atlas)
{
    public const int KeepFrames = 120;

    struct Entry
    {
        public GlyphRun Run;
        public long LastUsed;
    }

    readonly Dictionary<string, Entry> entries = new(ReferenceEqualityComparer.Instance);
    readonly Stack<GlyphRun> spare = new();
    long frame;

    public GlyphAtlas Atlas => atlas;
    public int Count => entries.Count;

    public GlyphRun Get(string text)
    {
        ref var entry = ref CollectionsMarshal.GetValueRefOrAddDefault(entries, text, out bool exists);
        if (!exists)
        {
            entry.Run = spare.Count > 0 ? spare.Pop() : new GlyphRun();
            atlas.Lay(text, entry.Run);
        }
        entry.LastUsed = frame;
        return entry.Run;
    }

    /// <summary>Call once a frame; every so often takes back the runs of strings no longer drawn.</summary>
    public void EndFrame()
    {
        frame++;
        if (frame % KeepFrames != 0) return;
        // Removing while walking a dictionary is allowed, and needs no list of what to remove.
        foreach (var (text, entry) in entries)
        {
            if (frame - entry.LastUsed <= KeepFrames) continue;
            entries.Remove(text);
            spare.Push(entry.Run);
        }
    }
}
