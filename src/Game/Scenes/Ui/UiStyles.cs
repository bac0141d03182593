using Roadworthy.Engine;
using Roadworthy.Game.Core;

namespace Roadworthy.Game.Scenes;

/// <summary>
/// The game's look, named once: every label, panel and button of the HUD, the dialogs and the front end takes one of
/// these, so that panels look alike wherever they are built. Sizes are reference pixels of a 1280×720 screen.
/// </summary>
public static class UiStyles
{
    // Built in the standard palette; a canvas's PaletteFollower turns them into the player's.
    public static readonly Color Accent = Palette.Standard.Accent;
    public static readonly Color Alert = Palette.Standard.Alert;
    // Dark and opaque enough that every text style reads on it at 4.5 : 1 or better over the brightest sky.
    static readonly Color Ink = new(0.08f, 0.1f, 0.14f, 0.94f);
    static readonly Color Muted = new(0.85f, 0.9f, 0.95f);
    /// <summary>The shadow of a label standing on the scene (<see cref="TextStyle.OnScene"/>).</summary>
    public static readonly Color SceneShadow = new(0f, 0f, 0f, 0.85f);

    /// <summary>A panel's heading.</summary>
    public static readonly TextStyle Title = new(32f, Accent);
    /// <summary>Sentences: a dialog's text, instructions, hints.</summary>
    public static readonly TextStyle Body = new(22f, Color.White);
    /// <summary>Small print: what a gauge or a figure stands for, the controls line.</summary>
    public static readonly TextStyle Caption = new(18f, Muted);
    /// <summary>A message that something is wrong or missing.</summary>
    public static readonly TextStyle Warning = new(26f, Alert);
    /// <summary>The one line of guidance under the top edge of the screen, on the scene itself.</summary>
    public static readonly TextStyle Info = new(26f, Color.White, Shadow: SceneShadow);
    /// <summary>A number read at a glance: the balance, the speed, the rounds.</summary>
    public static readonly TextStyle Figure = new(34f, Color.White, Wrap: false);
    /// <summary>A word beside a figure on the HUD: the weapon in hand, what a number counts.</summary>
    public static readonly TextStyle Readout = new(24f, Color.White, Wrap: false);

    /// <summary>A panel that needs the pointer (a shop, a dialog): it frees the pointer while it is open.</summary>
    public static readonly PanelStyle Dialog = new(Ink, Accent.WithAlpha(0.8f), 2f, FreesPointer: true);
    /// <summary>A panel of the HUD that leaves the pointer to the game.</summary>
    public static readonly PanelStyle Hud = Dialog with { FreesPointer = false };
    /// <summary>A plain dark backing that lets text and gauges read over any scenery.</summary>
    public static readonly PanelStyle Backing = new(new Color(0.04f, 0.05f, 0.07f, 0.88f), Color.Clear, 0f, FreesPointer: false);

    public static readonly KeyCapStyle KeyCap = new(new Color(0f, 0f, 0f, 0.55f));
    /// <summary>Every button of the dialogs and the HUD.</summary>
    public static readonly ButtonStyle DialogButton = new(22f, Color.White, new Color(0.2f, 0.35f, 0.6f),
        new Color(0.28f, 0.45f, 0.75f), new Color(0.14f, 0.25f, 0.45f), KeyCap);
    /// <summary>A button whose label is a single mark ("&lt;", "&gt;"), drawn larger so the mark and its key cap read.</summary>
    public static readonly ButtonStyle SymbolButton = DialogButton with { LabelSize = 34f };
}
