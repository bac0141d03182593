using Roadworthy.Engine;

namespace Roadworthy.Game.Core;

/// <summary>The shop's first-aid kit: its label, price, key and the hit points it gives back.</summary>
public sealed record FirstAidKit(string Label, int Price, Key Key, float Heals)
{
    /// <summary>What the shop's button reads: the label and the price in dollars.</summary>
    public string Caption => Label + "  " + Money.Text(Price);
}
