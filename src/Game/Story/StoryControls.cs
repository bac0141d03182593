using Roadworthy.Engine;

namespace Roadworthy.Game.Story;

/// <summary>The story's keys and the facts of its calls, named once for the panels that show them and the autopilot that uses them.</summary>
public static class StoryControls
{
    /// <summary>Who calls, in both calls.</summary>
    public const string Caller = "Rosa";
    public const Key Call = Key.P, Next = Key.N, Skip = Key.X;

    /// <summary>The destinations on offer, in the order of their buttons, each with its key.</summary>
    public static readonly (string Place, Key Key)[] Destinations =
    [
        ("California", Key.I), ("Dubai", Key.J), ("Sydney", Key.K), ("Colombia", Key.L),
    ];

    /// <summary>The destination the conversation names: Colombia.</summary>
    public const int RightDestination = 3;

    public const Key Wash = Key.V, TakeSuit = Key.Y, TakeABreak = Key.V, Fill = Key.U, TopUp = Key.O, Rest = Key.Z, Map = Key.M;
}
