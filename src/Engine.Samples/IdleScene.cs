using System.Numerics;

namespace Roadworthy.Engine.Samples;

/// <summary>The engine's own small scene: a few spinning objects, played when no game scene is registered.</summary>
public static class IdleScene
{
    public const string Name = "Idle";

    public static SceneDefinition Definition { get; } = new(Name, 0, Build);

    static void Build(Scene scene)
    {
        for (int i = 0; i < 3; i++)
        {
            var o = scene.Create($"Spinner {i}");
            o.Position = new Vector3(i * 2f, 0f, 5f);
            o.AddComponent<Spinner>().DegreesPerSecond = 45f * (i + 1);
        }
    }
}
