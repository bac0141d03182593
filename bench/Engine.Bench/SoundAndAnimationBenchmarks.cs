using System.Numerics;
using BenchmarkDotNet.Attributes;

namespace Roadworthy.Engine.Bench;

/// <summary>
/// A frame of a scene with 20 vehicles, each with an engine hum whose pitch follows its revolutions every frame,
/// a shot now and then, and doors that swing open and shut; played as with no sound device. It should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class SoundAndAnimationBenchmarks
{
    sealed class Vehicle : Component
    {
        public AudioSource Hum = null!;
        public AudioSource Gun = null!;
        public AnimationController Doors = null!;
        public AudioClip Shot = null!;
        int frame;

        protected override void Update()
        {
            frame++;
            Hum.Pitch = 1f + 0.5f * MathF.Sin(frame * 0.05f);
            if (frame % 30 == 0) Gun.PlayOneShot(Shot, 0.5f);
            if (frame % 90 == 0) Doors.SetBool("Open", !Doors.GetBool("Open"));
        }
    }

    GameHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        var hum = Synth.ForLoop(1f).Tone(Waveform.Saw, 55f, envelope: Envelope.Flat).ToClip("hum");
        var shot = new Synth(0.3f).Noise(envelope: Envelope.Hit).ToClip("shot");
        host = new GameHost(new HostOptions { AudioOutput = new SilentAudioOutput("No sound device.") });
        host.Scenes.Register(new SceneDefinition("Bench", 0, scene =>
        {
            for (int i = 0; i < 20; i++)
            {
                var body = scene.Create("vehicle");
                var door = scene.Create("door", body);
                var vehicle = body.AddComponent<Vehicle>();
                vehicle.Hum = body.AddComponent<AudioSource>();
                vehicle.Hum.Clip = hum;
                vehicle.Hum.Loop = true;
                vehicle.Hum.PlayOnAwake = true;
                vehicle.Gun = body.AddComponent<AudioSource>();
                vehicle.Shot = shot;
                vehicle.Doors = body.AddComponent<AnimationController>().AddBool("Open");
                vehicle.Doors.AddHinge(door, "Open", Vector3.UnitY, -80f, 160f);
            }
        }));
        host.Scenes.LoadNow("Bench");
        host.RunFrames(600);
    }

    [Benchmark]
    public void Frame() => host.RunFrame(GameHost.HeadlessFrameSeconds);
}
