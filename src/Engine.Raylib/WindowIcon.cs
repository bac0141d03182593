using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Roadworthy.Engine.Raylib;

/// <summary>
/// The window's icon, from the PNGs shipped in assets/icon (drawn by release/icon.py): the sizes a title bar, a task
/// bar and a window switcher pick from. Where none ships the window keeps the desktop's default, which is no fault.
/// </summary>
internal static class WindowIcon
{
    static readonly int[] Sizes = [16, 24, 32, 48, 64, 128];

    public static string Folder => Path.Combine(AppContext.BaseDirectory, "assets", "icon");

    public static string FileFor(int size) => Path.Combine(Folder, $"roadworthy-{size}.png");

    /// <summary>Gives the open window the icons that can be read; how many it got.</summary>
    public static unsafe int Apply()
    {
        var images = new Raylib_cs.Image[Sizes.Length];
        int count = 0;
        foreach (int size in Sizes)
        {
            if (!File.Exists(FileFor(size))) continue;
            var image = LoadImage(FileFor(size));
            if (!IsImageValid(image)) continue;
            // GLFW takes 32-bit RGBA pixels.
            ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            images[count++] = image;
        }
        if (count > 0)
            fixed (Raylib_cs.Image* first = images) SetWindowIcons(first, count);
        for (int i = 0; i < count; i++) UnloadImage(images[i]);
        return count;
    }
}
