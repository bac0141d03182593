using Roadworthy.Engine;

namespace Roadworthy.Game.FrontEnd;

/// <summary>One of the game's controls that the player may move to another key and pad button: what it does, its own key and the pad button it starts on.</summary>
public sealed record RebindableControl(string Name, Key Key, PadButton Pad = PadButton.None);
