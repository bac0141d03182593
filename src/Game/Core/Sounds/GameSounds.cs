using Roadworthy.Engine;

namespace Roadworthy.Game.Core;

/// <summary>
/// The game's sound effects, synthesised once per process the first time they are asked for. Clips never change,
/// so sharing them between scenes is safe and lets the sound device keep each one uploaded once.
/// The engine hum is a one-second loop tuned for pitch 1 at idle; the vehicle raises its pitch with the revolutions.
/// </summary>
public static class GameSounds
{
    static readonly Envelope Thump = new(0.002f, 0.16f, 0f, 0.02f);
    static readonly Envelope Crack = new(0.0005f, 0.09f, 0.05f, 0.12f);

    static readonly Lazy<AudioClip> engineStart = new(MakeEngineStart);
    static readonly Lazy<AudioClip> engineHum = new(MakeEngineHum);
    static readonly Lazy<AudioClip> doorOpen = new(MakeDoorOpen);
    static readonly Lazy<AudioClip> doorClose = new(MakeDoorClose);
    static readonly Lazy<AudioClip> gateMotor = new(MakeGateMotor);
    static readonly Lazy<AudioClip> buttonClick = new(MakeButtonClick);
    static readonly Lazy<AudioClip> pour = new(MakePour);
    static readonly Lazy<AudioClip> pickUp = new(MakePickUp);
    static readonly Lazy<AudioClip> pistolShot = new(() => MakeShot("pistol shot", 0.35f, 3500f, 140f, 0.9f, seed: 81));
    static readonly Lazy<AudioClip> rifleShot = new(() => MakeShot("rifle shot", 0.5f, 6000f, 110f, 0.92f, seed: 82));
    static readonly Lazy<AudioClip> shotgunShot = new(() => MakeShot("shotgun shot", 0.7f, 1800f, 70f, 0.92f, seed: 83));
    static readonly Lazy<AudioClip> footstep = new(MakeFootstep);
    static readonly Lazy<AudioClip> warningBeep = new(MakeWarningBeep);
    static readonly Lazy<AudioClip> phoneRing = new(MakePhoneRing);
    static readonly Lazy<AudioClip> engineStall = new(MakeEngineStall);
    static readonly Lazy<AudioClip> overheating = new(MakeOverheating);
    static readonly Lazy<AudioClip> tyreBurst = new(MakeTyreBurst);
    static readonly Lazy<AudioClip> enemyShot = new(() => MakeShot("enemy shot", 0.5f, 4500f, 120f, 0.9f, seed: 84));

    /// <summary>The starter turning the engine over, then the engine catching: a little over a second.</summary>
    public static AudioClip EngineStart => engineStart.Value;
    /// <summary>The engine idling, a seamless loop.</summary>
    public static AudioClip EngineHum => engineHum.Value;
    public static AudioClip DoorOpen => doorOpen.Value;
    public static AudioClip DoorClose => doorClose.Value;
    /// <summary>The garage gate's motor running it open or shut, ending in a clunk.</summary>
    public static AudioClip GateMotor => gateMotor.Value;
    public static AudioClip ButtonClick => buttonClick.Value;
    /// <summary>Liquid glugging out of a can into a tank.</summary>
    public static AudioClip Pour => pour.Value;
    public static AudioClip PickUp => pickUp.Value;
    public static AudioClip PistolShot => pistolShot.Value;
    public static AudioClip RifleShot => rifleShot.Value;
    public static AudioClip ShotgunShot => shotgunShot.Value;
    public static AudioClip Footstep => footstep.Value;
    /// <summary>Two short high beeps, for a consumable running low.</summary>
    public static AudioClip WarningBeep => warningBeep.Value;
    /// <summary>A phone's double ring and the pause after it, for a loop.</summary>
    public static AudioClip PhoneRing => phoneRing.Value;
    /// <summary>The engine coughing and dying as a supply runs out.</summary>
    public static AudioClip EngineStall => engineStall.Value;
    /// <summary>Steam hissing from under the hood with no coolant left.</summary>
    public static AudioClip Overheating => overheating.Value;
    /// <summary>A tyre's bang and the air rushing out.</summary>
    public static AudioClip TyreBurst => tyreBurst.Value;
    /// <summary>An enemy's gun going off.</summary>
    public static AudioClip EnemyShot => enemyShot.Value;

    /// <summary>Every sound, for preloading and for tests.</summary>
    public static IReadOnlyList<AudioClip> All =>
    [
        EngineStart, EngineHum, DoorOpen, DoorClose, GateMotor, ButtonClick, Pour, PickUp,
        PistolShot, RifleShot, ShotgunShot, Footstep, WarningBeep, PhoneRing, EngineStall, Overheating, TyreBurst, EnemyShot,
    ];

    static AudioClip MakeEngineStart()
    {
        var s = new Synth(1.4f);
        // The starter: a whine with the compression strokes chugging through it.
        for (int i = 0; i < 6; i++)
            s.Noise(0.05f + i * 0.1f, 0.09f, 0.5f, Thump, lowPassHz: 500f, seed: 10 + i);
        s.Tone(Waveform.Saw, 180f, 0f, 0.65f, 0.15f, Envelope.Smooth, endFrequency: 260f);
        // The engine catches, flares and settles to idle.
        s.Tone(Waveform.Saw, 40f, 0.6f, 0.25f, 0.5f, new Envelope(0.03f, 0f, 1f, 0f), endFrequency: 95f);
        s.Tone(Waveform.Saw, 95f, 0.85f, 0.55f, 0.5f, new Envelope(0f, 0f, 1f, 0.3f), endFrequency: 55f);
        s.Tone(Waveform.Square, 27.5f, 0.6f, 0.8f, 0.25f, new Envelope(0.05f, 0f, 1f, 0.3f));
        s.Noise(0.6f, 0.8f, 0.25f, new Envelope(0.02f, 0.3f, 0.4f, 0.3f), lowPassHz: 300f, seed: 3);
        return s.LowPass(1800f).Normalize(0.85f).ToClip("engine start");
    }

    static AudioClip MakeEngineHum()
    {
        const float loop = 1f;
        var s = Synth.ForLoop(loop);
        s.Tone(Waveform.Saw, Synth.WholeCycles(55f, loop), volume: 0.45f, envelope: Envelope.Flat);
        s.Tone(Waveform.Square, Synth.WholeCycles(27.5f, loop), volume: 0.25f, envelope: Envelope.Flat);
        s.Tone(Waveform.Sine, Synth.WholeCycles(110f, loop), volume: 0.2f, envelope: Envelope.Flat);
        s.Noise(volume: 0.2f, envelope: Envelope.Flat, lowPassHz: 250f, seed: 7);
        return s.LowPass(900f).Normalize(0.7f).ToClip("engine hum");
    }

    static AudioClip MakeDoorOpen()
    {
        var s = new Synth(0.45f);
        // The latch, then the door swinging free on its hinge.
        s.Noise(0f, 0.04f, 0.8f, Envelope.Hit, lowPassHz: 5000f, seed: 21);
        s.Tone(Waveform.Square, 1400f, 0f, 0.03f, 0.15f, Envelope.Hit);
        s.Tone(Waveform.Triangle, 420f, 0.08f, 0.3f, 0.12f, Envelope.Pad, endFrequency: 520f);
        s.Noise(0.06f, 0.35f, 0.2f, Envelope.Pad, lowPassHz: 900f, seed: 22);
        return s.Normalize(0.8f).ToClip("door open");
    }

    static AudioClip MakeDoorClose()
    {
        var s = new Synth(0.4f);
        // A heavy thud with the latch snapping home on top.
        s.Tone(Waveform.Sine, 90f, 0f, 0.3f, 0.9f, Thump, endFrequency: 45f);
        s.Noise(0f, 0.25f, 0.6f, Thump, lowPassHz: 600f, seed: 31);
        s.Noise(0.01f, 0.03f, 0.5f, Envelope.Hit, lowPassHz: 6000f, seed: 32);
        return s.Normalize(0.9f).ToClip("door close");
    }

    static AudioClip MakeGateMotor()
    {
        var s = new Synth(2.6f);
        var running = new Envelope(0.15f, 0f, 1f, 0.25f);
        s.Tone(Waveform.Square, 48f, 0f, 2.3f, 0.3f, running, endFrequency: 52f);
        s.Tone(Waveform.Saw, 96f, 0f, 2.3f, 0.25f, running, endFrequency: 104f);
        s.Noise(0f, 2.3f, 0.15f, running, lowPassHz: 1200f, seed: 41);
        s.LowPass(1400f);
        // The gate reaching its stop.
        s.Tone(Waveform.Sine, 70f, 2.3f, 0.3f, 0.8f, Thump, endFrequency: 40f);
        s.Noise(2.3f, 0.2f, 0.5f, Thump, lowPassHz: 800f, seed: 42);
        return s.Normalize(0.8f).ToClip("gate motor");
    }

    static AudioClip MakeButtonClick()
    {
        var s = new Synth(0.05f);
        s.Tone(Waveform.Sine, 1800f, 0f, 0.04f, 0.6f, new Envelope(0.0005f, 0.03f, 0f, 0.005f));
        s.Noise(0f, 0.01f, 0.3f, Envelope.Hit, seed: 51);
        return s.Normalize(0.6f).ToClip("button click");
    }

    static AudioClip MakePour()
    {
        var s = new Synth(2f);
        // Glugs that fall in pitch as the tank fills, over a steady hiss of liquid.
        for (int i = 0; i < 12; i++)
        {
            float start = 0.05f + i * 0.155f;
            float pitch = 320f - i * 8f;
            s.Tone(Waveform.Sine, pitch, start, 0.09f, 0.5f, new Envelope(0.01f, 0.05f, 0.3f, 0.03f), endFrequency: pitch * 0.6f);
        }
        s.Noise(0f, 2f, 0.2f, new Envelope(0.1f, 0f, 1f, 0.3f), lowPassHz: 1500f, seed: 61);
        return s.Normalize(0.75f).ToClip("pour");
    }

    static AudioClip MakePickUp()
    {
        var s = new Synth(0.25f);
        s.Melody(Waveform.Triangle, 900f, "C5:0.5 E5:0.5 G5:1", volume: 0.5f, envelope: Envelope.Pluck);
        return s.Normalize(0.7f).ToClip("pick-up");
    }

    static AudioClip MakeShot(string name, float seconds, float brightness, float thumpHz, float peak, int seed)
    {
        var s = new Synth(seconds);
        s.Noise(0f, seconds, 1f, Crack, lowPassHz: brightness, seed: seed);
        s.Tone(Waveform.Sine, thumpHz, 0f, 0.2f, 0.8f, Thump, endFrequency: thumpHz * 0.4f);
        return s.Normalize(peak).ToClip(name);
    }

    static AudioClip MakeFootstep()
    {
        var s = new Synth(0.15f);
        s.Noise(0f, 0.12f, 0.7f, new Envelope(0.002f, 0.07f, 0f, 0.01f), lowPassHz: 700f, seed: 71);
        s.Tone(Waveform.Sine, 85f, 0f, 0.1f, 0.5f, Envelope.Hit, endFrequency: 55f);
        return s.Normalize(0.5f).ToClip("footstep");
    }

    static AudioClip MakeWarningBeep()
    {
        var s = new Synth(0.4f);
        s.Tone(Waveform.Square, 880f, 0f, 0.12f, 0.3f);
        s.Tone(Waveform.Square, 880f, 0.2f, 0.12f, 0.3f);
        return s.LowPass(4000f).Normalize(0.6f).ToClip("warning beep");
    }

    static AudioClip MakePhoneRing()
    {
        var s = new Synth(2.4f);
        // Two rings of the two-tone bell, then the pause of a ringing phone.
        var ring = new Envelope(0.005f, 0f, 1f, 0.02f);
        for (int i = 0; i < 2; i++)
        {
            float start = i * 0.6f;
            s.Tone(Waveform.Sine, 440f, start, 0.4f, 0.35f, ring);
            s.Tone(Waveform.Sine, 480f, start, 0.4f, 0.35f, ring);
            s.Tone(Waveform.Square, 20f, start, 0.4f, 0.1f, ring);
        }
        return s.LowPass(3000f).Normalize(0.7f).ToClip("phone ring");
    }

    static AudioClip MakeEngineStall()
    {
        var s = new Synth(1.3f);
        // Coughs further and further apart, falling in pitch, then nothing.
        for (int i = 0; i < 5; i++)
        {
            float start = i * (0.12f + i * 0.04f);
            s.Tone(Waveform.Saw, 70f - i * 8f, start, 0.1f, 0.6f - i * 0.08f, Thump, endFrequency: 40f);
            s.Noise(start, 0.1f, 0.4f, Thump, lowPassHz: 500f, seed: 90 + i);
        }
        return s.LowPass(1500f).Normalize(0.8f).ToClip("engine stall");
    }

    static AudioClip MakeOverheating()
    {
        var s = new Synth(1.6f);
        s.Noise(0f, 1.6f, 0.8f, new Envelope(0.01f, 0.3f, 0.6f, 0.4f), lowPassHz: 7000f, seed: 95);
        s.Tone(Waveform.Sine, 1200f, 0f, 0.25f, 0.25f, Envelope.Hit);
        return s.Normalize(0.7f).ToClip("overheating");
    }

    static AudioClip MakeTyreBurst()
    {
        var s = new Synth(1.2f);
        s.Noise(0f, 0.15f, 1f, Crack, lowPassHz: 3000f, seed: 97);
        s.Tone(Waveform.Sine, 60f, 0f, 0.25f, 0.9f, Thump, endFrequency: 30f);
        s.Noise(0.1f, 1.1f, 0.35f, new Envelope(0.05f, 0.6f, 0.2f, 0.3f), lowPassHz: 5000f, seed: 98);
        return s.Normalize(0.9f).ToClip("tyre burst");
    }
}
