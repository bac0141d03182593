namespace Roadworthy.Game.Core;

/// <summary>The names of the game's own scenes, in their build order; every load by name uses these.</summary>
public static class SceneNames
{
    public const string Loading = "Loading";
    public const string MainMenu = "MainMenu";
    public const string CarSelection = "CarSelection";
    public const string GamePlay = "GamePlay";
    /// <summary>The journey's end, after the last level.</summary>
    public const string Wedding = "Wedding";
}
