/*
 * Calls the manager's task1 on the gameplay scene, once with the fuel bottle in the player's hands
 * and once with nothing picked up. Both times the fuel tank object must appear; a carried item
 * must also end up lying down with the global carried flag cleared.
 */
using Roadworthy.Game.Items;
using System.Numerics;
using GlobalConstant;
using Roadworthy.Game.Core;
using Roadworthy.Game.Platform.FirstPerson;

namespace Roadworthy.Game.Tests.Items;

public class Task1Tests
{
    [Fact]
    public void Task1_shows_the_fuel_tank_object_and_drops_what_is_carried()
    {
        var game = GameTestHost.Start();
        var player = game.Find<FPSPlayer>();
        GameManager.GameInstance(game.Host)!.fuelbottle.SetActive(true);
        var can = GameManager.GameInstance(game.Host)!.fuelbottle.GetComponent<PickableHandler>()!;
        game.RunFrames(1);
        can.Object.SendMessageUpwards("PickUpItem", player.Object);
        // Confirms the pick-up worked, as otherwise the cleared flag below would prove nothing.
        Assert.True(Global.haveItemPicked);

        var gm = GameManager.GameInstance(game.Host)!;
        gm.task1();

        Assert.True(gm.fuelTankObject.ActiveSelf);
        Assert.True(CarryYard.IsLying(can));
        Assert.False(Global.haveItemPicked);
        // The flag falls within the call itself, but the drop button is checked only after another
        // frame.
        game.RunFrames(1);
        Assert.False(gm.DropButton.ActiveSelf);
    }

    [Fact]
    public void Task1_with_no_carryable_item_in_the_scene_only_shows_the_fuel_tank_object()
    {
        var game = GameTestHost.Start();
        var gm = GameManager.GameInstance(game.Host)!;
        gm.task1();
        Assert.True(gm.fuelTankObject.ActiveSelf);
    }
}
