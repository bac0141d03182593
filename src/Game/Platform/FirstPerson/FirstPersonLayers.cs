namespace Roadworthy.Game.Platform.FirstPerson;

/// <summary>
/// The physics layers the walking player and the NPCs use. World geometry, usable objects and props stay on
/// <see cref="World"/>; the player's own capsule is left out of its rays, and NPC minds feel only the world.
/// </summary>
public static class FirstPersonLayers
{
    public const int World = 0;
    public const int Player = 8;
    public const int Npc = 9;

    /// <summary>Every layer but the player's: what the use ray and the weapons can hit.</summary>
    public const int AllButPlayer = ~(1 << Player);
    public const int WorldOnly = 1 << World;
}
