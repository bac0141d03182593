using System.Runtime.InteropServices;

namespace Roadworthy.Engine.Raylib;

/// <summary>
/// Whether an X display gives the window the OpenGL it draws with: a 3.3 core context through GLX. raylib crashes the
/// process when it cannot make one (a server without GLX, an 8-bit screen, a GL driver that does not load or offers
/// less), so one is made and destroyed first, without a window. X errors on the way are caught here: Xlib's own
/// handler would end the process.
/// </summary>
internal static unsafe class OpenGlCheck
{
    const string LibGl = "libGL.so.1", LibX11 = "libX11.so.6";

    /// <summary>The variables with which Mesa can be told to offer less than the driver has.</summary>
    static readonly string[] Overrides = ["LIBGL_ALWAYS_INDIRECT", "LIBGL_ALWAYS_SOFTWARE", "LIBGL_DRIVERS_PATH", "MESA_GL_VERSION_OVERRIDE", "MESA_LOADER_DRIVER_OVERRIDE"];

    // glx.h and GLX_ARB_create_context.
    const int RenderType = 0x8011, RgbaBit = 0x1, DrawableType = 0x8010, WindowBit = 0x1, XRenderable = 0x8012;
    const int DoubleBuffer = 5, RedSize = 8, GreenSize = 9, BlueSize = 10;
    const int MajorVersion = 0x2091, MinorVersion = 0x2092, ProfileMask = 0x9126, CoreProfileBit = 0x1;

    /// <summary>The last X error while a check runs; checks run one at a time.</summary>
    static byte lastError;
    static readonly object OneAtATime = new();

    /// <summary>What keeps the open display from giving a 3.3 core context, or null when it gives one.</summary>
    public static string? Problem(nint display, string name)
    {
        try
        {
            lock (OneAtATime) return Try(display, name);
        }
        catch (DllNotFoundException)
        {
            return $"{LibGl} is not installed (on Debian: apt-get install libgl1 libglx-mesa0 libgl1-mesa-dri)";
        }
    }

    static string? Try(nint display, string name)
    {
        int screen = XDefaultScreen(display);
        if (!glXQueryExtension(display, out _, out _))
            return $"the display \"{name}\" has no GLX, the X extension for OpenGL" + Depth(display, screen);
        int[] wanted = [RenderType, RgbaBit, DrawableType, WindowBit, XRenderable, 1, DoubleBuffer, 1, RedSize, 8, GreenSize, 8, BlueSize, 8, 0];
        nint* configs = glXChooseFBConfig(display, screen, wanted, out int count);
        if (configs == null || count == 0)
            return $"the display \"{name}\" offers no OpenGL frame buffer in full colour" + Depth(display, screen);
        nint config = configs[0];
        XFree(configs);

        delegate* unmanaged<nint, nint, nint, int, int*, nint> create;
        fixed (byte* function = "glXCreateContextAttribsARB\0"u8) create = (delegate* unmanaged<nint, nint, nint, int, int*, nint>)glXGetProcAddressARB(function);
        if (create == null) return $"the display \"{name}\" makes no OpenGL 3.3 context (GLX_ARB_create_context is missing{Told()})";
        int* attributes = stackalloc int[] { MajorVersion, 3, MinorVersion, 3, ProfileMask, CoreProfileBit, 0 };
        lastError = 0;
        var previous = XSetErrorHandler(&KeepError);
        nint context;
        try
        {
            context = create(display, config, 0, 1, attributes);
            XSync(display, 0);
        }
        finally
        {
            XSetErrorHandler(previous);
        }
        if (context != 0) glXDestroyContext(display, context);
        if (context != 0 && lastError == 0) return null;
        return $"the display \"{name}\" makes no OpenGL 3.3 core context ({ErrorText(display)}{Told()})";
    }

    [UnmanagedCallersOnly]
    static int KeepError(nint display, XErrorEvent* error)
    {
        lastError = error->ErrorCode;
        return 0;
    }

    static string ErrorText(nint display)
    {
        if (lastError == 0) return "GLX gave none";
        var text = stackalloc byte[128];
        XGetErrorText(display, lastError, text, 128);
        return "X said " + Marshal.PtrToStringUTF8((nint)text);
    }

    static string Depth(nint display, int screen) =>
        XDefaultDepth(display, screen) is var bits and < 24 ? $" (its screen has {bits}-bit colour, the window needs 24)" : "";

    /// <summary>The variables set that may be why, for the player to look at first.</summary>
    static string Told()
    {
        var set = Overrides.Where(v => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable(v)))
            .Select(v => $"{v}={Environment.GetEnvironmentVariable(v)}").ToList();
        return set.Count == 0 ? "" : "; set in the environment: " + string.Join(", ", set);
    }

    [StructLayout(LayoutKind.Sequential)]
    struct XErrorEvent
    {
        public int Type;
        public nint Display;
        public nuint ResourceId;
        public nuint Serial;
        public byte ErrorCode;
        public byte RequestCode;
        public byte MinorCode;
    }

    [DllImport(LibGl)]
    static extern bool glXQueryExtension(nint display, out int errorBase, out int eventBase);

    [DllImport(LibGl)]
    static extern nint* glXChooseFBConfig(nint display, int screen, int[] attributes, out int count);

    [DllImport(LibGl)]
    static extern nint glXGetProcAddressARB(byte* name);

    [DllImport(LibGl)]
    static extern void glXDestroyContext(nint display, nint context);

    [DllImport(LibX11)]
    static extern int XDefaultScreen(nint display);

    [DllImport(LibX11)]
    static extern int XDefaultDepth(nint display, int screen);

    [DllImport(LibX11)]
    static extern int XFree(void* data);

    [DllImport(LibX11)]
    static extern int XSync(nint display, int discard);

    [DllImport(LibX11)]
    static extern int XGetErrorText(nint display, int code, byte* buffer, int length);

    [DllImport(LibX11)]
    static extern delegate* unmanaged<nint, XErrorEvent*, int> XSetErrorHandler(delegate* unmanaged<nint, XErrorEvent*, int> handler);
}
