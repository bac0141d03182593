using System.Numerics;

namespace Roadworthy.Engine;

/// <summary>One mesh to draw this frame: where it goes in the world and the tint it is drawn with.</summary>
public readonly record struct DrawItem(Mesh Mesh, Matrix4x4 Model, Color Color);
