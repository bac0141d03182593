using Roadworthy.Engine;
using Roadworthy.Game.Core;

namespace Roadworthy.Game.FrontEnd;

/// <summary>
/// The sky: the row's name says the sky there is now; a sky button keeps the scene's new sky as the player's choice
/// for every scene from now on. The reset forgets the choice, so each journey draws its sky again.
/// </summary>
public class SkySetting : SettingRow
{
    static readonly string[] SkyNames = [.. Enum.GetValues<SkyPreset>().Select(p => "Sky: " + p.ToString().ToLowerInvariant())];

    /// <summary>The row's name.</summary>
    public Text sky = null!;

    SceneEnvironment? environment;

    protected override void OnEnable() => environment = Host.FindObjectOfType<SceneEnvironment>();

    /// <summary>Keeps the sky the scene has now as the player's choice, for every scene from now on.</summary>
    public void KeepSky()
    {
        if (environment != null) Settings.Set(StoredKeys.Sky, (int)environment.Sky);
    }

    public override void ResetToDefault() => Settings.Set(StoredKeys.Sky, StoredKeys.NoSky);

    protected override void Update()
    {
        if (environment != null) sky.Value = SkyNames[(int)environment.Sky];
    }
}
