// Every test here needs a window: a developer leaves them out with --filter "Category!=Window".
[assembly: AssemblyTrait("Category", "Window")]

namespace Roadworthy.Window.Tests;

/// <summary>Tests that open the game's window run one after another, each with its own virtual screen.</summary>
[CollectionDefinition(Name)]
public sealed class WindowCollection
{
    public const string Name = "Window";
}
