namespace Roadworthy.Engine;

/// <summary>How a force given to a rigid body is applied.</summary>
public enum ForceMode
{
    /// <summary>A force in newtons, applied over the fixed step; mass matters.</summary>
    Force,
    /// <summary>An acceleration over the fixed step; mass does not matter.</summary>
    Acceleration,
    /// <summary>An instant push in newton-seconds (a hit); mass matters.</summary>
    Impulse,
    /// <summary>An instant change of velocity; mass does not matter.</summary>
    VelocityChange,
}
