using System.Numerics;
using System.Runtime.InteropServices;

namespace Roadworthy.Engine;

/// <summary>
/// What a frame draws, gathered from the live components in one pass: the main camera, the light, the
/// environment, and the mesh renderers; then <see cref="Cull"/> keeps the meshes the camera can see. A window
/// keeps one and refills it every frame; filling it allocates nothing once its lists have grown to the scene.
/// </summary>
public sealed class SceneView
{
    readonly List<MeshRenderer> renderers = new();
    readonly List<DrawItem> draws = new();
    readonly List<SpotLight> spots = new();

    public Camera? Camera { get; private set; }
    public DirectionalLight? Light { get; private set; }
    public SceneEnvironment? Environment { get; private set; }
    /// <summary>The beams that light the frame: the first <see cref="SpotLight.MaxPerFrame"/> live ones.</summary>
    public IReadOnlyList<SpotLight> Spots => spots;
    /// <summary>Every live mesh renderer, seen or not.</summary>
    public IReadOnlyList<MeshRenderer> Renderers => renderers;
    /// <summary>The meshes the camera sees, as the last <see cref="Cull"/> found them.</summary>
    public ReadOnlySpan<DrawItem> Draws => CollectionsMarshal.AsSpan(draws);
    /// <summary>The triangles of <see cref="Draws"/>.</summary>
    public int Triangles { get; private set; }

    public void Collect(GameHost host)
    {
        renderers.Clear();
        draws.Clear();
        spots.Clear();
        Triangles = 0;
        Camera = null;
        Light = null;
        Environment = null;
        var all = host.Lifecycle.Viewables;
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
                case SpotLight s when spots.Count < SpotLight.MaxPerFrame: spots.Add(s); break;
            }
        }
    }

    /// <summary>
    /// Keeps the collected meshes that the main camera can see on a screen of this aspect: inside its view, and
    /// no farther than its far plane or, where the scene has fog, than the fog's end for a mesh that stays below
    /// the eye (<see cref="ViewVolume"/>).
    /// </summary>
    public void Cull(float aspect)
    {
        draws.Clear();
        Triangles = 0;
        if (Camera is not { } camera) return;
        var volume = new ViewVolume(camera, aspect, Environment?.FogEnd ?? camera.Far);
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            var mesh = r.Mesh;
            var model = r.ModelMatrix;
            if (!volume.Sees(Vector3.Transform(mesh.BoundsCenter, model), mesh.BoundsRadius * LargestScale(model))) continue;
            draws.Add(new DrawItem(mesh, model, r.Color, r.Emissive));
            Triangles += mesh.TriangleCount;
        }
    }

    /// <summary>How much a matrix stretches along its most stretched axis.</summary>
    static float LargestScale(in Matrix4x4 m) => MathF.Sqrt(MathF.Max(
        m.M11 * m.M11 + m.M12 * m.M12 + m.M13 * m.M13,
        MathF.Max(m.M21 * m.M21 + m.M22 * m.M22 + m.M23 * m.M23, m.M31 * m.M31 + m.M32 * m.M32 + m.M33 * m.M33)));

    /// <summary>The light's direction and colour times intensity; a plain light from above when the scene has none.</summary>
    public (Vector3 Direction, Color Color) Lighting()
    {
        if (Light == null) return (Vector3.Normalize(new Vector3(0.3f, -1f, 0.5f)), Color.White);
        var c = Light.Color;
        float k = Light.Intensity;
        return (Light.Direction, new Color(c.R * k, c.G * k, c.B * k));
    }
}
