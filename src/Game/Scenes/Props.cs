using System.Numerics;
using Roadworthy.Engine;

namespace Roadworthy.Game.Scenes;

/// <summary>Builders for the low-poly props of the game's scenes.</summary>
public static class Props
{
    /// <summary>A shape drawn at a place, under a parent if one is given (then the position is local).</summary>
    public static MeshRenderer Shape(Scene scene, string name, Mesh mesh, Vector3 position, Vector3 size, Color color,
        SceneObject? parent = null)
    {
        var o = scene.Create(name, parent);
        if (parent == null) o.Position = position; else o.LocalPosition = position;
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Size = size;
        r.Color = color;
        return r;
    }

    /// <summary>A shape of the scenery that never moves, so the renderer and physics may treat it as fixed.</summary>
    public static MeshRenderer Scenery(Scene scene, string name, Mesh mesh, Vector3 position, Vector3 size, Color color)
    {
        var r = Shape(scene, name, mesh, position, size, color);
        r.Object.IsStatic = true;
        return r;
    }

    /// <summary>A box that is drawn and that nothing walks or drives through.</summary>
    public static SceneObject SolidBox(Scene scene, string name, Vector3 position, Vector3 size, Color color, SceneObject? parent = null)
    {
        var r = Shape(scene, name, Mesh.Box, position, size, color, parent);
        r.Object.IsStatic = true;
        r.Object.AddComponent<BoxCollider>().Size = size;
        return r.Object;
    }

    /// <summary>The sky, the fog and the sun of an outdoor scene.</summary>
    public static (SceneEnvironment Environment, DirectionalLight Sun) Outdoors(Scene scene, SkyPreset sky, float fogStart, float fogEnd)
    {
        var environment = scene.Create("Environment").AddComponent<SceneEnvironment>();
        environment.Sky = sky;
        environment.FogStart = fogStart;
        environment.FogEnd = fogEnd;
        var sun = scene.Create("Sun");
        sun.EulerAngles = new Vector3(50f, 30f, 0f);
        var light = sun.AddComponent<DirectionalLight>();
        light.Intensity = 0.9f;
        return (environment, light);
    }
}
