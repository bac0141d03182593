using Roadworthy.Engine;
using Roadworthy.Game.Core;

namespace Roadworthy.Game.FrontEnd;

/// <summary>
/// The render scale the player chose: the 3D view drawn at 50 % to 100 % of the window and stretched over it (the HUD
/// always sharp), or an automatic scale that holds 60 frames a second. The Display page's row steps through the choices.
/// </summary>
public static class RenderScaleSetting
{
    /// <summary>The stored value of the automatic scale.</summary>
    public const int Auto = 0;
    /// <summary>The frame rate the automatic scale holds.</summary>
    public const int AutoFps = 60;
    /// <summary>The choices in the order the row steps through them, and what the row shows for each.</summary>
    public static readonly int[] Choices = [100, 90, 80, 70, 60, 50, Auto];
    public static readonly string[] Labels = [.. Choices.Select(c => c == Auto ? "Auto (" + AutoFps + " fps)" : c + " %")];

    /// <summary>Puts the stored choice to work; a stored value that is no choice reads as 100 %.</summary>
    public static void Apply(GameHost host)
    {
        int choice = Stored(host);
        host.Device.AutoRenderScaleFps = choice == Auto ? AutoFps : 0;
        host.Device.RenderScale = choice == Auto ? 1f : choice / 100f;
    }

    static int Stored(GameHost host)
    {
        int stored = host.Settings.Get(StoredKeys.RenderScale);
        return Array.IndexOf(Choices, stored) >= 0 ? stored : StoredKeys.RenderScale.Default;
    }
}
