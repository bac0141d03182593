using Roadworthy.Engine;
using Roadworthy.Game.Platform.FirstPerson;

namespace Roadworthy.Game.Core;

/// <summary>When the walking player dies, the gameplay manager's level-failed panel opens.</summary>
public class LevelFailedOnDeath : Component
{
    public FPSPlayer player = null!;
    public GameManager manager = null!;

    protected override void OnEnable() => player.Died += ShowFailed;
    protected override void OnDisable() => player.Died -= ShowFailed;

    void ShowFailed()
    {
        GameState.Of(Host).Tally.RecordDeath();
        manager.LevelFailedPanel.SetActive(true);
    }
}
