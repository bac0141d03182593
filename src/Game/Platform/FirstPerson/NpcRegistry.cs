using Roadworthy.Engine;

namespace Roadworthy.Game.Platform.FirstPerson;

/// <summary>The NPCs of the scene that are alive: each joins when it starts and leaves when it dies.</summary>
public sealed class NpcRegistry : Component
{
    readonly List<CharacterDamage> living = new();

    public IReadOnlyList<CharacterDamage> Living => living;

    public void Register(CharacterDamage npc)
    {
        if (!living.Contains(npc)) living.Add(npc);
    }

    public void Unregister(CharacterDamage npc) => living.Remove(npc);
}
