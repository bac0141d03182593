using System.Numerics;
using Roadworthy.Engine;

namespace Roadworthy.Game.Platform.FirstPerson;

/// <summary>
/// The hit points and death of an NPC, enemy or animal. Its body parts are the colliders under its object.
/// Damage to 0 raises <see cref="Died"/>; then an NPC of several parts falls as a ragdoll (each part a loose
/// body pushed by the hit, removed after <see cref="bodyRemovalTime"/>), and one of a single part is swapped
/// for its <see cref="deadModel"/>. A dead NPC ignores damage.
/// </summary>
public partial class CharacterDamage : Component
{
    public float hitPoints = 100f;
    /// <summary>An inactive template put where the NPC stood when it dies without a ragdoll.</summary>
    public SceneObject? deadModel;
    public AudioClip? dieSound;
    public bool removeBody = true;
    public float bodyRemovalTime = 10f;
    /// <summary>Mass of each ragdoll part in kilograms.</summary>
    public float partMass = 8f;
    /// <summary>The spawner that made this NPC, told when it dies.</summary>
    public NpcSpawner? spawner;

    /// <summary>Raised once, when the hit points reach 0.</summary>
    [field: DoNotClone] public event Action<CharacterDamage>? Died;

    readonly List<Collider> bodyParts = new();
    readonly List<SceneObject> looseParts = new();
    NpcRegistry? registry;

    /// <summary>The hit points it woke with, for a bar of what is left.</summary>
    public float MaximumHitPoints { get; private set; }
    public bool IsDead { get; private set; }
    public bool IsRagdoll { get; private set; }
    public int BodyPartCount => bodyParts.Count;

    protected override void Awake()
    {
        MaximumHitPoints = hitPoints;
        bodyParts.Clear();
        Object.GetComponentsInChildren(bodyParts);
    }

    protected override void Start()
    {
        registry = Host.FindObjectOfType<NpcRegistry>();
        registry?.Register(this);
    }

    /// <summary>
    /// The damage entry point: <paramref name="damage"/> hit points taken by a hit travelling along
    /// <paramref name="attackDirection"/> from <paramref name="attackerPosition"/>; <paramref name="bodyPart"/> is the
    /// part hit (or null) and <paramref name="pushForce"/> the impulse the ragdoll takes from it. A fatal hit kills
    /// whatever the amount.
    /// </summary>
    public void ApplyDamage(float damage, Vector3 attackDirection, Vector3 attackerPosition, SceneObject? attacker,
        bool causedByPlayer, bool explosion, SceneObject? bodyPart = null, float pushForce = 0f, bool fatalHit = false)
    {
        if (IsDead) return;
        if (fatalHit) hitPoints = 0f;
        else if (damage > 0f) hitPoints -= damage;
        else return;

        var mind = GetComponent<NpcMind>();
        if (mind != null && mind.Enabled) mind.Hurt(attackerPosition);
        if (hitPoints > 0f) return;

        IsDead = true;
        Died?.Invoke(this);
        spawner?.NpcDied(this);
        if (bodyParts.Count > 1 && !IsRagdoll) RagdollDeath(attackDirection, bodyPart, pushForce, fatalHit);
        else ReplaceWithDeadModel();
    }

    void RagdollDeath(Vector3 attackDirection, SceneObject? bodyPart, float pushForce, bool fatalHit)
    {
        IsRagdoll = true;
        if (dieSound != null) GetComponent<AudioSource>()?.PlayOneShot(dieSound);
        registry?.Unregister(this);
        StopDriving();

        var push = Vector3.Zero;
        if (!fatalHit && attackDirection.LengthSquared() > 1e-8f) push = Vector3.Normalize(attackDirection) * pushForce;
        var blowAt = bodyPart?.Position ?? Object.Position;
        looseParts.Clear();
        for (int i = 0; i < bodyParts.Count; i++)
        {
            var part = bodyParts[i].Object;
            if (part == Object) continue;
            part.SetParent(null, keepWorldPose: true);
            part.Layer = FirstPersonLayers.Npc;
            var partBody = part.AddComponent<RigidBody>();
            partBody.Mass = partMass;
            partBody.AngularDrag = 0.5f;
            // The part hit takes the blow in full, the others less with distance from it.
            float share = part == bodyPart ? 1f : 1f / (1f + 2f * Vector3.Distance(part.Position, blowAt));
            partBody.Velocity = push * (share / partMass) + new Vector3(0f, 0.5f, 0f);
            partBody.AngularVelocity = Vector3.Cross(Vector3.UnitY, push) * (share * 0.1f / partMass);
            looseParts.Add(part);
        }

        Host.Services.Get<IRagdollDeathSteps>()?.RagdollDied(this);

        CancelInvoke(nameof(RemoveBody));
        if (removeBody) Invoke(nameof(RemoveBody), bodyRemovalTime);
    }

    void ReplaceWithDeadModel()
    {
        registry?.Unregister(this);
        StopDriving();
        if (deadModel != null)
        {
            var corpse = Host.Instantiate(deadModel, Object.Position, Object.Rotation);
            corpse.SetActive(true);
        }
        Host.Destroy(Object);
    }

    /// <summary>Switches off the mind and the body that carry the NPC about.</summary>
    void StopDriving()
    {
        var mind = GetComponent<NpcMind>();
        if (mind != null) mind.Enabled = false;
        var root = GetComponent<RigidBody>();
        if (root != null) root.Enabled = false;
    }

    /// <summary>Takes the fallen parts and the NPC away; run by name when the removal timer ends.</summary>
    public void RemoveBody()
    {
        for (int i = 0; i < looseParts.Count; i++) Host.Destroy(looseParts[i]);
        looseParts.Clear();
        Host.Destroy(Object);
    }
}
