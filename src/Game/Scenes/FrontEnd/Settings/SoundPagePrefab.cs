using Roadworthy.Engine;
using Roadworthy.Game.Core;
using Roadworthy.Game.FrontEnd;
using static Roadworthy.Game.Scenes.SettingsPageRows;

namespace Roadworthy.Game.Scenes;

/// <summary>
/// The Sound page: master, music, effects, voices and the radio, each with its volume and its mute, and whether every
/// sound goes quiet while the window is in the background.
/// </summary>
public sealed class SoundPagePrefab : ISettingsPagePrefab
{
    static readonly string[] Percentages = Steps(0f, 1f, 0.01f, Percent);

    public string Title => "Sound";

    public void Build(SettingsPageRows rows)
    {
        Volume(rows, "Master volume", StoredKeys.MasterVol, StoredKeys.MasterMute, PlayerSettings.ApplySound);
        // The music's volume is the radio's own, which the radio takes at once.
        Volume(rows, "Music volume", StoredKeys.MusicVol, StoredKeys.MusicMute,
            host => { PlayerSettings.ApplySound(host); rows.Menu.MusicChanged(host.Settings.Get(StoredKeys.MusicVol)); });
        Volume(rows, "Effects volume", StoredKeys.EffectsVol, StoredKeys.EffectsMute, PlayerSettings.ApplySound);
        Volume(rows, "Voices volume", StoredKeys.VoicesVol, StoredKeys.VoicesMute, PlayerSettings.ApplySound);
        Volume(rows, "Radio volume", StoredKeys.RadioVol, StoredKeys.RadioMute, PlayerSettings.ApplySound);
        rows.Switch("Mute when the window loses focus", StoredKeys.MuteWhenUnfocused, PlayerSettings.ApplySound);
    }

    static void Volume(SettingsPageRows rows, string label, FloatKey volume, IntKey mute, Action<GameHost> applies)
    {
        var slider = rows.Slider(label, volume, 0f, 1f, 0.01f, Percentages, applies, width: 170f);
        rows.Choice(slider.Object, "Mute", 590f, mute, [0, 1], ["Sound", "Muted"], PlayerSettings.ApplySound, width: 86f);
    }
}
