namespace Roadworthy.Window.Tests;

/// <summary>One photograph of the sandbox scene.</summary>
public sealed class SandboxScreenshot() : SceneScreenshot("Sandbox");
