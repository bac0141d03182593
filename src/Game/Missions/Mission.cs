namespace Roadworthy.Game.Missions;

/// <summary>The objectives of one level, in order.</summary>
public class Mission
{
    public Objective[] Objectives = [];
}
