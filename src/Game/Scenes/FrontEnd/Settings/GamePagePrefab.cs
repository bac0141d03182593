using Roadworthy.Engine;
using Roadworthy.Game.Core;
using Roadworthy.Game.FrontEnd;

namespace Roadworthy.Game.Scenes;

/// <summary>
/// The "Game" page: the journey's difficulty (also offered on the vehicle selection, where a journey begins) and the
/// assists: steering help, enemies that wait for a player on foot, a slower game; and the gearbox, automatic or
/// shifted by hand (a vehicle being driven changes at once).
/// </summary>
public sealed class GamePagePrefab : ISettingsPagePrefab
{
    public string Title => "Game";

    public void Build(SettingsPageRows rows)
    {
        rows.Choice("Difficulty", StoredKeys.Difficulty, [.. DifficultyTable.Rows.Select(r => (int)r.Level)],
            [.. DifficultyTable.Rows.Select(r => r.Name)], Applied);
        rows.Switch("Steering help", StoredKeys.SteeringHelp, Applied);
        rows.Switch("Enemies wait till you're out", StoredKeys.EnemiesWait, Applied);
        rows.Switch("Slower game (75 %)", StoredKeys.SlowerGame, Applied);
        rows.Choice("Gearbox", StoredKeys.ManualGearbox, [0, 1], ["Automatic", "Manual"],
            static host => host.FindObjectOfType<GearboxSetting>()?.Apply());
    }

    static void Applied(GameHost host) => GameState.Of(host).Difficulty.Apply();
}
