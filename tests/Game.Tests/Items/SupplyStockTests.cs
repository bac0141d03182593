/*
 * Follows things bought through the manager's buyinventory when the vehicle leaves them behind.
 * DriveOn gets in and moves the vehicle away, GetOut makes the next stop, and the frames run after
 * each let the game hide the item or bring it back. The balance, the item's active state and its
 * position then tell whether it came back, where, and at what cost.
 */
using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.Core;
using Roadworthy.Game.Tests.Vehicle;

namespace Roadworthy.Game.Tests.Items;

public class SupplyStockTests
{
    public enum Bought { Fuel, Coolant, Tent }

    /// <summary>
    /// Pairs the number that buyinventory takes with the object that the purchase brings out.
    /// </summary>
    static (int Id, SceneObject Item) Purchase(UpkeepFixture f, Bought what) => what switch
    {
        Bought.Fuel => (3, f.Manager.fuelbottle),
        Bought.Coolant => (1, f.Manager.collantbottle),
        _ => (4, f.Manager.tantpref),
    };

    static int Balance(UpkeepFixture f) => f.Game.Host.Settings.Get(StoredKeys.Score);

    /// <summary>Gets in, drives the vehicle far up the road in one go and runs a couple of frames there.</summary>
    static void DriveOn(UpkeepFixture f, float metres)
    {
        f.GetIn();
        f.Vehicle.Object.Position += new Vector3(0f, 0f, metres);
        f.Game.RunFrames(2);
    }

    [Theory]
    [InlineData(Bought.Fuel)]
    [InlineData(Bought.Coolant)]
    [InlineData(Bought.Tent)]
    public void A_bought_thing_left_behind_comes_back_beside_the_vehicle_at_the_next_stop_without_a_second_payment(Bought what)
    {
        var f = new UpkeepFixture();
        var (id, item) = Purchase(f, what);
        f.Manager.buyinventory(id);
        f.Game.RunFrames(2);
        // Read after the purchase, so that an equal balance at the end means the return was free.
        int paidOnce = Balance(f);
        Assert.True(item.ActiveSelf);

        DriveOn(f, 150f);
        Assert.False(item.ActiveSelf);

        f.GetOut();
        f.Game.RunFrames(2);
        Assert.True(item.ActiveInHierarchy);
        Assert.Null(item.Parent);
        Assert.InRange(Vector3.Distance(item.Position, f.Vehicle.Object.Position), 1f, 10f);
        Assert.Equal(paidOnce, Balance(f));
    }

    [Fact]
    public void A_bought_thing_near_the_vehicle_stays_where_it_lies()
    {
        var f = new UpkeepFixture();
        f.Manager.buyinventory(3);
        f.Game.RunFrames(2);
        var can = f.Manager.fuelbottle;
        var lies = can.Position;

        DriveOn(f, 40f);
        Assert.True(can.ActiveSelf);
        // Z is the axis the vehicle moved along, so a can taken along would be some 40 m off.
        Assert.Equal(lies.Z, can.Position.Z, 0.1f);
    }

    [Fact]
    public void A_tent_slept_in_is_struck_and_does_not_come_back()
    {
        var f = new UpkeepFixture();
        f.Manager.buyinventory(4);
        f.Game.RunFrames(2);
        var tent = f.Manager.tantpref;
        f.Player.Object.Position = tent.Position + new Vector3(0f, 1f, 0f);
        // Just over the 12 s that the tent triggers wait before they show their interaction.
        f.Game.RunSeconds(12.2);
        f.Game.Host.FindObject("Sleep")!.GetComponent<Button>()!.Click();
        Assert.False(tent.ActiveSelf);

        DriveOn(f, 150f);
        f.GetOut();
        f.Game.RunFrames(2);
        Assert.False(tent.ActiveSelf);
    }

    /// <summary>The big tent costs twice the small one and lasts two nights: after the first it comes back at the next stop.</summary>
    [Fact]
    public void The_big_tent_lasts_two_nights_and_comes_back_between_them()
    {
        var f = new UpkeepFixture();
        var tent = f.Manager.tantprefo;
        for (int night = 1; night <= 2; night++)
        {
            // Bought on the first night only; on the second, the tent must be standing because the
            // stop at the end of the loop brought it back.
            if (night == 1) f.Manager.buyinventory(5);
            f.Game.RunFrames(2);
            Assert.True(tent.ActiveSelf, "night " + night);
            // Lowered before each sleep, or the 19 left from the first night would satisfy the
            // check on the second.
            f.Vehicle.tenttime = 1f;
            f.Player.Object.Position = tent.Position + new Vector3(0f, 1f, 0f);
            f.Game.RunSeconds(12.2);
            f.Game.Host.FindObject("Sleep")!.GetComponent<Button>()!.Click();
            Assert.Equal(19f, f.Vehicle.tenttime);
            // The first sleep leaves the tent standing and the second strikes it.
            Assert.Equal(night == 1, tent.ActiveSelf);
            DriveOn(f, 150f);
            f.GetOut();
        }
        f.Game.RunFrames(2);
        Assert.False(tent.ActiveSelf);
    }
}
