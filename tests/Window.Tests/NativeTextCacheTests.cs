/*
 * Checks when NativeTextCache converts a string, when it hands back an earlier copy and when it
 * lets one go. Get returns a pointer to UTF-8 text, EndFrame marks the end of a frame, and Count
 * shows how many copies are held.
 */
using System.Runtime.InteropServices;
using Roadworthy.Engine.Raylib;

namespace Roadworthy.Window.Tests;

// The painter's text cache needs no window: it is what keeps a steady HUD from converting text every frame.
public unsafe class NativeTextCacheTests
{
    [Fact]
    public void A_string_is_converted_once_and_its_copy_reused_without_allocating()
    {
        using var cache = new NativeTextCache();
        string label = "Fuel 73 % — 9.99 € at 21 °C…";
        sbyte* first = cache.Get(label);
        Assert.Equal(label, Marshal.PtrToStringUTF8((nint)first));

        // The counter covers this thread alone, so tests running on other threads cannot disturb
        // the comparison.
        long before = GC.GetAllocatedBytesForCurrentThread();
        sbyte* again = cache.Get(label);
        cache.EndFrame();
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.True(first == again);
        Assert.Equal(1, cache.Count);
    }

    [Fact]
    public void A_new_string_of_the_same_text_gets_its_own_copy_and_unused_copies_are_freed()
    {
        using var cache = new NativeTextCache();
        string steady = "Speed", changing = new string('x', 3);
        cache.Get(steady);
        cache.Get(changing);
        // Equal text in a new object: the count of 3 shows that copies belong to string instances,
        // not to their contents.
        cache.Get(new string('x', 3));
        Assert.Equal(3, cache.Count);

        // Only the steady label goes on being drawn.
        for (int frame = 0; frame < 400; frame++)
        {
            cache.Get(steady);
            cache.EndFrame();
        }
        Assert.Equal(1, cache.Count);
        Assert.Equal("Speed", Marshal.PtrToStringUTF8((nint)cache.Get(steady)));
    }
}
