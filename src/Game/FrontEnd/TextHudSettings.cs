/*
 * Each button handler writes one new value to the game state's AccessOptions and then calls Show,
 * which reads the options back and rewrites the labels, so the page holds no copy of a setting.
 * Enabling the page runs Show too, so the button fields must be set before then.
 */
using Roadworthy.Engine;
using Roadworthy.Game.Core;

namespace Roadworthy.Game.FrontEnd;

/// <summary>
/// The "Text & HUD" page's values: text size, HUD size and opacity, the minimal HUD, the colours and the captions. Each
/// button steps to the next choice, which is stored and takes effect at once; the page shows every value as it is.
/// </summary>
public class TextHudSettings : Component
{
    /// <summary>
    /// Built once, entry for entry from the choice lists, so an index found in a list also picks
    /// its label.
    /// </summary>
    static readonly string[] TextSizes = Percent(AccessOptions.TextSizes);
    static readonly string[] HudScales = Percent(AccessOptions.HudScales);
    static readonly string[] HudOpacities = Percent(AccessOptions.HudOpacities);
    static readonly string[] Palettes = [.. Palette.All.Select(p => p.Name)];

    public Button textSize = null!, hudScale = null!, hudOpacity = null!, minimalHud = null!, colours = null!,
        speechCaptions = null!, soundCaptions = null!;

    AccessOptions Access => GameState.Of(Host).Access;

    protected override void OnEnable() => Show();

    public void NextTextSize() { Access.TextSize = Next(AccessOptions.TextSizes, Access.TextSize); Show(); }
    public void NextHudScale() { Access.HudScale = Next(AccessOptions.HudScales, Access.HudScale); Show(); }
    public void NextHudOpacity() { Access.HudOpacity = Next(AccessOptions.HudOpacities, Access.HudOpacity); Show(); }
    public void ToggleMinimalHud() { Access.MinimalHud = !Access.MinimalHud; Show(); }
    /// <summary>
    /// Steps by number and wraps at the end, which needs the PaletteKind values to run from 0 in
    /// the order of Palette.All; Show's label lookup relies on the same match.
    /// </summary>
    public void NextColours() { Access.PaletteKind = (PaletteKind)(((int)Access.PaletteKind + 1) % Palette.All.Count); Show(); }
    public void ToggleSpeechCaptions() { Access.SpeechCaptions = !Access.SpeechCaptions; Show(); }
    public void ToggleSoundCaptions() { Access.SoundCaptions = !Access.SoundCaptions; Show(); }

    void Show()
    {
        var access = Access;
        textSize.Label = TextSizes[Index(AccessOptions.TextSizes, access.TextSize)];
        hudScale.Label = HudScales[Index(AccessOptions.HudScales, access.HudScale)];
        hudOpacity.Label = HudOpacities[Index(AccessOptions.HudOpacities, access.HudOpacity)];
        minimalHud.Label = SettingsTexts.OnOff(access.MinimalHud);
        colours.Label = Palettes[(int)access.PaletteKind];
        speechCaptions.Label = SettingsTexts.OnOff(access.SpeechCaptions);
        soundCaptions.Label = SettingsTexts.OnOff(access.SoundCaptions);
    }

    /// <summary>
    /// A value that is not among the choices counts as the first, so Show still has a label for it.
    /// </summary>
    static int Index(IReadOnlyList<int> choices, int value)
    {
        for (int i = 0; i < choices.Count; i++) if (choices[i] == value) return i;
        return 0;
    }

    /// <summary>
    /// Wraps after the last choice: with three choices, index 2 gives (2 + 1) % 3 = 0. An unlisted
    /// value moves to the second choice; an empty list would throw.
    /// </summary>
    static int Next(IReadOnlyList<int> choices, int value) => choices[(Index(choices, value) + 1) % choices.Count];

    static string[] Percent(IReadOnlyList<int> values) => [.. values.Select(v => v.ToString(System.Globalization.CultureInfo.InvariantCulture) + " %")];
}
