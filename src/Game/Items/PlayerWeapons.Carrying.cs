using GlobalConstant;

namespace Roadworthy.Game.Platform.FirstPerson;

/// <summary>The game's addition to the player's weapons: hands that carry a supply are full, so they do not punch.</summary>
public partial class PlayerWeapons
{
    partial void HandsBusy(ref bool busy) => busy = Global.haveItemPicked;
}
