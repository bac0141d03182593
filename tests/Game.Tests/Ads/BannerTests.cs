/*
 * Tests the banners through the manager's calls and through the panels that show a medium
 * rectangle while they are active: place and scale, log lines, destroying and requesting again,
 * clicks, and the text of one advert. The tests run two frames between a show or hide and a look
 * at the screen, so that the banner slots can follow. Rectangles are in screen pixels from the top
 * left, and the default screen is 1280 by 720.
 */
using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.Ads;
using Roadworthy.Game.Core;
using Roadworthy.Game.Platform.Ads;

namespace Roadworthy.Game.Tests.Ads;

public class BannerTests
{
    [Theory]
    [InlineData(1280f, 720f)]
    [InlineData(1920f, 1080f)]
    public void The_normal_banner_shows_at_the_top_left_scaled_with_the_canvas(float width, float height)
    {
        var ads = AdsFixture.Start();
        ads.Host.Ui.ScreenSize = new Vector2(width, height);
        ads.Settle();
        Assert.Null(ads.OnScreen(ads.Units.Banner2));

        ads.Manager.ShowNormalBanner();
        ads.RunFrames(2);

        // The canvas is laid out for a height of 720. At 1080 the scale is 1.5, so the banner of
        // 320 by 50 measures 480 by 75 pixels.
        float scale = height / 720f;
        Assert.Equal(new Rect(0, 0, 320 * scale, 50 * scale), ads.OnScreen(ads.Units.Banner2));
        Assert.Equal("ShowBanner", ads.Log.Messages.Last());
        // Both top-left banners would sit in this corner, but this call brings up Banner2 alone.
        Assert.Null(ads.OnScreen(ads.Units.Banner));
    }

    [Fact]
    public void On_a_small_device_the_normal_banner_does_not_exist_and_its_operations_write_nothing()
    {
        // With 1024 MB the start makes no Banner2, so the calls below have no view to act on.
        var ads = AdsFixture.Start(1024);
        ads.Settle();
        int before = ads.Log.Lines.Count;

        ads.Manager.ShowNormalBanner();
        ads.Manager.HideNormalBanner();
        ads.RunFrames(2);

        Assert.Equal(before, ads.Log.Lines.Count);
        Assert.Null(ads.OnScreen(ads.Units.Banner2));
    }

    [Fact]
    public void The_top_left_banner_shows_and_hides_and_a_repeated_request_makes_no_second_view()
    {
        var ads = AdsFixture.Start();
        ads.Settle();
        int views = ads.Network.LiveAds.Count;

        // The start has already made these four views, so the requests must leave them alone and
        // the number of live ads stays the same.
        ads.Manager.RequestBanner();
        ads.Manager.RequestMediumBanner();
        ads.Manager.RequestNormalBanner();
        ads.Manager.RequestMediumBanner2();
        ads.Manager.ShowBanner();
        ads.RunFrames(2);
        Assert.Equal(views, ads.Network.LiveAds.Count);
        Assert.NotNull(ads.OnScreen(ads.Units.Banner));

        ads.Manager.HideBanner();
        ads.RunFrames(2);
        Assert.Null(ads.OnScreen(ads.Units.Banner));
        Assert.Equal(new[] { "ShowBanner", "HideBanner" }, ads.Log.Messages.TakeLast(2));
    }

    [Fact]
    public void A_destroyed_top_left_banner_leaves_its_field_so_later_shows_and_hides_do_nothing()
    {
        var ads = AdsFixture.Start();
        ads.Settle();
        ads.Manager.ShowBanner();
        ads.RunFrames(2);

        ads.Manager.DestroyBanner();
        ads.RunFrames(2);
        Assert.Equal("DetroyBanner", ads.Log.Messages.Last());
        Assert.DoesNotContain(ads.Network.LiveAds, a => a.AdUnitId == ads.Units.Banner);
        Assert.Null(ads.OnScreen(ads.Units.Banner));

        // The field is empty from here on, so none of the three calls may add a log line, not even
        // a second destroy.
        int before = ads.Log.Lines.Count;
        ads.Manager.ShowBanner();
        ads.Manager.HideBanner();
        ads.Manager.DestroyBanner();
        ads.RunFrames(2);
        Assert.Equal(before, ads.Log.Lines.Count);
        Assert.Null(ads.OnScreen(ads.Units.Banner));

        // With the field empty, a request may make a new one.
        ads.Manager.RequestBanner();
        // No settling is needed, because a view counts as live from the moment it is made, before
        // its load fills.
        Assert.Single(ads.Network.LiveAds, a => a.AdUnitId == ads.Units.Banner);
    }

    /// <summary>The manager's scene with an inactive panel carrying these components.</summary>
    static (AdsFixture Ads, SceneObject Panel) WithPanel(params Type[] components)
    {
        // The build callback assigns the panel, and Start has run that callback by the time it
        // returns, so the null never reaches a test. The panel is switched off at the end of the
        // build, which leaves it to the test to decide when it becomes active.
        SceneObject panel = null!;
        var ads = AdsFixture.Start(build: scene =>
        {
            panel = scene.Create("PausePanel");
            foreach (var type in components) panel.AddComponent(type);
            panel.SetActive(false);
        });
        ads.Settle();
        return (ads, panel);
    }

    /// <summary>
    /// Pairs each panel type with a function instead of a unit, because the units come from the
    /// host's publisher settings and can only be read once a fixture is running.
    /// </summary>
    public static TheoryData<Type, Func<AdUnitIds, string>> Panels => new()
    {
        { typeof(Big_BannerAD), u => u.MediumRectangle },
        { typeof(Big_BannerAD1), u => u.MediumRectangle2 },
    };

    [Theory]
    [MemberData(nameof(Panels))]
    public void A_panel_shows_its_medium_rectangle_at_the_top_right_while_it_is_active(Type panelType, Func<AdUnitIds, string> unitOf)
    {
        var (ads, panel) = WithPanel(panelType);
        string unit = unitOf(ads.Units);
        int before = ads.Log.Lines.Count;

        panel.SetActive(true);
        ads.RunFrames(2);
        // The screen is 1280 wide and the rectangle 300, so it starts at 980 and touches the right
        // edge.
        Assert.Equal(new Rect(980, 0, 300, 250), ads.OnScreen(unit));
        // A single slot in the whole host shows that the panel did not bring up the other medium
        // rectangle as well.
        Assert.Single(ads.Host.FindObjectsOfTypeAsList<BannerSlot>());

        panel.SetActive(false);
        ads.RunFrames(2);
        Assert.Null(ads.OnScreen(unit));
        Assert.Equal(before, ads.Log.Lines.Count);
    }

    [Fact]
    public void With_ads_removed_the_panels_change_nothing_and_write_nothing()
    {
        var (ads, panel) = WithPanel(typeof(Big_BannerAD), typeof(Big_BannerAD1));
        // Ads are removed only after the loads have finished. The rectangles exist and could be
        // shown, so it is the setting that must keep them off when the panel becomes active.
        ads.Host.Settings.Set(StoredKeys.RemoveAds, 1);
        int before = ads.Log.Lines.Count;

        panel.SetActive(true);
        ads.RunFrames(2);
        panel.SetActive(false);
        ads.RunFrames(2);

        Assert.Empty(ads.Host.FindObjectsOfTypeAsList<BannerSlot>());
        Assert.Equal(before, ads.Log.Lines.Count);
    }

    [Fact]
    public void A_panel_already_active_when_the_manager_starts_shows_nothing_until_it_is_enabled_again()
    {
        SceneObject panel = null!;
        // The panel stays active from the build on, so it is enabled before the manager is ready
        // and is not enabled again by itself. Switching it off and on below gives it the second
        // chance.
        var ads = AdsFixture.Start(build: scene => (panel = scene.Create("LevelCompletePanel")).AddComponent<Big_BannerAD>());
        ads.Settle();
        Assert.Null(ads.OnScreen(ads.Units.MediumRectangle));

        panel.SetActive(false);
        panel.SetActive(true);
        ads.RunFrames(2);
        Assert.NotNull(ads.OnScreen(ads.Units.MediumRectangle));
    }

    [Fact]
    public void A_banner_keeps_clear_of_the_game_buttons_it_would_cover()
    {
        var ads = AdsFixture.Start(build: scene =>
        {
            var hud = scene.Create("Hud");
            hud.AddComponent<Canvas>().SortOrder = 10;
            var pause = scene.Create("PauseButton", hud);
            // Placed 16 from the top and right edges, the button spans x 1134 to 1264 and y 16 to
            // 72. That lies inside the usual place of the medium rectangle, which therefore has to
            // move down.
            pause.AddComponent<RectTransform>().Place(new Vector2(1, 0), new Vector2(-16, 16), new Vector2(130, 56));
            pause.AddComponent<Button>().Key = Key.Escape;
        });
        ads.Settle();

        ads.Manager.ShowMediumBanner();
        ads.Manager.ShowNormalBanner();
        ads.RunFrames(2);

        // Below the button (16 + 56) and a gap of 8; the top-left banner has nothing to avoid.
        Assert.Equal(new Rect(980, 80, 300, 250), ads.OnScreen(ads.Units.MediumRectangle));
        Assert.Equal(new Rect(0, 0, 320, 50), ads.OnScreen(ads.Units.Banner2));
    }

    [Fact]
    public void A_click_on_a_banner_opens_its_page_over_the_game_and_closing_it_reports_closed()
    {
        var ads = AdsFixture.Start();
        ads.Settle();
        ads.Manager.ShowNormalBanner();
        ads.RunFrames(2);

        // The centre of the 320 by 50 banner in the top-left corner.
        ads.ClickAt(new Vector2(160, 25));
        ads.RunFrames(1);
        Assert.Same(ads.Ad<BannerView>(ads.Units.Banner2), ads.Network.OnScreen);
        Assert.True(ads.Host.Input.HeldByModalPanel);
        Assert.Equal("HandleAdOpened event received", ads.Log.Messages.Last());

        ads.Press(Key.Escape);
        Assert.Null(ads.Network.OnScreen);
        Assert.Equal("HandleAdClosed event received", ads.Log.Messages.Last());
        // Closing the page ends only the full-screen part; the banner itself stays up.
        Assert.NotNull(ads.OnScreen(ads.Units.Banner2));
    }

    [Fact]
    public void The_radio_advert_names_the_keys_the_radio_answers_to_after_a_rebind()
    {
        var ads = AdsFixture.Start();
        ads.Settle();
        ads.Manager.ShowMediumBanner();
        ads.RunFrames(2);
        var slot = ads.Host.FindObjectsOfTypeAsList<BannerSlot>().Single(s => s.View.AdUnitId == ads.Units.MediumRectangle);
        var line = slot.Object.Find("Line")!.GetComponent<Text>()!;
        var radio = ads.Host.Services.Get<HouseAdInventory>()!.Creatives.First(c => c.Picture == HouseAdPicture.Radio);

        ads.Host.Input.SetControls([Key.Comma]);
        ads.Host.Input.Rebind(Key.Comma, Key.K);
        // Puts the radio advert into the slot whatever it was showing before. Only the comma was
        // rebound, so the line names K for it and still the full stop for the other key.
        slot.Fill(radio);
        Assert.Equal("Five songs for the long road. Press K or \".\" while driving to change the track.", line.Value);
        // There is no Fill this time: the slot has to notice the changed binding by itself within
        // one frame.
        ads.Host.Input.ResetBindings();
        ads.RunFrames(1);
        Assert.Equal("Five songs for the long road. Press \",\" or \".\" while driving to change the track.", line.Value);
    }
}
