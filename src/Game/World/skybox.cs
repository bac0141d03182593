using Roadworthy.Engine;

namespace Roadworthy.Game.World;

/// <summary>
/// Picks the scene's sky when the scene starts, from every entry of <see cref="skyboxes"/> but the last, and
/// offers the first two entries to buttons. A sky the player has chosen (<see cref="playerSky"/>) is the sky
/// whatever the draw.
/// </summary>
public class skybox : Component
{
    public SkyPreset[] skyboxes = [];
    /// <summary>The sky the player chose to have, if any.</summary>
    public SkyPreset? playerSky;

    bool reportedMissingSky;

    protected override void Start()
    {
        ChangeMySkybox();
        if (playerSky is { } chosen) SetSky(chosen);
    }

    public void ChangeMySkybox() => Show(Host.Device.RandomRange(0, skyboxes.Length - 1));

    public void ChangeMySkybox1() => Show(0);

    public void ChangeMySkybox2() => Show(1);

    public void loading() { }

    void Show(int entry)
    {
        if (entry >= skyboxes.Length)
        {
            // A scene that gives fewer skies than its buttons ask for keeps the sky it has.
            if (!reportedMissingSky) Log.Error("The skybox on '" + Object.Name + "' has no sky " + entry + "; the sky stays.");
            reportedMissingSky = true;
            return;
        }
        SetSky(skyboxes[entry]);
    }

    void SetSky(SkyPreset sky)
    {
        var environment = Host.FindObjectOfType<SceneEnvironment>() ?? Object.AddComponent<SceneEnvironment>();
        environment.Sky = sky;
    }
}
