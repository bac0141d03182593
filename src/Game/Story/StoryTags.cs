using Roadworthy.Game.Platform.FirstPerson;
using Roadworthy.Game.World;

namespace Roadworthy.Game.Story;

/// <summary>
/// The tags the story's trigger volumes wait for: the walking player's, and those of the journey's places; the
/// destinations' borders carry theirs from <see cref="Destinations"/>.
/// </summary>
public static class StoryTags
{
    public const string Player = FPSPlayer.PlayerTag;
    public const string Room = "room";
    public const string PetrolStation = "petroll";
    public const string Jungle = "jungle";
}
