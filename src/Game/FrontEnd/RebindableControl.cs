using Roadworthy.Engine;

namespace Roadworthy.Game.FrontEnd;

/// <summary>One of the game's controls that the player may move to another key: what it does, and its own key.</summary>
public sealed record RebindableControl(string Name, Key Key);
