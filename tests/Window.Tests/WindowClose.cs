using System.Runtime.InteropServices;

namespace Roadworthy.Window.Tests;

/// <summary>
/// Asks a window to close as a window manager's close button does: a WM_DELETE_WINDOW message under WM_PROTOCOLS.
/// The virtual screen has no window manager of its own, and xdotool's window commands destroy or kill instead.
/// </summary>
internal static partial class WindowClose
{
    const int ClientMessage = 33;

    [StructLayout(LayoutKind.Sequential)]
    struct ClientMessageEvent
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public nint Display;
        public nuint Window;
        public nuint MessageType;
        public int Format;
        public nint Data0, Data1, Data2, Data3, Data4;
    }

    // XEvent is a union of 24 longs; the client message is its largest member but one.
    [StructLayout(LayoutKind.Explicit, Size = 24 * 8)]
    struct XEvent
    {
        [FieldOffset(0)] public ClientMessageEvent Client;
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string? name);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nuint XInternAtom(nint display, string name, int onlyIfExists);

    [LibraryImport("libX11.so.6")]
    private static partial int XSendEvent(nint display, nuint window, int propagate, nint mask, ref XEvent e);

    [LibraryImport("libX11.so.6")]
    private static partial int XFlush(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);

    /// <summary>Sends the close request to the window on that display.</summary>
    public static void Request(string display, ulong window)
    {
        nint x = XOpenDisplay(display);
        Assert.NotEqual(0, x);
        try
        {
            var e = new XEvent();
            e.Client.Type = ClientMessage;
            e.Client.Window = (nuint)window;
            e.Client.MessageType = XInternAtom(x, "WM_PROTOCOLS", 0);
            e.Client.Format = 32;
            e.Client.Data0 = (nint)XInternAtom(x, "WM_DELETE_WINDOW", 0);
            Assert.NotEqual(0, XSendEvent(x, (nuint)window, 0, 0, ref e));
            XFlush(x);
        }
        finally
        {
            XCloseDisplay(x);
        }
    }
}
