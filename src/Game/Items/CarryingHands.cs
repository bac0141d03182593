using GlobalConstant;
using Roadworthy.Game.Platform.FirstPerson;

namespace Roadworthy.Game.Items;

/// <summary>The game's say in the player's hands: hands that carry a supply are full, so they do not punch.</summary>
internal sealed class CarryingHands : IHandsCheck
{
    public bool HandsBusy => Global.haveItemPicked;
}
