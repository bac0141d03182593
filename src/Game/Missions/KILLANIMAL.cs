using Roadworthy.Engine;
using Roadworthy.Game.Core;
using Roadworthy.Game.Platform.FirstPerson;

namespace Roadworthy.Game.Missions;

/// <summary>
/// Lets the vehicle run an animal over: a collider of an object tagged "CAR" entering the animal's trigger kills it
/// outright through its NPC damage, which pays the kill reward when the animal falls as a ragdoll. A kind of NPC that
/// a vehicle must meet in a certain way to fall says so in <see cref="Fells"/>.
/// </summary>
public class KILLANIMAL : Component
{
    CharacterDamage? damage;

    protected override void Start() => damage = GetComponent<CharacterDamage>();

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.Object.CompareTag(Tags.Car) || !Fells(other)) return;
        Log.Info("sdsfdsf");
        var attackerPosition = Camera.FindMain(Host)?.Object.Position ?? Object.Position;
        damage?.ApplyDamage(0f, Object.Forward, attackerPosition, Object, causedByPlayer: true, explosion: false,
            bodyPart: null, pushForce: 0f, fatalHit: true);
        Log.Info("done");
    }

    /// <summary>Whether the vehicle's collider that came in fells it; every touch does for an animal.</summary>
    protected virtual bool Fells(Collider vehicle) => true;
}
