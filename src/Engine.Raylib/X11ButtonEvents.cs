using System.Runtime.InteropServices;

namespace Roadworthy.Engine.Raylib;

/// <summary>
/// The mouse buttons as the X server reports them, press by press. raylib keeps only each button's state at the end
/// of a frame, so a click whose press and release both fall between two frames (a tap on a touchpad, a quick finger)
/// leaves no trace there; the server's raw button events, read on a connection of our own, keep every one. Only
/// presses while the pointer is over the window count; a release always does, so no button sticks.
/// </summary>
internal sealed partial class X11ButtonEvents : IDisposable
{
    const string X11 = "libX11.so.6", Xi = "libXi.so.6";
    const int GenericEvent = 35, RawButtonPress = 15, RawButtonRelease = 16, AllMasterDevices = 1;
    // Offsets in the event a 64-bit Xlib hands out (XGenericEventCookie) and in its raw event (XIRawEvent).
    const int CookieExtension = 32, CookieEvtype = 36, CookieData = 48, RawDetail = 56, EventBytes = 192;

    readonly IntPtr display;
    readonly int opcode;
    readonly IntPtr buffer = Marshal.AllocHGlobal(EventBytes);
    // The pointer's button map: a left-handed player's physical button 1 is the logical right button.
    readonly byte[] map = new byte[32];
    readonly int mapped;
    readonly bool[] down = new bool[3];
    readonly bool[] pressed = new bool[3];

    X11ButtonEvents(IntPtr display, int opcode)
    {
        this.display = display;
        this.opcode = opcode;
        mapped = XGetPointerMapping(display, map, map.Length);
    }

    /// <summary>The button events of the display the window is on; none where there is no X server with XInput 2.1.</summary>
    public static X11ButtonEvents? Open()
    {
        // The offsets above are a 64-bit Xlib's.
        if (!OperatingSystem.IsLinux() || !Environment.Is64BitProcess || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            return null;
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero) return null;
            int major = 2, minor = 1;
            if (XQueryExtension(display, "XInputExtension", out int opcode, out _, out _) == 0
                || XIQueryVersion(display, ref major, ref minor) != 0 || major < 2 || major == 2 && minor < 1)
            {
                XCloseDisplay(display);
                return null;
            }
            var mask = new byte[4];
            mask[RawButtonPress >> 3] |= 1 << (RawButtonPress & 7);
            mask[RawButtonRelease >> 3] |= 1 << (RawButtonRelease & 7);
            var handle = GCHandle.Alloc(mask, GCHandleType.Pinned);
            try
            {
                var select = new EventMask { DeviceId = AllMasterDevices, MaskLength = mask.Length, Mask = handle.AddrOfPinnedObject() };
                XISelectEvents(display, XDefaultRootWindow(display), ref select, 1);
            }
            finally { handle.Free(); }
            XFlush(display);
            return new X11ButtonEvents(display, opcode);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>
    /// Reads what arrived since the last call: <paramref name="held"/> gets each button's state after the last event,
    /// <paramref name="wentDown"/> whether it was pressed at all meanwhile (over the window only).
    /// </summary>
    public void Read(bool pointerOverWindow, bool[] held, bool[] wentDown)
    {
        Array.Clear(pressed);
        while (XPending(display) > 0)
        {
            XNextEvent(display, buffer);
            if (Marshal.ReadInt32(buffer) != GenericEvent || Marshal.ReadInt32(buffer, CookieExtension) != opcode) continue;
            if (XGetEventData(display, buffer) == 0) continue;
            int type = Marshal.ReadInt32(buffer, CookieEvtype);
            if (type is RawButtonPress or RawButtonRelease)
                Take(type == RawButtonPress, Marshal.ReadInt32(Marshal.ReadIntPtr(buffer, CookieData), RawDetail), pointerOverWindow);
            XFreeEventData(display, buffer);
        }
        for (int b = 0; b < down.Length; b++)
        {
            held[b] = down[b];
            wentDown[b] = pressed[b];
        }
    }

    void Take(bool press, int physical, bool pointerOverWindow)
    {
        int logical = physical >= 1 && physical <= mapped ? map[physical - 1] : physical;
        // X numbers them left 1, middle 2, right 3; the game's are left, right, middle.
        int button = logical switch { 1 => (int)MouseButton.Left, 2 => (int)MouseButton.Middle, 3 => (int)MouseButton.Right, _ => -1 };
        if (button < 0) return;
        if (!press) down[button] = false;
        else if (pointerOverWindow) down[button] = pressed[button] = true;
    }

    public void Dispose()
    {
        XCloseDisplay(display);
        Marshal.FreeHGlobal(buffer);
    }

    [StructLayout(LayoutKind.Sequential)]
    struct EventMask
    {
        public int DeviceId;
        public int MaskLength;
        public IntPtr Mask;
    }

    [LibraryImport(X11)] private static partial IntPtr XOpenDisplay(IntPtr name);
    [LibraryImport(X11)] private static partial int XCloseDisplay(IntPtr display);
    [LibraryImport(X11)] private static partial nuint XDefaultRootWindow(IntPtr display);
    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(IntPtr display, string name, out int majorOpcode, out int firstEvent, out int firstError);
    [LibraryImport(X11)] private static partial int XPending(IntPtr display);
    [LibraryImport(X11)] private static partial int XNextEvent(IntPtr display, IntPtr xevent);
    [LibraryImport(X11)] private static partial int XGetEventData(IntPtr display, IntPtr cookie);
    [LibraryImport(X11)] private static partial void XFreeEventData(IntPtr display, IntPtr cookie);
    [LibraryImport(X11)] private static partial int XGetPointerMapping(IntPtr display, [Out] byte[] map, int count);
    [LibraryImport(X11)] private static partial int XFlush(IntPtr display);
    [LibraryImport(Xi)] private static partial int XIQueryVersion(IntPtr display, ref int major, ref int minor);
    [LibraryImport(Xi)] private static partial int XISelectEvents(IntPtr display, nuint window, ref EventMask masks, int count);
}
