namespace Roadworthy.Game.Scenes;

/// <summary>What an enemy swings at or shoots the player with: each is a part of its body, so it falls with the ragdoll.</summary>
public enum EnemyWeapon { Club, Machete, Sledgehammer, Rifle }
