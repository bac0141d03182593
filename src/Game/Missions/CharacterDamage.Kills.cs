using Roadworthy.Game.Core;
using Roadworthy.Engine;

namespace Roadworthy.Game.Platform.FirstPerson;

/// <summary>The game's kill reward on the NPC damage component: every ragdoll death raises the flag.</summary>
public partial class CharacterDamage
{
    /// <summary>Kill flag: 1 while a reward is pending, paid and cleared by the gameplay manager.</summary>
    public static int aa;

    static CharacterDamage() => ProcessStatics.Register(static () => aa = 0);

    /// <summary>Set in the scene; the gameplay manager keeps its own balance text.</summary>
    public Text? PlayerScoreText;

    public void cardie() { }

    partial void OnRagdollDeath()
    {
        Log.Info("killed");
        GameState.Of(Host).Money.LogBalance(Log, Account.Journey);
        aa = 1;
    }
}
