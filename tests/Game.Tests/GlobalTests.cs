/*
 * Pins the names and declaration order of the fields in Global by reflection, then checks that
 * GameStatics.Reset returns changed flags to their defaults.
 */
using GlobalConstant;

namespace Roadworthy.Game.Tests;

public class GlobalTests
{
    [Fact]
    public void The_flags_are_declared_in_order_and_reset_to_their_defaults()
    {
        var names = typeof(Global).GetFields().Select(f => f.Name);
        Assert.Equal(new[]
        {
            "isSplashScreen", "isFirstTime", "isGameStartFirst", "isPlayerActive", "haveItemPicked", "fuelPicked",
            "coolantPicked", "engineOilPicked", "engineOilQuest", "coolantQuest", "fuelTankQuest", "isPause",
            "isGameOver", "isSuccess", "isGameStart",
        }, names);

        Global.isPlayerActive = true;
        // The default of isPause is true, so it is changed to false here; otherwise the check
        // after the reset would prove nothing.
        Global.isPause = false;
        Global.haveItemPicked = true;
        GameStatics.Reset();
        Assert.False(Global.isPlayerActive);
        Assert.True(Global.isPause);
        Assert.False(Global.haveItemPicked);
        Assert.True(Global.isSplashScreen);
    }
}
