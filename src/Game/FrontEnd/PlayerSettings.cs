using Roadworthy.Engine;
using Roadworthy.Game.Core;
using Roadworthy.Game.Platform.FirstPerson;
using Roadworthy.Game.Platform.Vehicle;

namespace Roadworthy.Game.FrontEnd;

/// <summary>
/// Puts the player's stored settings to work: as the game starts, whatever scene it starts in (the sound, the
/// display with its render scale, the key and pad bindings, the text size and the game's speed), and again each time the settings panel
/// changes one, so that every change takes effect at once. The music volume, the views' fields of view and the look
/// read theirs where they are used as well. The full screen is stored whenever it changes, also by F11 in the window.
/// </summary>
public static class PlayerSettings
{
    public static void Apply(GameHost host)
    {
        ApplySound(host);
        ApplyDisplay(host);
        host.Device.FullscreenChanged += on => host.Settings.Set(StoredKeys.Fullscreen, on ? 1 : 0);
        host.Device.FocusChanged += focused =>
        {
            host.Log.Info(focused ? "The window has the focus again" : "The window lost the focus");
            ApplySound(host);
        };
        KeyBindings.Load(host);
        GameState.Of(host).Access.Apply();
        GameState.Of(host).Difficulty.Apply();
    }

    /// <summary>
    /// The master volume (nothing while muted, or while the window is in the background if the player asks so) and
    /// each bus's volume and mute. The music is the radio's songs: its volume is the radio's own (the radio reads
    /// "MusicVol" as it plays), its mute silences the radio's bus, on which the radio's volume sits over it.
    /// </summary>
    public static void ApplySound(GameHost host)
    {
        var s = host.Settings;
        bool silenced = s.Get(StoredKeys.MasterMute) == 1 || s.Get(StoredKeys.MuteWhenUnfocused) == 1 && !host.Device.HasFocus;
        host.Audio.MasterVolume = silenced ? 0f : s.Get(StoredKeys.MasterVol);
        Bus(host, SoundBuses.Effects, s.Get(StoredKeys.EffectsVol), s.Get(StoredKeys.EffectsMute) == 1);
        Bus(host, SoundBuses.Voices, s.Get(StoredKeys.VoicesVol), s.Get(StoredKeys.VoicesMute) == 1);
        Bus(host, SoundBuses.Radio, s.Get(StoredKeys.RadioVol), s.Get(StoredKeys.RadioMute) == 1 || s.Get(StoredKeys.MusicMute) == 1);
    }

    static void Bus(GameHost host, int bus, float volume, bool muted)
    {
        host.Mixer.SetVolume(bus, volume);
        host.Mixer.SetMuted(bus, muted);
    }

    public static void ApplyDisplay(GameHost host)
    {
        var s = host.Settings;
        var display = host.Device.Display;
        display.WindowSize = new PixelSize(s.Get(StoredKeys.WindowWidth), s.Get(StoredKeys.WindowHeight));
        host.Device.Fullscreen = s.Get(StoredKeys.Fullscreen) != 0;
        display.Exclusive = s.Get(StoredKeys.ExclusiveFullscreen) == 1;
        display.VSync = s.Get(StoredKeys.VSync) != 0;
        display.FrameRateCap = s.Get(StoredKeys.FrameRateCap);
        display.Brightness = s.Get(StoredKeys.Brightness);
        RenderScaleSetting.Apply(host);
        Refresh<StoredFieldOfView>(host, static v => v.ReadSettings());
    }

    /// <summary>The look, the run and the driver's seat take their stored settings again; one that is off reads them when it comes back on.</summary>
    public static void ApplyControls(GameHost host)
    {
        Refresh<SmoothMouseLook>(host, static l => l.ReadSettings());
        Refresh<InputControl>(host, static c => c.ReadSettings());
        Refresh<DrivingCamera>(host, static c => c.ReadSettings());
    }

    static void Refresh<T>(GameHost host, Action<T> read) where T : class
    {
        var found = new List<T>();
        host.FindObjectsOfType(found);
        foreach (var f in found) read(f);
    }
}
