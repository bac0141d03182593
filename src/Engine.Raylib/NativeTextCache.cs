using System.Runtime.InteropServices;
using System.Text;

namespace Roadworthy.Engine.Raylib;

/// <summary>
/// A zero-terminated UTF-8 copy of each string drawn, kept per string object: a label hands over the same
/// string until its text changes, so a steady HUD converts nothing per frame. Copies unused for a while are freed.
/// </summary>
internal sealed unsafe class NativeTextCache : IDisposable
{
    const int KeepFrames = 120;

    struct Entry
    {
        public byte* Text;
        public long LastUsed;
    }

    readonly Dictionary<object, Entry> entries = new(ReferenceEqualityComparer.Instance);
    readonly List<object> stale = new();
    long frame;

    public int Count => entries.Count;

    public sbyte* Get(string text)
    {
        ref var entry = ref CollectionsMarshal.GetValueRefOrAddDefault(entries, text, out bool exists);
        if (!exists)
        {
            int length = Encoding.UTF8.GetByteCount(text);
            entry.Text = (byte*)NativeMemory.Alloc((nuint)length + 1);
            Encoding.UTF8.GetBytes(text, new Span<byte>(entry.Text, length));
            entry.Text[length] = 0;
        }
        entry.LastUsed = frame;
        return (sbyte*)entry.Text;
    }

    /// <summary>Call once a frame; every so often frees the copies of strings no longer drawn.</summary>
    public void EndFrame()
    {
        frame++;
        if (frame % KeepFrames != 0) return;
        foreach (var (key, entry) in entries)
            if (frame - entry.LastUsed > KeepFrames) stale.Add(key);
        for (int i = 0; i < stale.Count; i++)
        {
            entries.Remove(stale[i], out var entry);
            NativeMemory.Free(entry.Text);
        }
        stale.Clear();
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values) NativeMemory.Free(entry.Text);
        entries.Clear();
    }
}
