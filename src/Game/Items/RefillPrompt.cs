using Roadworthy.Game.Platform.FirstPerson;

namespace Roadworthy.Game.Items;

/// <summary>
/// The use prompt of a refill point: the pour while its supply is in hand ("Pour fuel"), else what the point is and
/// what it wants ("Fuel cap: bring fuel").
/// </summary>
public class RefillPrompt : UsePrompt
{
    public RefillPoint? point;
    public string pour = "Pour";

    public override string Caption => point != null && point.SupplyInHand ? pour : caption;
}
