using Roadworthy.Engine;
using Roadworthy.Game.Core;
using Roadworthy.Game.World;

namespace Roadworthy.Game.Scenes;

/// <summary>
/// The skies the game's scenes choose from, and the object that picks one as a scene starts (<see cref="skybox"/>) with
/// the sun following it (<see cref="SkyLights"/>). The settings' two sky buttons give the first two, and the one the
/// player picks there is kept: every scene after it starts under that sky.
/// </summary>
public static class Skies
{
    /// <summary>
    /// A scene starts under any of these but the last, which the skybox never starts on: so the day closes the list
    /// again, and day, night, dusk and overcast may each greet the player.
    /// </summary>
    static readonly SkyPreset[] Choices = [SkyPreset.Day, SkyPreset.Night, SkyPreset.Dusk, SkyPreset.Overcast, SkyPreset.Day];

    /// <summary>The settings' buttons for entries 0 and 1, named after their skies, with their keys.</summary>
    public static readonly (string Name, Key Key) First = (Choices[0].ToString(), Key.D), Second = (Choices[1].ToString(), Key.N);

    /// <summary>The sky, fog and sun of an outdoor scene (<see cref="Props.Outdoors"/>), with the sky chosen as it starts.</summary>
    public static skybox Outdoors(Scene scene, float fogStart, float fogEnd)
    {
        var (environment, sun) = Props.Outdoors(scene, Choices[0], fogStart, fogEnd);
        return Choose(scene, environment, sun);
    }

    /// <summary>Picks the scene's sky from <see cref="Choices"/> as it starts, and has the sun follow whatever sky it has.</summary>
    public static skybox Choose(Scene scene, SceneEnvironment environment, DirectionalLight sun)
    {
        var sky = scene.Create("Sky");
        var lights = sky.AddComponent<SkyLights>();
        lights.environment = environment;
        lights.sun = sun;
        var chooser = sky.AddComponent<skybox>();
        chooser.skyboxes = [.. Choices];
        int chosen = scene.Host.Settings.Get(StoredKeys.Sky);
        if (Enum.IsDefined((SkyPreset)chosen)) chooser.playerSky = (SkyPreset)chosen;
        return chooser;
    }
}
