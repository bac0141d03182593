using Roadworthy.Engine;

namespace Roadworthy.Game.FrontEnd;

/// <summary>A button's way to another scene of the front end, such as back to the menu or on to the credits.</summary>
public class SceneLink : Component
{
    /// <summary>The scene it leads to, set in the scene.</summary>
    public string sceneName = "";

    public void Go() => Host.Scenes.LoadScene(sceneName);
}
