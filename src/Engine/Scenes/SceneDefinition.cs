namespace Roadworthy.Engine;

/// <summary>A scene authored in code: its name, its place in the build order and how to build it.</summary>
public sealed record SceneDefinition(string Name, int BuildIndex, Action<Scene> Build);
