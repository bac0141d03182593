namespace Roadworthy.Game.Items;

/// <summary>The numbers the three refill points share.</summary>
internal static class RefillLevels
{
    /// <summary>A level below this takes a pour.</summary>
    public const float PourBelow = 12f;
    /// <summary>What a pour sets the level to, whatever the tank holds.</summary>
    public const float Full = 15f;
    /// <summary>How long the walking player stands still while pouring, in seconds of game time.</summary>
    public const float PourSeconds = 2f;
}
