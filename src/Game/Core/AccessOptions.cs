using Roadworthy.Engine;

namespace Roadworthy.Game.Core;

/// <summary>
/// How the game shows itself to this player, kept in the stored settings: the text size, the HUD's size and
/// opacity, the minimal HUD, the colour palette and the captions. What the host applies (the text size) is applied
/// at once; the HUD's canvases and the markers follow <see cref="Version"/>, which counts every change.
/// </summary>
public sealed class AccessOptions(GameHost host)
{
    public static readonly IReadOnlyList<int> TextSizes = [100, 125, 150, 200];
    public static readonly IReadOnlyList<int> HudScales = [75, 100, 125];
    public static readonly IReadOnlyList<int> HudOpacities = [40, 60, 80, 100];

    StoredSettings Settings => host.Settings;

    /// <summary>Goes up by one with every change, for whoever shows what these options say.</summary>
    public int Version { get; private set; }

    /// <summary>The text size in per cent, one of <see cref="TextSizes"/>.</summary>
    public int TextSize { get => OneOf(TextSizes, StoredKeys.TextSize); set => Store(StoredKeys.TextSize, value); }
    public int HudScale { get => OneOf(HudScales, StoredKeys.HudScale); set => Store(StoredKeys.HudScale, value); }
    public int HudOpacity { get => OneOf(HudOpacities, StoredKeys.HudOpacity); set => Store(StoredKeys.HudOpacity, value); }

    public bool MinimalHud { get => Settings.Get(StoredKeys.MinimalHud) != 0; set => Store(StoredKeys.MinimalHud, value ? 1 : 0); }

    public PaletteKind PaletteKind
    {
        get => (PaletteKind)Math.Clamp(Settings.Get(StoredKeys.Palette), 0, Palette.All.Count - 1);
        set => Store(StoredKeys.Palette, (int)value);
    }

    public Palette Palette => Palette.Of(PaletteKind);

    public bool SpeechCaptions { get => Settings.Get(StoredKeys.SpeechCaptions) != 0; set => Store(StoredKeys.SpeechCaptions, value ? 1 : 0); }
    public bool SoundCaptions { get => Settings.Get(StoredKeys.SoundCaptions) != 0; set => Store(StoredKeys.SoundCaptions, value ? 1 : 0); }

    /// <summary>Puts the text size to work on every canvas.</summary>
    public void Apply() => host.Ui.TextScale = TextSize / 100f;

    void Store(IntKey key, int value)
    {
        Settings.Set(key, value);
        Version++;
        Apply();
    }

    // A hand-edited value that is none of the choices reads as the nearest choice.
    int OneOf(IReadOnlyList<int> choices, IntKey key)
    {
        int stored = Settings.Get(key), best = choices[0];
        for (int i = 1; i < choices.Count; i++)
            if (Math.Abs(choices[i] - stored) < Math.Abs(best - stored)) best = choices[i];
        return best;
    }
}
