/*
 * Separates a controller's on/off parameters from its numeric ones; both are stored as floats.
 */
namespace Roadworthy.Engine;

public enum AnimationParameterKind
{
    Bool,
    Float,
}
