using Roadworthy.Engine;
using Roadworthy.Game.Platform.Ads;
using Roadworthy.Game.Tests.Ads;

namespace Roadworthy.Game.Tests.FrontEnd;

/// <summary>
/// The game as it starts for a player, headless: set up as the game sets itself up, in one of its real scenes
/// (the loading screen unless told otherwise), on a device of 2 GB, with the house ads filling every load after half
/// a second. With a data folder it keeps its settings there, as a real run does.
/// </summary>
internal sealed class FrontEndFixture : GameTestHost
{
    FrontEndFixture(int seed, int memoryMegabytes, string? dataFolder) : base(seed, memoryMegabytes, dataFolder) { }

    public static FrontEndFixture Start(string scene = "Loading", int memoryMegabytes = 2048, string? dataFolder = null,
        Action<StoredSettings>? settings = null, int seed = 1)
    {
        var game = new FrontEndFixture(seed, memoryMegabytes, dataFolder);
        game.SetUp(scene, settings: settings, adNetwork: AdsFixture.Prompt);
        return game;
    }

    public string Scene => Host.Scenes.ActiveScene!.Name;

    /// <summary>Runs frames until the scene of that name is the one played, at most the given seconds.</summary>
    public void RunUntilScene(string name, double seconds = 60)
    {
        RunUntil(() => Scene == name, seconds);
        Assert.Equal(name, Scene);
    }

    /// <summary>Closes a full-screen advert, as the player does: waits out its count and presses Esc.</summary>
    public void CloseAdvert()
    {
        Assert.True(Host.Input.HeldByModalPanel, "no advert is up");
        RunSeconds(FullScreenCard.RewardAfterSeconds + 0.1);
        Press(Key.Escape);
        Assert.False(Host.Input.HeldByModalPanel, "the advert is still up");
    }

    /// <summary>From the loading screen to the menu, past the app-open advert its first start shows on a large device.</summary>
    public void ToTheMenu()
    {
        RunUntilScene("MainMenu", 10);
        RunFrames(2);
        if (Host.Input.HeldByModalPanel) CloseAdvert();
    }

    /// <summary>From the loading screen to the vehicle selection, through the first play's wait.</summary>
    public void ToTheSelection()
    {
        ToTheMenu();
        Press(Key.Enter);
        RunUntilScene("CarSelection", 21);
        RunFrames(2);
    }
}
