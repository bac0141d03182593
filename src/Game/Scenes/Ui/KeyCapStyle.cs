using Roadworthy.Engine;

namespace Roadworthy.Game.Scenes;

/// <summary>How the key a button answers to is shown in its top right corner: the cap's colour behind the key's name.</summary>
public sealed record KeyCapStyle(Color Background);
