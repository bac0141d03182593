/*
 * Checks the places round the vehicle where upkeep is done: the pitched tent, the rear wheel and
 * the hood. Each test builds an UpkeepFixture, puts the player on the spot with Stand instead of
 * walking there, and reads the outcome from the vehicle's counters, the manager's objects or the
 * hood's Open flag. The hood tests state what is in hand through the static flags of Global, so
 * they assign them before standing at the car.
 */
using System.Numerics;
using GlobalConstant;
using Roadworthy.Engine;
using Roadworthy.Game.Tests.Vehicle;

namespace Roadworthy.Game.Tests.World;

public class ServiceSpotTests
{
    static void Stand(UpkeepFixture f, Vector3 at)
    {
        // The player is set slightly above the spot, and three frames run so that the game notices
        // the arrival before the test looks.
        f.Player.Object.Position = at + new Vector3(0f, 0.1f, 0f);
        f.Game.RunFrames(3);
    }

    [Fact]
    public void A_bought_tent_is_pitched_beside_the_vehicle_and_sleeping_in_it_rests_the_driver()
    {
        var f = new UpkeepFixture();
        f.Vehicle.tenttime = 0f;
        f.Manager.buyinventory(4);
        f.Game.RunFrames(2);
        var tent = f.Manager.tantpref;
        Assert.True(tent.ActiveInHierarchy);
        // Without a parent the tent stands in the world by itself and does not move with the
        // vehicle.
        Assert.Null(tent.Parent);
        Assert.InRange(Vector3.Distance(tent.Position, f.Vehicle.Object.Position), 3f, 10f);

        Stand(f, tent.Position);
        var sleep = f.Game.Host.FindObject("Sleep");
        // Sleep is not offered on arrival; the button is there only after the further 12.2 seconds
        // of waiting.
        Assert.Null(sleep);
        f.Game.RunSeconds(12.2);
        var button = f.Game.Host.FindObject("Sleep")!.GetComponent<Button>()!;
        button.Click();
        Assert.Equal(18f, f.Vehicle.tenttime);
        Assert.False(f.Manager.tantpannel.ActiveSelf);
        // The curtain is up as soon as the button is clicked and must be gone 3.5 seconds later.
        Assert.True(f.Game.Host.FindObject("Sleep Curtain") != null);
        f.Game.RunSeconds(3.5);
        Assert.Null(f.Game.Host.FindObject("Sleep Curtain"));
    }

    [Fact]
    public void A_bought_tyre_is_changed_at_the_rear_wheel_and_the_intact_tyre_comes_back()
    {
        var f = new UpkeepFixture();
        f.Vehicle.tyrefullchange = 0.5f;
        // Starting from 0.5, this drain is enough to puncture the tyre, which swaps the intact
        // object for the punctured one.
        f.Drain(1000f);
        Assert.True(f.Manager.puncturetyreT.ActiveSelf);
        Assert.False(f.Manager.originaltyre.ActiveSelf);

        f.Manager.buyinventory(6);
        f.Game.RunFrames(1);
        Stand(f, f.Manager.tyretrig.Position);
        var change = f.Game.Host.FindObject("Change Tyre")!.GetComponent<Button>()!;
        change.Click();
        Assert.Equal(25.5f, f.Vehicle.tyrefullchange, 2);
        Assert.True(f.Manager.originaltyre.ActiveSelf);
        Assert.False(f.Manager.puncturetyreT.ActiveSelf);
        // The trigger goes off with the change, so the spot no longer responds once the tyre is
        // whole.
        Assert.False(f.Manager.tyretrig.ActiveSelf);
    }

    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, true)]
    [InlineData(false, true, true)]
    public void The_hood_opens_as_the_player_walks_up_to_the_front_only_with_oil_or_coolant_in_hand(bool oil, bool coolant, bool opens)
    {
        var f = new UpkeepFixture();
        var hood = f.Vehicle.Object.Find("Hood")!.GetComponent<AnimationController>()!;
        // All three flags are assigned in every case, so a value left by another test cannot
        // decide the result.
        Global.haveItemPicked = oil || coolant;
        Global.engineOilPicked = oil;
        Global.coolantPicked = coolant;
        // The point is given in the vehicle's own space, 2.6 ahead of its origin, so it stays at
        // the front whichever way the car faces.
        Stand(f, f.Vehicle.Object.TransformPoint(new Vector3(0f, 0f, 2.6f)));
        Assert.Equal(opens, hood.GetBool("Open"));
        Assert.Equal(opens, f.Game.Log.Messages.Contains("Hello: Hood"));
        // Stepping away to the side must leave the hood shut, also in the cases where it had
        // opened.
        Stand(f, f.Vehicle.Object.TransformPoint(new Vector3(-6f, 0f, 0f)));
        Assert.False(hood.GetBool("Open"));
    }

    [Fact]
    public void The_hood_stays_up_through_the_pour_and_shuts_after_it()
    {
        var f = new UpkeepFixture();
        var hood = f.Vehicle.Object.Find("Hood")!.GetComponent<AnimationController>()!;
        Global.haveItemPicked = Global.coolantPicked = true;
        Stand(f, f.Vehicle.Object.TransformPoint(new Vector3(0f, 0f, 2.6f)));
        Assert.True(hood.GetBool("Open"));

        // The pour drops the bottle: the hood is still wanted while the coolant goes in.
        Global.haveItemPicked = Global.coolantPicked = false;
        // The player stays put, so only time can shut the hood: it is still open 2 seconds after
        // the flags clear and closed by 3.
        f.Game.RunSeconds(2f);
        Assert.True(hood.GetBool("Open"));
        f.Game.RunSeconds(1f);
        Assert.False(hood.GetBool("Open"));
    }
}
