using Roadworthy.Engine;
using Roadworthy.Game.Core;

namespace Roadworthy.Game.FrontEnd;

/// <summary>
/// A stored integer with a few values (off and on, hold and toggle, the frame-rate caps) on one button: each click
/// moves to the next value, stores it at once and puts it to work; the button shows the value's name.
/// </summary>
public class ChoiceSetting : SettingRow
{
    public Button button = null!;
    public IntKey key;
    /// <summary>The values in the order a click goes through them, and the name the button shows for each.</summary>
    public int[] values = [0, 1];
    public string[] labels = ["Off", "On"];

    protected override void OnEnable() => Show();

    public void Next()
    {
        int at = Array.IndexOf(values, Settings.Get(key));
        Settings.Set(key, values[(at + 1) % values.Length]);
        Show();
        Applied();
    }

    public override void ResetToDefault()
    {
        Settings.Set(key, key.Default);
        Show();
        Applied();
    }

    void Show()
    {
        int at = Array.IndexOf(values, Settings.Get(key));
        button.Label = labels[at < 0 ? Array.IndexOf(values, key.Default) : at];
    }
}
