using System.Globalization;
using Roadworthy.Engine;
using Roadworthy.Game.Core;

namespace Roadworthy.Game.Scenes;

/// <summary>
/// The "Text & HUD" page: the text size, the HUD's size and opacity, the minimal HUD, the colours for colour-blind
/// eyes and the captions of speech and of sounds, each in effect at once.
/// </summary>
public sealed class TextHudPagePrefab : ISettingsPagePrefab
{
    public string Title => "Text & HUD";

    public void Build(SettingsPageRows rows)
    {
        Percentages(rows, "Text size", StoredKeys.TextSize, AccessOptions.TextSizes);
        Percentages(rows, "HUD size", StoredKeys.HudScale, AccessOptions.HudScales);
        Percentages(rows, "HUD opacity", StoredKeys.HudOpacity, AccessOptions.HudOpacities);
        rows.Switch("Minimal HUD", StoredKeys.MinimalHud, Changed);
        rows.Choice("Colours", StoredKeys.Palette, [.. Enumerable.Range(0, Palette.All.Count)], [.. Palette.All.Select(p => p.Name)], Changed);
        rows.Switch("Captions of speech", StoredKeys.SpeechCaptions, Changed);
        rows.Switch("Captions of sounds", StoredKeys.SoundCaptions, Changed);
    }

    static void Percentages(SettingsPageRows rows, string label, IntKey key, IReadOnlyList<int> values) =>
        rows.Choice(label, key, [.. values], [.. values.Select(v => v.ToString(CultureInfo.InvariantCulture) + " %")], Changed);

    static void Changed(GameHost host) => GameState.Of(host).Access.Changed();
}
