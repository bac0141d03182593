using Roadworthy.Engine;

namespace Roadworthy.Game.Scenes;

/// <summary>How a panel looks: its background and outline, and whether it frees the pointer while it is open.</summary>
public sealed record PanelStyle(Color Background, Color Outline, float OutlineThickness, bool FreesPointer);
