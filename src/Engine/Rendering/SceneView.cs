using System.Numerics;

namespace Roadworthy.Engine;

/// <summary>
/// What a frame draws, gathered from the live components in one pass: the main camera, the light, the
/// environment, and the mesh renderers. A window keeps one and refills it every frame;
/// filling it allocates nothing once its lists have grown to the scene.
/// </summary>
public sealed class SceneView
{
    readonly List<MeshRenderer> renderers = new();

    public Camera? Camera { get; private set; }
    public DirectionalLight? Light { get; private set; }
    public SceneEnvironment? Environment { get; private set; }
    public IReadOnlyList<MeshRenderer> Renderers => renderers;

    public void Collect(GameHost host)
    {
        renderers.Clear();
        Camera = null;
        Light = null;
        Environment = null;
        var all = host.Lifecycle.Components;
        for (int i = 0; i < all.Count; i++)
        {
            var c = all[i];
            if (!c.IsLive || c.Object.IsDestroyed) continue;
            switch (c)
            {
                case MeshRenderer r: renderers.Add(r); break;
                case Camera { IsMain: true } cam: Camera ??= cam; break;
                case DirectionalLight l: Light ??= l; break;
                case SceneEnvironment e: Environment ??= e; break;
            }
        }
    }

    /// <summary>The light's direction and colour times intensity; a plain light from above when the scene has none.</summary>
    public (Vector3 Direction, Color Color) Lighting()
    {
        if (Light == null) return (Vector3.Normalize(new Vector3(0.3f, -1f, 0.5f)), Color.White);
        var c = Light.Color;
        float k = Light.Intensity;
        return (Light.Direction, new Color(c.R * k, c.G * k, c.B * k));
    }
}
