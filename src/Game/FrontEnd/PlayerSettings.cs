using Roadworthy.Engine;
using Roadworthy.Game.Core;

namespace Roadworthy.Game.FrontEnd;

/// <summary>
/// Puts the player's stored settings to work as the game starts, whatever scene it starts in: the master volume,
/// the full screen, the key bindings, the text size and the game's speed. The music volume and the mouse look read theirs where they are used. The
/// full screen is stored whenever it changes, also by F11 in the window.
/// </summary>
public static class PlayerSettings
{
    public static void Apply(GameHost host)
    {
        host.Audio.MasterVolume = host.Settings.Get(StoredKeys.MasterVol);
        host.Device.Fullscreen = host.Settings.Get(StoredKeys.Fullscreen) != 0;
        host.Device.FullscreenChanged += on => host.Settings.Set(StoredKeys.Fullscreen, on ? 1 : 0);
        KeyBindings.Load(host);
        GameState.Of(host).Access.Apply();
        GameState.Of(host).Difficulty.Apply();
    }
}
