using System.Numerics;

namespace Roadworthy.Engine;

/// <summary>
/// Draws a mesh at its object's pose while it is live: one of the shared primitives (<see cref="Mesh.Box"/>,
/// <see cref="Mesh.Cylinder"/>, <see cref="Mesh.Cone"/>, <see cref="Mesh.Sphere"/>, <see cref="Mesh.Plane"/>) or a
/// compound mesh built in code, stretched to <see cref="Size"/> and tinted by <see cref="Color"/>.
/// </summary>
public sealed class MeshRenderer : Component
{
    public Mesh Mesh { get; set; } = Mesh.Box;
    /// <summary>Scale of the mesh in its object's space, before the object's own scale: a box's edge lengths.</summary>
    public Vector3 Size { get; set; } = Vector3.One;
    /// <summary>Multiplies the mesh's own colours; white shows them as built.</summary>
    public Color Color { get; set; } = Color.White;
    /// <summary>
    /// Drawn in its own colours whatever the light, as a lit lamp or a screen: neither the sun, the ambient light nor
    /// the dark takes anything from it. The fog still veils it with distance.
    /// </summary>
    public bool Emissive { get; set; }

    /// <summary>From mesh space to the world: the size, then the object's scale, rotation and position.</summary>
    public Matrix4x4 ModelMatrix => Matrix4x4.CreateScale(Size) * Object.LocalToWorld;
}
