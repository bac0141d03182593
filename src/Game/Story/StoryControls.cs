using Roadworthy.Engine;

namespace Roadworthy.Game.Story;

/// <summary>The story's keys and the facts of its calls, named once for the panels that show them and the autopilot that uses them.</summary>
public static class StoryControls
{
    /// <summary>Who calls, in both calls.</summary>
    public const string Caller = "Rosa";
    public const Key Call = Key.P, Next = Key.N, Skip = Key.X;

    /// <summary>The destinations on offer, in the order of their buttons (the table's), each with its key.</summary>
    public static readonly (string Place, Key Key)[] Destinations =
    [
        (World.Destinations.California.Name, Key.I), (World.Destinations.Dubai.Name, Key.J),
        (World.Destinations.Sydney.Name, Key.K), (World.Destinations.Colombia.Name, Key.L),
    ];

    /// <summary>The button of the destination the conversation names.</summary>
    public static readonly int RightDestination = Array.FindIndex(Destinations, d => d.Place == World.Destinations.Right.Name);

    public const Key Wash = Key.V, TakeSuit = Key.Y, TakeABreak = Key.V, Fill = Key.U, TopUp = Key.O, Rest = Key.Z, Map = Key.M;
}
