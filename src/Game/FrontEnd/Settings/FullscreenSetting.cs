using Roadworthy.Engine;
using Roadworthy.Game.Core;

namespace Roadworthy.Game.FrontEnd;

/// <summary>The full screen, on and off: the device's own wish, which F11 in the window flips too, so the button shows it as it is.</summary>
public class FullscreenSetting : SettingRow
{
    public Button button = null!;

    public void Toggle() => Host.Device.Fullscreen = !Host.Device.Fullscreen;

    public override void ResetToDefault() => Host.Device.Fullscreen = StoredKeys.Fullscreen.Default != 0;

    protected override void Update() => button.Label = Host.Device.Fullscreen ? "On" : "Off";
}
