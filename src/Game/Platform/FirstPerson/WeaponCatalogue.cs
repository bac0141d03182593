using System.Numerics;
using Roadworthy.Engine;

namespace Roadworthy.Game.Platform.FirstPerson;

/// <summary>
/// The walking player's eight slots: empty hands (a fist that punches at arm's length), then seven weapons, each
/// with its numbers, its look made of boxes and cylinders, and its shot (or the fist's swing) synthesised from noise
/// and tone.
/// </summary>
public static class WeaponCatalogue
{
    public static readonly IReadOnlyList<string> Names =
        ["Hands", "Pistol", "Revolver", "Shotgun", "SMG", "Assault rifle", "Sniper rifle", "Machine gun"];

    static readonly Color Steel = Color.FromBytes(70, 74, 82);
    static readonly Color Dark = Color.FromBytes(34, 36, 40);
    static readonly Color Wood = Color.FromBytes(130, 80, 40);
    static readonly Color Olive = Color.FromBytes(88, 100, 60);
    static readonly Color Chrome = Color.FromBytes(190, 195, 205);
    static readonly Color Sand = Color.FromBytes(190, 160, 110);
    static readonly Color Red = Color.FromBytes(170, 40, 40);
    static readonly Color Skin = Color.FromBytes(226, 178, 138);
    static readonly Color Sleeve = Color.FromBytes(60, 80, 120);

    /// <summary>Fresh slots for one player, the sounds synthesised; weapons are not owned yet.</summary>
    public static Weapon[] CreateSlots()
    {
        var slots = new Weapon[PlayerWeapons.SlotCount];
        // The fist: held down, a punch every 0.45 s; four fell a thug, the first push of a fallen one is soft.
        slots[0] = new Weapon
        {
            name = Names[0], owned = true, damage = 25f, fireInterval = 0.45f, automatic = true, range = 2.4f, force = 30f,
            shotSound = SwingSound(),
        };
        slots[1] = Make(1, damage: 22f, interval: 0.25f, automatic: false, magazine: 12, ammo: 72, force: 40f);
        slots[2] = Make(2, damage: 55f, interval: 0.7f, automatic: false, magazine: 6, ammo: 36, force: 90f);
        slots[3] = Make(3, damage: 14f, interval: 0.9f, automatic: false, magazine: 6, ammo: 36, force: 30f, pellets: 8, spread: 0.07f, range: 30f);
        slots[4] = Make(4, damage: 11f, interval: 0.07f, automatic: true, magazine: 30, ammo: 210, force: 20f);
        slots[5] = Make(5, damage: 20f, interval: 0.11f, automatic: true, magazine: 30, ammo: 180, force: 35f);
        slots[6] = Make(6, damage: 120f, interval: 1.3f, automatic: false, magazine: 5, ammo: 30, force: 160f, range: 200f);
        slots[7] = Make(7, damage: 16f, interval: 0.055f, automatic: true, magazine: 100, ammo: 400, force: 30f);
        slots[7].reloadTime = 2.4f;
        return slots;
    }

    static Weapon Make(int slot, float damage, float interval, bool automatic, int magazine, int ammo, float force,
        int pellets = 1, float spread = 0f, float range = 90f) => new()
    {
        name = Names[slot],
        damage = damage,
        fireInterval = interval,
        automatic = automatic,
        magazineSize = magazine,
        maximumAmmo = ammo,
        force = force,
        pellets = pellets,
        spread = spread,
        range = range,
        shotSound = ShotSound(slot),
    };

    /// <summary>The look of a slot's weapon, held with the muzzle along +z from the grip at the origin.</summary>
    public static Mesh Look(int slot)
    {
        var b = new MeshBuilder();
        switch (slot)
        {
            case 0: // the right fist and forearm, reaching back towards the shoulder
                b.AddBox(new Vector3(0f, 0f, 0f), new Vector3(0.08f, 0.07f, 0.09f), Skin);
                b.AddBox(new Vector3(0f, -0.01f, -0.11f), new Vector3(0.068f, 0.068f, 0.13f), Sleeve);
                break;
            case 1: // pistol: short slide over a grip
                b.AddBox(new Vector3(0f, 0.03f, 0.06f), new Vector3(0.045f, 0.05f, 0.2f), Dark);
                b.AddBox(new Vector3(0f, -0.04f, 0f), new Vector3(0.04f, 0.11f, 0.05f), Steel);
                break;
            case 2: // revolver: chrome barrel, cylinder, wooden grip
                Barrel(b, new Vector3(0f, 0.035f, 0.12f), 0.014f, 0.2f, Chrome);
                Barrel(b, new Vector3(0f, 0.03f, 0.02f), 0.035f, 0.06f, Chrome);
                b.AddBox(new Vector3(0f, -0.04f, -0.02f), new Vector3(0.038f, 0.1f, 0.05f), Wood);
                break;
            case 3: // shotgun: long twin barrels on a wooden stock
                Barrel(b, new Vector3(-0.015f, 0.03f, 0.25f), 0.015f, 0.5f, Steel);
                Barrel(b, new Vector3(0.015f, 0.03f, 0.25f), 0.015f, 0.5f, Steel);
                b.AddBox(new Vector3(0f, 0f, -0.05f), new Vector3(0.05f, 0.07f, 0.3f), Wood);
                b.AddBox(new Vector3(0f, 0f, 0.12f), new Vector3(0.055f, 0.04f, 0.12f), Wood);
                break;
            case 4: // SMG: compact box with a long magazine down
                b.AddBox(new Vector3(0f, 0.02f, 0.05f), new Vector3(0.06f, 0.07f, 0.25f), Dark);
                b.AddBox(new Vector3(0f, -0.09f, 0.08f), new Vector3(0.03f, 0.16f, 0.04f), Steel);
                Barrel(b, new Vector3(0f, 0.03f, 0.22f), 0.012f, 0.1f, Steel);
                break;
            case 5: // assault rifle: olive body, curved magazine, stock, sight
                b.AddBox(new Vector3(0f, 0.02f, 0.1f), new Vector3(0.06f, 0.08f, 0.45f), Olive);
                b.AddBox(new Vector3(0f, -0.08f, 0.14f), new Vector3(0.035f, 0.13f, 0.06f), Dark);
                b.AddBox(new Vector3(0f, 0.0f, -0.18f), new Vector3(0.05f, 0.1f, 0.16f), Olive);
                b.AddBox(new Vector3(0f, 0.08f, 0.05f), new Vector3(0.02f, 0.03f, 0.08f), Dark);
                Barrel(b, new Vector3(0f, 0.03f, 0.4f), 0.012f, 0.18f, Dark);
                break;
            case 6: // sniper rifle: sand body, very long barrel, big scope
                b.AddBox(new Vector3(0f, 0f, 0f), new Vector3(0.06f, 0.08f, 0.5f), Sand);
                Barrel(b, new Vector3(0f, 0.02f, 0.5f), 0.012f, 0.5f, Dark);
                Barrel(b, new Vector3(0f, 0.09f, 0.05f), 0.03f, 0.25f, Dark);
                break;
            case 7: // machine gun: heavy body, four barrels, red drum
                b.AddBox(new Vector3(0f, 0f, 0.02f), new Vector3(0.12f, 0.12f, 0.35f), Dark);
                for (int i = 0; i < 4; i++)
                {
                    float a = i * MathF.PI / 2f;
                    Barrel(b, new Vector3(MathF.Cos(a) * 0.025f, MathF.Sin(a) * 0.025f + 0.01f, 0.38f), 0.012f, 0.4f, Steel);
                }
                Barrel(b, new Vector3(-0.1f, -0.02f, 0.02f), 0.07f, 0.08f, Red, sideways: true);
                break;
        }
        return b.Build(Names[slot]);
    }

    // Our cylinders stand along y; a barrel lies along z, a drum along x.
    static void Barrel(MeshBuilder b, Vector3 center, float radius, float length, Color color, bool sideways = false)
    {
        var turn = sideways ? Angles.FromEuler(0f, 0f, 90f) : Angles.FromEuler(90f, 0f, 0f);
        b.AddMesh(Mesh.Cylinder, center, turn, new Vector3(radius * 2f, length, radius * 2f), color);
    }

    /// <summary>Where a slot's muzzle is, in the look's space.</summary>
    public static Vector3 Muzzle(int slot) => slot switch
    {
        1 => new Vector3(0f, 0.03f, 0.17f),
        2 => new Vector3(0f, 0.035f, 0.23f),
        3 => new Vector3(0f, 0.03f, 0.51f),
        4 => new Vector3(0f, 0.03f, 0.28f),
        5 => new Vector3(0f, 0.03f, 0.5f),
        6 => new Vector3(0f, 0.02f, 0.76f),
        _ => new Vector3(0f, 0.01f, 0.59f),
    };

    /// <summary>Each weapon's shot: a crack of noise filtered to its own colour over a thump at its own pitch.</summary>
    static AudioClip ShotSound(int slot)
    {
        var (length, lowPass, thump, volume) = slot switch
        {
            1 => (0.18f, 5200f, 190f, 0.8f),
            2 => (0.35f, 3000f, 110f, 1f),
            3 => (0.5f, 1800f, 70f, 1f),
            4 => (0.1f, 7000f, 240f, 0.6f),
            5 => (0.16f, 4200f, 150f, 0.8f),
            6 => (0.7f, 2400f, 60f, 1f),
            _ => (0.12f, 2800f, 95f, 0.8f),
        };
        var synth = new Synth(length);
        synth.Noise(0f, length, volume, new Envelope(0.001f, length * 0.35f, 0f, 0.01f), lowPass, seed: slot);
        synth.Tone(Waveform.Sine, thump, 0f, length * 0.6f, volume * 0.8f, Envelope.Hit, thump * 0.5f);
        if (slot == 2) synth.Tone(Waveform.Triangle, 1400f, 0.005f, 0.05f, 0.2f, Envelope.Hit);
        if (slot == 6) synth.Noise(0.12f, 0.5f, 0.25f, new Envelope(0.05f, 0.4f, 0f, 0.05f), 600f, seed: 60);
        return synth.Normalize().ToClip(Names[slot] + " shot");
    }

    /// <summary>The swish of a fist through the air.</summary>
    static AudioClip SwingSound()
    {
        var synth = new Synth(0.16f);
        synth.Noise(0f, 0.16f, 0.6f, new Envelope(0.04f, 0.1f, 0f, 0.02f), 1400f, seed: 40);
        return synth.Normalize(0.6f).ToClip("Punch swing");
    }

    /// <summary>A blow that lands: a dull thump with a slap on top.</summary>
    public static AudioClip HitSound()
    {
        var synth = new Synth(0.18f);
        synth.Tone(Waveform.Sine, 120f, 0f, 0.14f, 0.9f, Envelope.Hit, 60f);
        synth.Noise(0f, 0.05f, 0.5f, Envelope.Hit, 2600f, seed: 41);
        return synth.Normalize(0.9f).ToClip("Hit lands");
    }

    /// <summary>The player's grunt when a blow lands on it: a short falling buzz.</summary>
    public const string HurtSoundName = "Player hurt";

    public static AudioClip HurtSound()
    {
        var synth = new Synth(0.25f);
        synth.Tone(Waveform.Saw, 220f, 0f, 0.22f, 0.6f, new Envelope(0.005f, 0.15f, 0.2f, 0.05f), 130f);
        synth.Tone(Waveform.Sine, 90f, 0f, 0.12f, 0.8f, Envelope.Hit, 50f);
        return synth.Normalize(0.8f).ToClip(HurtSoundName);
    }

    /// <summary>A magazine out and in.</summary>
    public static AudioClip ReloadSound()
    {
        var synth = new Synth(0.5f);
        synth.Tone(Waveform.Square, 900f, 0f, 0.03f, 0.3f, Envelope.Hit);
        synth.Noise(0.02f, 0.06f, 0.3f, Envelope.Hit, 3000f, seed: 7);
        synth.Tone(Waveform.Square, 600f, 0.35f, 0.04f, 0.4f, Envelope.Hit);
        synth.Noise(0.36f, 0.08f, 0.4f, Envelope.Hit, 2500f, seed: 8);
        return synth.Normalize().ToClip("Reload");
    }

    /// <summary>The click of an empty gun.</summary>
    public static AudioClip EmptySound()
    {
        var synth = new Synth(0.08f);
        synth.Tone(Waveform.Square, 1800f, 0f, 0.02f, 0.3f, Envelope.Hit);
        return synth.Normalize(0.5f).ToClip("Empty");
    }
}
