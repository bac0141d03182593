namespace Roadworthy.Game.Platform.FirstPerson;

/// <summary>What the game does in an NPC's ragdoll death, after the push and before the body-removal timer; the game registers one on the host.</summary>
public interface IRagdollDeathSteps
{
    void RagdollDied(CharacterDamage npc);
}
