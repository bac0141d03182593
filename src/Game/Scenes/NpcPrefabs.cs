using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.Core;
using Roadworthy.Game.Platform.FirstPerson;

namespace Roadworthy.Game.Scenes;

/// <summary>
/// NPCs made of primitives, each part a collider of its own so that the NPC falls apart as a ragdoll: enemies of
/// the kinds of <see cref="EnemyKind"/>, each with its weapon in hand, four-legged animals of the kinds of
/// <see cref="AnimalKind"/>, and a training dummy of a single part that falls as a dead model.
/// </summary>
public static class NpcPrefabs
{
    static readonly Color Skin = Color.FromBytes(225, 180, 140);
    static readonly Color Trousers = Color.FromBytes(40, 50, 90);
    static readonly Color Straw = Color.FromBytes(215, 190, 110);
    static readonly Color Wood = Color.FromBytes(120, 78, 40);
    static readonly Color Blade = Color.FromBytes(200, 205, 212);
    static readonly Color Iron = Color.FromBytes(70, 72, 78);
    static readonly Color Horn = Color.FromBytes(235, 225, 200);

    /// <summary>An enemy standing with its feet at its origin; inactive, to be cloned by a spawner or activated.</summary>
    public static SceneObject Enemy(Scene scene, string name, AudioClip dieSound, EnemyKind? kind = null, SceneObject? parent = null)
    {
        kind ??= EnemyKind.Thug;
        float b = kind.Build;
        var root = Root(scene, name, dieSound, kind.HitPoints, parent);
        Part(scene, root, "Left leg", new Vector3(-0.14f, 0.42f, 0f) * b, new Vector3(0.2f, 0.84f, 0.24f) * b, Trousers);
        Part(scene, root, "Right leg", new Vector3(0.14f, 0.42f, 0f) * b, new Vector3(0.2f, 0.84f, 0.24f) * b, Trousers);
        Part(scene, root, "Torso", new Vector3(0f, 1.15f, 0f) * b, new Vector3(0.56f, 0.62f, 0.3f) * b, kind.Jacket);
        Head(scene, root, new Vector3(0f, 1.64f, 0f) * b, 0.34f * b, Skin);
        Part(scene, root, "Left arm", new Vector3(-0.38f, 1.12f, 0f) * b, new Vector3(0.16f, 0.62f, 0.18f) * b, kind.Jacket);
        var shoulder = scene.Create("Right shoulder", root);
        shoulder.LocalPosition = new Vector3(0.38f, 1.42f, 0f) * b;
        Part(scene, shoulder, "Right arm", new Vector3(0f, -0.3f, 0f) * b, new Vector3(0.16f, 0.62f, 0.18f) * b, kind.Jacket);
        var mind = root.AddComponent<EnemyMind>();
        mind.muzzle = Weapon(scene, shoulder, kind.Weapon, b);
        mind.role = kind.Role;
        mind.retreatBelow = kind.RetreatBelow;
        mind.sightHeight = 1.6f * b;
        // A rifle is held at the hip, pointing where the enemy faces; a club or blade swings with the arm.
        if (kind.Weapon == EnemyWeapon.Rifle) mind.shotSound = RifleShot;
        else mind.arm = shoulder;
        mind.attackDamage = kind.AttackDamage;
        mind.attackInterval = kind.AttackInterval;
        mind.chaseSpeed = kind.ChaseSpeed;
        mind.noticeRange = kind.NoticeRange;
        mind.eyeHeight = 0.8f * b;
        root.SetActive(false);
        return root;
    }

    /// <summary>
    /// The weapon in the fist at the end of the right arm, pointing forward, so the arm's swing brings it down; a
    /// rifle's muzzle flash, hidden, is returned.
    /// </summary>
    static SceneObject? Weapon(Scene scene, SceneObject shoulder, EnemyWeapon weapon, float b)
    {
        var fist = new Vector3(0f, -0.6f, 0.04f) * b;
        switch (weapon)
        {
            case EnemyWeapon.Club:
                Part(scene, shoulder, "Club", fist + new Vector3(0f, 0f, 0.32f) * b, new Vector3(0.08f, 0.08f, 0.7f) * b, Wood);
                break;
            case EnemyWeapon.Machete:
                Part(scene, shoulder, "Machete", fist + new Vector3(0f, 0.02f, 0.38f) * b, new Vector3(0.03f, 0.1f, 0.62f) * b, Blade);
                break;
            case EnemyWeapon.Sledgehammer:
                var hammer = Part(scene, shoulder, "Sledgehammer", fist + new Vector3(0f, 0f, 0.42f) * b, new Vector3(0.06f, 0.06f, 0.9f) * b, Wood);
                Look(scene, hammer, "Head", new Vector3(0f, 0f, 0.45f) * b, new Vector3(0.16f, 0.3f, 0.18f) * b, Iron);
                break;
            case EnemyWeapon.Rifle:
                var rifle = Part(scene, shoulder, "Rifle", fist + new Vector3(0f, 0.04f, 0.3f) * b, new Vector3(0.07f, 0.12f, 0.95f) * b, Iron);
                var flash = Look(scene, rifle, "Muzzle Flash", new Vector3(0f, 0f, 0.58f) * b, new Vector3(0.22f, 0.22f, 0.3f) * b, MuzzleGlow);
                flash.GetComponent<MeshRenderer>()!.Emissive = true;
                return flash;
        }
        return null;
    }

    static readonly Color MuzzleGlow = Color.FromBytes(255, 210, 90);

    /// <summary>An enemy's rifle shot: a sharp crack and a short rumble.</summary>
    static readonly AudioClip RifleShot = MakeRifleShot();

    static AudioClip MakeRifleShot()
    {
        var synth = new Synth(0.4f);
        synth.Noise(0f, 0.06f, 0.9f, Envelope.Hit, 5000f, seed: 11);
        synth.Noise(0f, 0.35f, 0.6f, new Envelope(0.002f, 0.1f, 0.2f, 0.2f), 700f, seed: 12);
        return synth.Normalize(0.7f).ToClip("Enemy rifle");
    }

    /// <summary>A deer that wanders and flees, standing with its hooves at its origin; inactive.</summary>
    public static SceneObject Deer(Scene scene, string name, AudioClip dieSound)
    {
        var root = Animal(scene, name, dieSound, AnimalKind.Deer);
        root.AddComponent<AnimalMind>().eyeHeight = 0.86f;
        return root;
    }

    /// <summary>
    /// The body of an animal of a kind, standing with its hooves at its origin, with its hit points and death but no
    /// mind yet; inactive.
    /// </summary>
    public static SceneObject Animal(Scene scene, string name, AudioClip dieSound, AnimalKind kind, SceneObject? parent = null)
    {
        float s = kind.Scale, legs = kind.LegLength * s, length = kind.BodyLength * s;
        var root = Root(scene, name, dieSound, kind.HitPoints, parent);
        for (int i = 0; i < 4; i++)
        {
            float x = (i % 2 == 0 ? -0.16f : 0.16f) * s, z = (i < 2 ? 0.38f : -0.38f) * length;
            Part(scene, root, "Leg", new Vector3(x, legs / 2f, z), new Vector3(0.1f * s, legs, 0.1f * s), kind.Dark);
        }
        float back = legs + 0.2f * s;
        Part(scene, root, "Body", new Vector3(0f, back, 0f), new Vector3(0.42f * s, 0.42f * s, length), kind.Hide);
        var headAt = kind.Neck
            ? new Vector3(0f, legs + 0.76f * s, 0.62f * length)
            : new Vector3(0f, back, 0.5f * length + 0.15f * s);
        if (kind.Neck)
            Part(scene, root, "Neck", new Vector3(0f, legs + 0.52f * s, 0.5f * length), new Vector3(0.16f, 0.42f, 0.16f) * s, kind.Hide);
        var head = Part(scene, root, "Head", headAt, kind.Neck ? new Vector3(0.18f, 0.2f, 0.34f) * s : new Vector3(0.3f, 0.28f, 0.32f) * s, kind.Dark);
        switch (kind.Headgear)
        {
            case AnimalHeadgear.Antlers:
                for (int side = -1; side <= 1; side += 2)
                {
                    Look(scene, head, "Antler", new Vector3(side * 0.22f, 0.2f, -0.05f) * s, new Vector3(0.36f, 0.04f, 0.2f) * s, Horn);
                    Look(scene, head, "Tine", new Vector3(side * 0.36f, 0.3f, -0.05f) * s, new Vector3(0.04f, 0.22f, 0.04f) * s, Horn);
                }
                break;
            case AnimalHeadgear.Tusks:
                for (int side = -1; side <= 1; side += 2)
                    Look(scene, head, "Tusk", new Vector3(side * 0.1f, -0.08f, 0.17f) * s, new Vector3(0.03f, 0.1f, 0.03f) * s, Horn);
                break;
        }
        root.SetActive(false);
        return root;
    }

    /// <summary>A straw dummy on a post: one body part, so it dies into <paramref name="deadModel"/>; active.</summary>
    public static SceneObject Dummy(Scene scene, string name, Vector3 feet, SceneObject deadModel)
    {
        var root = scene.Create(name);
        root.Position = feet;
        var damage = root.AddComponent<CharacterDamage>();
        damage.hitPoints = 50f;
        damage.deadModel = deadModel;
        Part(scene, root, "Dummy body", new Vector3(0f, 0.9f, 0f), new Vector3(0.5f, 1.8f, 0.3f), Straw);
        return root;
    }

    /// <summary>The dummy fallen flat: no collider, nothing alive; inactive, to be cloned.</summary>
    public static SceneObject DeadDummy(Scene scene)
    {
        var root = scene.Create("Dead dummy");
        var plank = scene.Create("Plank", root);
        plank.LocalPosition = new Vector3(0f, 0.15f, 0.9f);
        var r = plank.AddComponent<MeshRenderer>();
        r.Size = new Vector3(0.5f, 0.3f, 1.8f);
        r.Color = Straw;
        root.SetActive(false);
        return root;
    }

    static SceneObject Root(Scene scene, string name, AudioClip dieSound, float hitPoints, SceneObject? parent = null)
    {
        var root = scene.Create(name, parent);
        root.Layer = FirstPersonLayers.Npc;
        root.AddComponent<RigidBody>().IsKinematic = true;
        // The NPC's cry as it falls.
        root.AddComponent<AudioSource>().Bus = SoundBuses.Voices;
        var damage = root.AddComponent<CharacterDamage>();
        damage.hitPoints = hitPoints;
        damage.dieSound = dieSound;
        return root;
    }

    static SceneObject Part(Scene scene, SceneObject parent, string name, Vector3 at, Vector3 size, Color color)
    {
        var part = Look(scene, parent, name, at, size, color);
        part.Layer = FirstPersonLayers.Npc;
        part.AddComponent<BoxCollider>().Size = size;
        return part;
    }

    /// <summary>A drawn box with no collider of its own: a detail of the part it is under.</summary>
    static SceneObject Look(Scene scene, SceneObject parent, string name, Vector3 at, Vector3 size, Color color)
    {
        var o = scene.Create(name, parent);
        o.LocalPosition = at;
        var r = o.AddComponent<MeshRenderer>();
        r.Size = size;
        r.Color = color;
        return o;
    }

    static void Head(Scene scene, SceneObject parent, Vector3 at, float diameter, Color color)
    {
        var head = scene.Create("Head", parent);
        head.Layer = FirstPersonLayers.Npc;
        head.LocalPosition = at;
        var r = head.AddComponent<MeshRenderer>();
        r.Mesh = Mesh.Sphere;
        r.Size = new Vector3(diameter);
        r.Color = color;
        head.AddComponent<SphereCollider>().Radius = diameter / 2f;
    }

    /// <summary>A grunt that falls away in pitch.</summary>
    public static AudioClip DieSound(string name, float pitch)
    {
        var synth = new Synth(0.6f);
        synth.Tone(Waveform.Saw, pitch, 0f, 0.5f, 0.5f, new Envelope(0.01f, 0.2f, 0.4f, 0.2f), pitch * 0.55f);
        synth.Noise(0f, 0.3f, 0.2f, Envelope.Hit, 900f, seed: 3);
        return synth.LowPass(2000f).Normalize(0.8f).ToClip(name);
    }
}
