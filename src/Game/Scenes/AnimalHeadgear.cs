namespace Roadworthy.Game.Scenes;

/// <summary>What grows on an animal's head.</summary>
public enum AnimalHeadgear { None, Antlers, Tusks }
