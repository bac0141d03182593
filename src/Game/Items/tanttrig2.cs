namespace Roadworthy.Game.Items;

/// <summary>The second tent: the same as the first, with its own class as the scenes name it.</summary>
public class tanttrig2 : tanttrigger
{
}
