using Roadworthy.Engine;

namespace Roadworthy.Game.Platform.FirstPerson;

/// <summary>
/// Keeps a number of NPCs about: it clones an inactive template at its spawn points, one after the other, and
/// brings a new one a while after each death.
/// </summary>
public sealed class NpcSpawner : Component
{
    /// <summary>An inactive NPC to copy.</summary>
    public SceneObject? template;
    public SceneObject[] spawnPoints = [];
    public int count = 2;
    public float respawnDelay = 6f;

    int nextPoint;
    int alive;

    public int Alive => alive;

    protected override void Start()
    {
        for (int i = 0; i < count; i++) Spawn();
    }

    /// <summary>Told by a dying NPC that came from here.</summary>
    public void NpcDied(CharacterDamage npc)
    {
        if (npc.spawner != this) return;
        alive--;
        Invoke(nameof(Spawn), respawnDelay);
    }

    public void Spawn()
    {
        if (template == null || spawnPoints.Length == 0 || alive >= count) return;
        var point = spawnPoints[nextPoint++ % spawnPoints.Length];
        var npc = Host.Instantiate(template, point.Position, point.Rotation);
        npc.SetActive(true);
        var damage = npc.GetComponent<CharacterDamage>();
        if (damage != null) damage.spawner = this;
        alive++;
    }
}
