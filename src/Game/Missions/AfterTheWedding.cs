using Roadworthy.Engine;
using Roadworthy.Game.Core;

namespace Roadworthy.Game.Missions;

/// <summary>
/// The summary's ways on after the wedding: keep driving the endless road with no levels, or a new journey from the
/// first level on a harder round.
/// </summary>
public class AfterTheWedding : Component
{
    /// <summary>The road, the vehicle and its upkeep, no levels: the level environment sleeps.</summary>
    public void keepdriving()
    {
        GameState.Of(Host).Ending.KeepDriving = true;
        LevelManges.Levelindex = -1;
        Log.Info("After the wedding: keep driving");
        Host.Scenes.LoadScene(SceneNames.GamePlay);
    }

    /// <summary>From the first level again, the enemies a round harder.</summary>
    public void newjourney()
    {
        var ending = GameState.Of(Host).Ending;
        ending.KeepDriving = false;
        ending.Round++;
        LevelManges.Levelindex = 0;
        Log.Info("After the wedding: a new journey, round " + ending.Round.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Host.Scenes.LoadScene(SceneNames.GamePlay);
    }
}
