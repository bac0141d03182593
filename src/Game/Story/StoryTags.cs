using Roadworthy.Game.Platform.FirstPerson;

namespace Roadworthy.Game.Story;

/// <summary>The tags the story's trigger volumes wait for: the walking player's, and those of the journey's places.</summary>
public static class StoryTags
{
    public const string Player = FPSPlayer.PlayerTag;
    public const string California = "california";
    public const string Dubai = "dubai";
    public const string Sydney = "sydney";
    public const string Colombia = "colombia";
    public const string Room = "room";
    public const string PetrolStation = "petroll";
    public const string Jungle = "jungle";
}
