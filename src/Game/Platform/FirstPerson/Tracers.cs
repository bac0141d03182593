using System.Numerics;
using Roadworthy.Engine;

namespace Roadworthy.Game.Platform.FirstPerson;

/// <summary>
/// The streaks of the enemies' shots: a fixed pool of glowing rods made once, each shown from the muzzle to where the
/// shot ended for a moment and then hidden, the oldest taken again when all are in use, so a firefight makes nothing.
/// </summary>
public sealed class Tracers : Component
{
    public const int PoolSize = 24;
    /// <summary>How long a streak stays up, seconds of game time.</summary>
    public const float ShownFor = 0.08f;
    static readonly Color Glow = Color.FromBytes(255, 226, 130);

    readonly SceneObject?[] rods = new SceneObject?[PoolSize];
    readonly double[] hideAt = new double[PoolSize];
    readonly int[] shownInUpdate = new int[PoolSize];
    int next, updates;

    /// <summary>How many streaks have been shown since the scene began.</summary>
    public int Shown { get; private set; }

    /// <summary>The scene's pool, made under its own object the first time a shot asks for it.</summary>
    public static Tracers Of(GameHost host) =>
        host.FindObjectOfType<Tracers>() ?? host.CreateObject("Tracers").AddComponent<Tracers>();

    protected override void Awake() => MakeRods();

    // Also at the first shot of a pool made in the same frame, which wakes only in the next.
    void MakeRods()
    {
        if (rods[0] != null) return;
        for (int i = 0; i < PoolSize; i++)
        {
            var rod = Host.CreateObject("Tracer", Object);
            var look = rod.AddComponent<MeshRenderer>();
            look.Size = new Vector3(0.035f, 0.035f, 1f);
            look.Color = Glow;
            look.Emissive = true;
            rod.SetActive(false);
            rods[i] = rod;
        }
    }

    /// <summary>Shows a streak from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public void Show(Vector3 from, Vector3 to)
    {
        MakeRods();
        var rod = rods[next]!;
        var along = to - from;
        float length = along.Length();
        if (length < 0.05f) return;
        rod.Position = (from + to) * 0.5f;
        float yaw = MathF.Atan2(along.X, along.Z) * (180f / MathF.PI);
        float pitch = -MathF.Asin(Math.Clamp(along.Y / length, -1f, 1f)) * (180f / MathF.PI);
        rod.Rotation = Angles.FromEuler(pitch, yaw, 0f);
        rod.LocalScale = new Vector3(1f, 1f, length);
        rod.SetActive(true);
        hideAt[next] = Time.GameTime + ShownFor;
        shownInUpdate[next] = updates;
        next = (next + 1) % PoolSize;
        Shown++;
    }

    // Every streak is drawn in at least one frame, however long a slow frame's physics steps took.
    protected override void Update()
    {
        updates++;
        for (int i = 0; i < PoolSize; i++)
        {
            var rod = rods[i];
            if (rod != null && rod.ActiveSelf && Time.GameTime >= hideAt[i] && updates > shownInUpdate[i] + 1) rod.SetActive(false);
        }
    }
}
