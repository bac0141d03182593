using Roadworthy.Engine;
using Roadworthy.Game.Core;

namespace Roadworthy.Game.FrontEnd;

/// <summary>
/// The window's size: a click moves to the next of the common sizes that fit the monitor (all of them while no
/// window reports one), stored at once and applied to the window.
/// </summary>
public class WindowSizeSetting : SettingRow
{
    static readonly PixelSize[] Common =
        [new(1280, 720), new(1366, 768), new(1600, 900), new(1920, 1080), new(2560, 1440), new(3200, 1800), new(3840, 2160)];

    public Button button = null!;

    /// <summary>The sizes offered on this monitor, smallest first; the smallest is always offered.</summary>
    public static IReadOnlyList<PixelSize> Fitting(PixelSize? monitor) =>
        monitor is not { } m ? Common : [Common[0], .. Common.Skip(1).Where(s => s.Width <= m.Width && s.Height <= m.Height)];

    protected override void OnEnable() => Show();

    public void Next()
    {
        var sizes = Fitting(Host.Device.Display.MonitorSize);
        int at = IndexOf(sizes, Stored);
        Store(sizes[(at + 1) % sizes.Count]);
    }

    public override void ResetToDefault() => Store(new PixelSize(StoredKeys.WindowWidth.Default, StoredKeys.WindowHeight.Default));

    PixelSize Stored => new(Settings.Get(StoredKeys.WindowWidth), Settings.Get(StoredKeys.WindowHeight));

    void Store(PixelSize size)
    {
        Settings.Set(StoredKeys.WindowWidth, size.Width);
        Settings.Set(StoredKeys.WindowHeight, size.Height);
        Show();
        Applied();
    }

    void Show() => button.Label = Stored.ToString();

    static int IndexOf(IReadOnlyList<PixelSize> sizes, PixelSize size)
    {
        for (int i = 0; i < sizes.Count; i++)
            if (sizes[i] == size) return i;
        return -1;
    }
}
