namespace Roadworthy.Game.Scenes;

/// <summary>What an enemy swings at the player: each is a part of its body, so it falls with the ragdoll.</summary>
public enum EnemyWeapon { Club, Machete, Sledgehammer }
