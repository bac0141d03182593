using System.Collections;
using Roadworthy.Engine;

namespace Roadworthy.Game.Platform.FirstPerson;

/// <summary>
/// The walking player's weapons: slots 0 to 7, slot 0 being empty hands (the slot for carrying).
/// Switching lowers the weapon in hand and raises the new one over a fraction of a second.
/// </summary>
public partial class PlayerWeapons : Component
{
    public const int SlotCount = 8;
    /// <summary>Seconds of game time a switch takes, lowering and raising together.</summary>
    public float switchTime = 0.4f;
    /// <summary>The slot in hand.</summary>
    public int currentWeapon;

    public bool IsSwitching { get; private set; }

    /// <summary>The switch towards a slot, as a routine that its caller runs (and owns).</summary>
    public IEnumerator SelectWeapon(int slot)
    {
        if (slot < 0 || slot >= SlotCount) yield break;
        IsSwitching = true;
        yield return Wait.Seconds(switchTime / 2f);
        currentWeapon = slot;
        yield return Wait.Seconds(switchTime / 2f);
        IsSwitching = false;
    }
}
