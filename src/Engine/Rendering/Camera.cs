using System.Numerics;

namespace Roadworthy.Engine;

/// <summary>
/// Looks along its object's forward (+z) with its up (+y). The window draws the scene from the first live camera
/// marked main, so switching cameras is activating one and deactivating the other.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;
    public float Near { get; set; } = 0.1f;
    public float Far { get; set; } = 1000f;
    public bool IsMain { get; set; } = true;

    /// <summary>From the world to the camera's space: x right, y up, z along the view.</summary>
    public Matrix4x4 ViewMatrix
    {
        get
        {
            Matrix4x4.Invert(Matrix4x4.CreateFromQuaternion(Object.Rotation) * Matrix4x4.CreateTranslation(Object.Position), out var view);
            return view;
        }
    }

    /// <summary>
    /// From the camera's space to clip space as OpenGL takes it (depth -1 at the near plane, 1 at the far one).
    /// Clip x grows to the right of the screen and y upwards, so the world keeps its handedness on screen.
    /// </summary>
    public Matrix4x4 ProjectionMatrix(float aspect)
    {
        float f = 1f / MathF.Tan(FieldOfView * MathF.PI / 360f);
        float n = Near, far = Far;
        return new Matrix4x4(
            f / aspect, 0f, 0f, 0f,
            0f, f, 0f, 0f,
            0f, 0f, (far + n) / (far - n), 1f,
            0f, 0f, -2f * far * n / (far - n), 0f);
    }

    /// <summary>Where a world point lands on a screen of that size, in pixels from the top left; null behind the camera.</summary>
    public Vector2? WorldToScreen(Vector3 world, Vector2 screenSize)
    {
        Vector4 clip = Vector4.Transform(new Vector4(world, 1f), ViewMatrix * ProjectionMatrix(screenSize.X / screenSize.Y));
        if (clip.W <= 0f) return null;
        return new Vector2((clip.X / clip.W + 1f) / 2f * screenSize.X, (1f - clip.Y / clip.W) / 2f * screenSize.Y);
    }

    /// <summary>The first live camera marked main, or null.</summary>
    public static Camera? FindMain(GameHost host)
    {
        var all = host.Lifecycle.Cameras;
        for (int i = 0; i < all.Count; i++)
            if (all[i] is { IsMain: true } c && c.IsLive && !c.Object.IsDestroyed) return c;
        return null;
    }
}
