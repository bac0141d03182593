using Roadworthy.Engine;

namespace Roadworthy.Game.Scenes;

/// <summary>How a button looks: its label's size and colour, its fill while idle, hovered and pressed, and its key cap.</summary>
public sealed record ButtonStyle(float LabelSize, Color Label, Color Normal, Color Highlighted, Color Pressed, KeyCapStyle KeyCap);
