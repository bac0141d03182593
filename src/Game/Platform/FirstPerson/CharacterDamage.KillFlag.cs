using Roadworthy.Engine;

namespace Roadworthy.Game.Platform.FirstPerson;

/// <summary>
/// The game's members on the NPC damage component, under the names the game's scenes give them. The game's kill
/// reward raises the flag from the ragdoll death, through the host's <see cref="IRagdollDeathSteps"/>.
/// </summary>
public partial class CharacterDamage
{
    /// <summary>Kill flag: 1 while a reward is pending, paid and cleared by the gameplay manager.</summary>
    public static int aa;

    static CharacterDamage() => ProcessStatics.Register(static () => aa = 0);

    /// <summary>Set in the scene; the gameplay manager keeps its own balance text.</summary>
    public Text? PlayerScoreText;

    public void cardie() { }
}
