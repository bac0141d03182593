using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.Platform.FirstPerson;

namespace Roadworthy.Game.Scenes;

/// <summary>
/// NPCs made of primitives, each part a collider of its own so that the NPC falls apart as a ragdoll: an
/// enemy in a red jacket, a deer, and a training dummy of a single part that falls as a dead model.
/// </summary>
public static class NpcPrefabs
{
    static readonly Color Skin = Color.FromBytes(225, 180, 140);
    static readonly Color Jacket = Color.FromBytes(190, 40, 40);
    static readonly Color Trousers = Color.FromBytes(40, 50, 90);
    static readonly Color Hide = Color.FromBytes(150, 100, 55);
    static readonly Color DarkHide = Color.FromBytes(95, 62, 35);
    static readonly Color Straw = Color.FromBytes(215, 190, 110);

    /// <summary>An enemy standing with its feet at its origin; inactive, to be cloned by a spawner or activated.</summary>
    public static SceneObject Enemy(Scene scene, string name, AudioClip dieSound)
    {
        var root = Root(scene, name, dieSound, hitPoints: 100f);
        Part(scene, root, "Left leg", new Vector3(-0.14f, 0.42f, 0f), new Vector3(0.2f, 0.84f, 0.24f), Trousers);
        Part(scene, root, "Right leg", new Vector3(0.14f, 0.42f, 0f), new Vector3(0.2f, 0.84f, 0.24f), Trousers);
        Part(scene, root, "Torso", new Vector3(0f, 1.15f, 0f), new Vector3(0.56f, 0.62f, 0.3f), Jacket);
        Head(scene, root, new Vector3(0f, 1.64f, 0f), 0.34f, Skin);
        Part(scene, root, "Left arm", new Vector3(-0.38f, 1.12f, 0f), new Vector3(0.16f, 0.62f, 0.18f), Jacket);
        var shoulder = scene.Create("Right shoulder", root);
        shoulder.LocalPosition = new Vector3(0.38f, 1.42f, 0f);
        Part(scene, shoulder, "Right arm", new Vector3(0f, -0.3f, 0f), new Vector3(0.16f, 0.62f, 0.18f), Jacket);
        var mind = root.AddComponent<EnemyMind>();
        mind.arm = shoulder;
        root.SetActive(false);
        return root;
    }

    /// <summary>A deer standing with its hooves at its origin; inactive.</summary>
    public static SceneObject Deer(Scene scene, string name, AudioClip dieSound)
    {
        var root = Root(scene, name, dieSound, hitPoints: 60f);
        for (int i = 0; i < 4; i++)
        {
            float x = i % 2 == 0 ? -0.16f : 0.16f, z = i < 2 ? 0.38f : -0.38f;
            Part(scene, root, "Leg", new Vector3(x, 0.33f, z), new Vector3(0.1f, 0.66f, 0.1f), DarkHide);
        }
        Part(scene, root, "Body", new Vector3(0f, 0.86f, 0f), new Vector3(0.42f, 0.42f, 1.0f), Hide);
        Part(scene, root, "Neck", new Vector3(0f, 1.18f, 0.5f), new Vector3(0.16f, 0.42f, 0.16f), Hide);
        Part(scene, root, "Head", new Vector3(0f, 1.42f, 0.62f), new Vector3(0.18f, 0.2f, 0.34f), DarkHide);
        var mind = root.AddComponent<AnimalMind>();
        mind.eyeHeight = 0.86f;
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

    static SceneObject Root(Scene scene, string name, AudioClip dieSound, float hitPoints)
    {
        var root = scene.Create(name);
        root.Layer = FirstPersonLayers.Npc;
        root.AddComponent<RigidBody>().IsKinematic = true;
        root.AddComponent<AudioSource>();
        var damage = root.AddComponent<CharacterDamage>();
        damage.hitPoints = hitPoints;
        damage.dieSound = dieSound;
        return root;
    }

    static void Part(Scene scene, SceneObject parent, string name, Vector3 at, Vector3 size, Color color)
    {
        var part = scene.Create(name, parent);
        part.Layer = FirstPersonLayers.Npc;
        part.LocalPosition = at;
        var r = part.AddComponent<MeshRenderer>();
        r.Size = size;
        r.Color = color;
        part.AddComponent<BoxCollider>().Size = size;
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
