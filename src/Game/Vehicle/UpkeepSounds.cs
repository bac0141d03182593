using Roadworthy.Engine;
using Roadworthy.Game.Core;
using Roadworthy.Game.Platform.Vehicle;

namespace Roadworthy.Game.Vehicle;

/// <summary>
/// The vehicle's upkeep heard as well as read: two beeps as a level drops below the warning, and at 0 the sound of
/// what happened (the engine stalling for fuel, oil or rest, steam for coolant, a bang for the tyre). Each sounds once
/// as the level crosses, not again while it stays; the caption table gives each its caption.
/// </summary>
public class UpkeepSounds : Component
{
    public AudioSource source = null!;

    VehicleController vehicle = null!;
    readonly bool[] wasLow = new bool[Consumable.All.Count];
    readonly bool[] wasEmpty = new bool[Consumable.All.Count];

    protected override void Start()
    {
        vehicle = GetComponent<VehicleController>()!;
        for (int i = 0; i < Consumable.All.Count; i++)
        {
            float level = Consumable.All[i].Level(vehicle);
            (wasLow[i], wasEmpty[i]) = (level < VehicleController.WarnBelow, level <= 0f);
        }
    }

    protected override void Update()
    {
        for (int i = 0; i < Consumable.All.Count; i++)
        {
            var consumable = Consumable.All[i];
            float level = consumable.Level(vehicle);
            bool low = level < VehicleController.WarnBelow, empty = level <= 0f;
            if (empty && !wasEmpty[i]) source.PlayOneShot(EmptySound(consumable));
            else if (low && !wasLow[i]) source.PlayOneShot(GameSounds.WarningBeep);
            (wasLow[i], wasEmpty[i]) = (low, empty);
        }
    }

    static AudioClip EmptySound(Consumable consumable) =>
        consumable == Consumable.Coolant ? GameSounds.Overheating
        : consumable == Consumable.Tyre ? GameSounds.TyreBurst
        : GameSounds.EngineStall;
}
