/*
 * Checks that a fuel break volume opens its petrol panel for the right visitor, and that its ad
 * break panel turns into an interstitial. Start builds the volume, both panels and the visitor
 * inside an ads fixture and settles it, so each test begins with hidden panels. A test then moves
 * the visitor or calls the trigger directly, runs frames, and reads the panels, the log and the
 * network's screen.
 */
using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.Ads;

namespace Roadworthy.Game.Tests.Ads;

public class FuelTriggerTests
{
    sealed record Yard(AdsFixture Ads, fueltrigger Trigger, SceneObject Visitor);

    /// <summary>A fuel break volume at the origin with its two panels, and a visitor on a kinematic body far off.</summary>
    static Yard Start(string visitorTag, int memoryMegabytes = 2048)
    {
        // Both are filled in by the build callback, which has to run inside AdsFixture.Start,
        // because the Yard below hands them to the tests.
        fueltrigger trigger = null!;
        SceneObject visitor = null!;
        var ads = AdsFixture.Start(memoryMegabytes, build: scene =>
        {
            var spot = scene.Create("Petrol station");
            spot.Position = new Vector3(0f, 1f, 0f);
            var volume = spot.AddComponent<BoxCollider>();
            volume.IsTrigger = true;
            volume.Size = new Vector3(4f, 2f, 4f);
            trigger = spot.AddComponent<fueltrigger>();
            trigger.petrolpanel = scene.Create("PetrolPanel");
            trigger.panel = scene.Create("AdBreakPanel");
            trigger.petrolpanel.SetActive(false);
            trigger.panel.SetActive(false);
            visitor = scene.Create("Car");
            visitor.Tag = visitorTag;
            // At x = 40 the visitor's box ends at 39.1 and the volume's at 2, so nothing touches
            // until a test moves the visitor.
            visitor.Position = new Vector3(40f, 1f, 0f);
            visitor.AddComponent<BoxCollider>().Size = new Vector3(1.8f, 1.4f, 4f);
            // Kinematic, so gravity does not move the visitor from where a test puts it.
            visitor.AddComponent<RigidBody>().IsKinematic = true;
        });
        ads.Settle();
        return new Yard(ads, trigger, visitor);
    }

    [Theory]
    [InlineData("fueltrigger", true)]
    [InlineData("Fueltrigger", false)]
    [InlineData("Player", false)]
    public void Only_a_visitor_tagged_fueltrigger_opens_the_petrol_panel(string tag, bool opens)
    {
        var yard = Start(tag);
        yard.Visitor.Position = new Vector3(0f, 1f, 0f);
        yard.Ads.RunSeconds(0.1);

        Assert.Equal(opens, yard.Trigger.petrolpanel.ActiveSelf);
        // Called for every row; where the tag did not match, the panel is already hidden and has
        // to stay so.
        yard.Trigger.ok();
        Assert.False(yard.Trigger.petrolpanel.ActiveSelf);
    }

    [Fact]
    public void The_ad_break_panel_gives_way_to_an_interstitial_3_s_of_game_time_later_waiting_while_paused()
    {
        var yard = Start("fueltrigger");
        var ads = yard.Ads;

        yard.Trigger.adpanel();
        Assert.True(yard.Trigger.panel.ActiveSelf);
        // Five seconds at time scale 0 are longer than the 3 s delay, so a delay counted in real
        // time would hide the panel here.
        ads.Host.Clock.TimeScale = 0f;
        ads.RunSeconds(5);
        Assert.True(yard.Trigger.panel.ActiveSelf);
        ads.Host.Clock.TimeScale = 1f;
        ads.RunSeconds(2.9);
        Assert.True(yard.Trigger.panel.ActiveSelf);
        // Steps frame by frame from 2.9 s and stops as soon as the panel hides. Nine frames at 60
        // a second add 0.15 s, so the change must come by about 3.05 s.
        for (int i = 0; i < 9 && yard.Trigger.panel.ActiveSelf; i++) ads.RunFrames(1);

        Assert.False(yard.Trigger.panel.ActiveSelf);
        Assert.Equal("loadad", ads.Log.Messages.Last());
        Assert.True(ads.OverlayUp);
        ads.RunFrames(1);
        Assert.NotNull(ads.Network.OnScreen);
    }

    [Fact]
    public void On_a_small_device_the_ad_break_only_hides_its_panel_and_logs()
    {
        var yard = Start("fueltrigger", 1024);
        // Counted after the start-up lines, so that the comparison below sees only what ads()
        // logs.
        int before = yard.Ads.Log.Lines.Count;

        yard.Trigger.ads();
        yard.Ads.RunFrames(2);

        Assert.False(yard.Trigger.panel.ActiveSelf);
        Assert.Equal(new[] { "loadad" }, yard.Ads.Log.Messages.Skip(before));
        Assert.Null(yard.Ads.Network.OnScreen);
        Assert.Null(fueltrigger.instance);
    }
}
