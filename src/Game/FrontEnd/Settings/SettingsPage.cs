using Roadworthy.Engine;

namespace Roadworthy.Game.FrontEnd;

/// <summary>One page of the settings panel: its rows, which its reset button puts back to their defaults.</summary>
public class SettingsPage : Component
{
    public SettingRow[] rows = [];

    public void ResetToDefaults()
    {
        foreach (var row in rows) row.ResetToDefault();
    }
}
