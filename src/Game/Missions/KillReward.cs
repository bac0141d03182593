using Roadworthy.Game.Core;
using Roadworthy.Game.Platform.FirstPerson;

namespace Roadworthy.Game.Missions;

/// <summary>The game's kill reward in the ragdoll death: the log lines, then the flag the gameplay manager pays.</summary>
internal sealed class KillReward : IRagdollDeathSteps
{
    public void RagdollDied(CharacterDamage npc)
    {
        npc.Log.Info("killed");
        GameState.Of(npc.Host).Money.LogBalance(npc.Log, Account.Journey);
        CharacterDamage.aa = 1;
        if (npc.GetComponent<EnemyMind>() != null) GameState.Of(npc.Host).Tally.RecordEnemyDown();
    }
}
