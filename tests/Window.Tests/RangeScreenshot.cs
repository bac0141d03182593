namespace Roadworthy.Window.Tests;

/// <summary>
/// One photograph of the range playing itself ("RangeDemo"), three quarters of a second in: the player looks at the
/// usable cube while an enemy falls apart.
/// </summary>
public sealed class RangeScreenshot() : SceneScreenshot("RangeDemo", "--frames", "45");
