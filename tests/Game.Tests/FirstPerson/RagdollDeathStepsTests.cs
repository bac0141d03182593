/*
 * Pins down when a registered IRagdollDeathSteps service is called in an npc's death.
 * RecordingSteps notes the npc's state at the moment of the call, and the test then kills an enemy
 * that turns ragdoll and a dummy that is swapped for a dead model. One list collects the calls for
 * both, so a call too many or too early shows up in it.
 */
using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.Platform.FirstPerson;
using Roadworthy.Game.Scenes;

namespace Roadworthy.Game.Tests.FirstPerson;

/// <summary>The game's steps in a ragdoll death run once it has fallen apart and before its body is timed to go.</summary>
public class RagdollDeathStepsTests
{
    sealed class RecordingSteps : IRagdollDeathSteps
    {
        public readonly List<string> Seen = [];
        public int PartsLeft = -1;

        public void RagdollDied(CharacterDamage npc)
        {
            // The state is written down as text during the call, since it changes right after: the
            // removal is timed only once this returns.
            Seen.Add($"{npc.Object.Name}: {(npc.IsRagdoll ? "ragdoll" : "whole")}, removal {(npc.IsInvoking("RemoveBody") ? "timed" : "not timed")}");
            PartsLeft = npc.Object.Children.Count;
        }
    }

    [Fact]
    public void A_ragdoll_death_calls_the_game_once_after_its_parts_fall_loose_and_a_dead_model_swap_never()
    {
        CharacterDamage enemy = null!, dummy = null!;
        var fixture = new FirstPersonFixture(scene =>
        {
            var sound = NpcPrefabs.DieSound("Dies", 200f);
            var o = NpcPrefabs.Enemy(scene, "Enemy", sound);
            o.Position = new Vector3(0f, 0f, 10f);
            o.SetActive(true);
            enemy = o.GetComponent<CharacterDamage>()!;
            dummy = NpcPrefabs.Dummy(scene, "Dummy", new Vector3(6f, 0f, 10f), NpcPrefabs.DeadDummy(scene)).GetComponent<CharacterDamage>()!;
        });
        var steps = new RecordingSteps();
        fixture.Host.Services.Add<IRagdollDeathSteps>(steps);
        fixture.Host.RunFrames(1);
        int partsBefore = enemy.Object.Children.Count;

        // The enemy comes twice to show that a second fatal hit does not call the steps again. The
        // damage is 0, so it is fatalHit that kills.
        foreach (var npc in new[] { enemy, dummy, enemy })
            npc.ApplyDamage(0f, Vector3.UnitZ, Vector3.Zero, null, true, false, fatalHit: true);

        Assert.Equal(["Enemy: ragdoll, removal not timed"], steps.Seen);
        // At least two children must have left the root before the call: with 6 at first, 4 or
        // fewer remain.
        Assert.InRange(steps.PartsLeft, 0, partsBefore - 2);
        Assert.True(enemy.IsInvoking("RemoveBody"));
    }
}
