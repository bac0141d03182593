using Roadworthy.Engine;

namespace Roadworthy.Game.Platform.FirstPerson;

/// <summary>The hit points and death of an NPC, enemy or animal.</summary>
public partial class CharacterDamage : Component
{
}
