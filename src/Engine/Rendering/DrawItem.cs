using System.Numerics;

namespace Roadworthy.Engine;

/// <summary>One mesh to draw this frame: where it goes in the world, the tint it is drawn with and whether it glows (<see cref="MeshRenderer.Emissive"/>).</summary>
public readonly record struct DrawItem(Mesh Mesh, Matrix4x4 Model, Color Color, bool Emissive = false);
