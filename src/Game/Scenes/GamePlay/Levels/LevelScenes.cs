using System.Globalization;
using Roadworthy.Engine;
using Roadworthy.Game.Missions;

namespace Roadworthy.Game.Scenes;

/// <summary>
/// A way into each level for trying it and for the screenshots: "GamePlayLevel1" to "GamePlayLevel10" set the level
/// being played and load the journey at once, so that the level then goes on as any other (Next leads to the one after).
/// </summary>
public static class LevelScenes
{
    public const int FirstBuildIndex = 170;

    public static IEnumerable<SceneDefinition> Definitions()
    {
        for (int level = 0; level < LevelManger.LevelCount; level++)
        {
            int chosen = level;
            yield return new SceneDefinition(Name(level), FirstBuildIndex + level, scene =>
            {
                LevelManges.Levelindex = chosen;
                scene.Host.Scenes.LoadScene(GamePlayScene.Name);
            });
        }
    }

    public static string Name(int level) => GamePlayScene.Name + "Level" + (level + 1).ToString(CultureInfo.InvariantCulture);
}
