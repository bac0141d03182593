using System.Numerics;
using Roadworthy.Engine;

namespace Roadworthy.Game.Road;

/// <summary>
/// The rain: a few hundred streaks in one mesh round the camera, falling, shown while the weather rains, and its hiss,
/// as loud as the rain is heavy. One mesh of two stacked layers, moved down and back by one layer, so the fall never
/// jumps and costs a single draw.
/// </summary>
public class RainFall : Component
{
    public const int Streaks = 320;
    /// <summary>The box of rain round the camera, in metres across and high (one layer), and how fast it falls.</summary>
    public const float Across = 26f, LayerHeight = 12f, FallSpeed = 11f;
    /// <summary>Below this much rain, no streaks are drawn.</summary>
    public const float ShownFrom = 0.25f;
    static readonly Color Streak = new(0.78f, 0.82f, 0.9f);

    public WeatherCycle weather = null!;
    public SceneEnvironment environment = null!;
    public MeshRenderer streaks = null!;
    public AudioSource hiss = null!;

    [DoNotClone] float fallen;

    /// <summary>The streaks: thin slanted sticks scattered through two layers.</summary>
    public static Mesh BuildStreaks()
    {
        var b = new MeshBuilder();
        var random = new Random(29);
        for (int layer = 0; layer < 2; layer++)
            for (int i = 0; i < Streaks; i++)
            {
                var at = new Vector3(((float)random.NextDouble() - 0.5f) * Across, (float)random.NextDouble() * LayerHeight + layer * LayerHeight,
                    ((float)random.NextDouble() - 0.5f) * Across);
                b.AddBox(at, new Vector3(0.018f, 0.55f, 0.018f), Color.White);
            }
        return b.Build("Rain streaks");
    }

    protected override void LateUpdate()
    {
        float rain = weather.Look.Rain;
        bool falling = rain >= ShownFrom;
        if (streaks.Object.ActiveSelf != falling) streaks.Object.SetActive(falling);
        if (hiss.Clip != null)
        {
            if (rain > 0.05f && !hiss.IsPlaying) hiss.Play();
            else if (rain <= 0.05f && hiss.IsPlaying) hiss.Stop();
            hiss.Volume = 0.5f * rain;
        }
        if (!falling || Camera.FindMain(Host) is not { } camera) return;
        fallen = (fallen + FallSpeed * Time.DeltaTime) % LayerHeight;
        var eye = camera.Object.Position;
        streaks.Object.Position = new Vector3(eye.X, eye.Y - LayerHeight - fallen + 4f, eye.Z);
        float light = MathF.Min(1f, 0.35f + 1.4f * environment.Ambient.G);
        streaks.Color = new Color(Streak.R * light, Streak.G * light, Streak.B * light);
    }
}
