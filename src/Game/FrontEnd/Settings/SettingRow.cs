using Roadworthy.Engine;

namespace Roadworthy.Game.FrontEnd;

/// <summary>
/// One row of a settings page: it shows its setting as stored, stores a change the moment it is made and puts it to
/// work at once through <see cref="applies"/>; its page's reset puts it back to its default.
/// </summary>
public abstract class SettingRow : Component
{
    /// <summary>What puts the changed setting to work (the sound, the display, the look).</summary>
    public Action<GameHost>? applies;

    public abstract void ResetToDefault();

    protected void Applied() => applies?.Invoke(Host);
}
