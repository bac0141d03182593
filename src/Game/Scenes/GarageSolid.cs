namespace Roadworthy.Game.Scenes;

/// <summary>What a solid part of the garage is, for its colour.</summary>
public enum GarageSolid { Floor, Wall, Roof, Bench, Tyres }
