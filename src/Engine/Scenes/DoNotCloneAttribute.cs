namespace Roadworthy.Engine;

/// <summary>Marks a component field that holds run-time state a clone must not share (a physics body, a sound voice).</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class DoNotCloneAttribute : Attribute;
