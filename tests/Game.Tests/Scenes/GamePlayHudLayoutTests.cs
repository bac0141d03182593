using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.Ads;
using Roadworthy.Game.Core;
using Roadworthy.Game.Platform.Ads;
using Roadworthy.Game.Platform.FirstPerson;
using Roadworthy.Game.Platform.Vehicle;
using Roadworthy.Game.Scenes;
using Roadworthy.Game.Tests.Ads;
using Roadworthy.Game.Vehicle;

namespace Roadworthy.Game.Tests.Scenes;

/// <summary>
/// The gameplay HUD on a 1280×720 screen with the ads up: where the panels are, what is drawn over what, and what the
/// notices that repeat while a supply is empty leave alone.
/// </summary>
public class GamePlayHudLayoutTests
{
    static readonly Vector2 Centre = new(640f, 360f);

    /// <summary>The journey with the ad manager the loading scene makes, and a rectangle on the pause and level-complete panels.</summary>
    static (AdsFixture Ads, GameManager Manager) Journey()
    {
        var ads = AdsFixture.Start(build: scene =>
        {
            GamePlayScene.Definition.Build(scene);
            var hud = scene.Host.FindObject("GamePlayCanvas")!;
            hud.Find("PausePanel")!.AddComponent<Big_BannerAD>();
            hud.Find("LevelCompletePanel")!.AddComponent<Big_BannerAD>();
        });
        ads.Settle();
        return (ads, GameManager.GameInstance(ads.Host)!);
    }

    /// <summary>What the game itself draws now, the ads' own layers left out.</summary>
    static List<Widget> GameWidgets(GameHost host)
    {
        var game = new List<Widget>();
        foreach (var w in host.Ui.Widgets)
        {
            var root = w.Object;
            while (root.Parent != null) root = root.Parent;
            if (root.GetComponent<Canvas>() is not { SortOrder: AdManagerPrefab.OverlaySortOrder or AdLayer.SortOrder }) game.Add(w);
        }
        return game;
    }

    static bool Overlap(Rect a, Rect b) => a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;

    static void AssertNothingUnder(GameHost host, Rect ad, string what)
    {
        foreach (var w in GameWidgets(host))
            if (w is not Text { Value.Length: 0 } && Overlap(w.ScreenRect, ad))
                Assert.Fail($"{w.GetType().Name} \"{w.Object.Name}\" at {w.ScreenRect} is under the {what} at {ad}");
    }

    static void Drive(AdsFixture ads)
    {
        var exits = ads.Host.FindObjectOfType<EnterExitManager>()!;
        exits.OnPlayerEnteredVehicle(exits.player!, ads.Host.FindObjectOfType<VehicleController>()!);
        ads.RunSeconds(1.5);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_banner_covers_no_part_of_the_hud_on_foot_or_at_the_wheel(bool driving)
    {
        var (ads, _) = Journey();
        if (driving) Drive(ads);
        ads.RunFrames(2);

        var banner = ads.OnScreen(ads.Units.Banner2);
        Assert.Equal(new Rect(0, 0, 320, 50), banner);
        AssertNothingUnder(ads.Host, banner!.Value, "banner");
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void The_rectangle_of_the_pause_and_level_complete_panels_covers_no_part_of_the_hud(bool driving, bool complete)
    {
        var (ads, gm) = Journey();
        if (driving) Drive(ads);
        if (complete) gm.QuestComplete();
        else gm.pause();
        ads.RunFrames(2);

        var rectangle = ads.OnScreen(ads.Units.MediumRectangle);
        Assert.NotNull(rectangle);
        Assert.True(rectangle!.Value.Right >= 1280f && rectangle.Value.Y < 100f, $"in the top right corner: {rectangle}");
        AssertNothingUnder(ads.Host, rectangle.Value, "medium rectangle");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_mission_panel_shares_its_corner_with_nothing_on_foot_or_at_the_wheel_and_it_and_the_next_place_make_way_for_the_pause_panel(bool driving)
    {
        var (ads, gm) = Journey();
        if (driving) Drive(ads);
        ads.RunFrames(2);

        var mission = ads.Host.FindObjectOfType<Roadworthy.Game.Missions.MissionReadout>()!.panel;
        Assert.True(mission.ActiveInHierarchy);
        var area = mission.GetComponent<Panel>()!.ScreenRect;
        foreach (var w in GameWidgets(ads.Host))
        {
            if (w is not Panel || w.Object == mission || w.Object.IsChildOf(mission)) continue;
            var rect = w.ScreenRect;
            if (rect.Width >= 1280f && rect.Height >= 720f) continue;
            Assert.False(Overlap(area, rect), $"the mission panel at {area} shares the screen with \"{w.Object.Name}\" at {rect}");
        }

        var nextPlace = ads.Host.FindObjectOfType<Roadworthy.Game.World.RouteReadout>()!;
        Assert.True(nextPlace.panel.ActiveInHierarchy);
        Assert.Equal("Roadside camp 100 m", nextPlace.label.Value);

        gm.pause();
        ads.RunFrames(2);
        Assert.False(mission.ActiveInHierarchy);
        Assert.False(nextPlace.panel.ActiveInHierarchy);
        gm.resume();
        ads.RunFrames(2);
        Assert.True(ads.Host.Input.HeldByModalPanel, "the advert of the pause");
        Assert.False(mission.ActiveInHierarchy);
        ads.CloseFullScreenAd();
        ads.RunFrames(2);
        Assert.True(mission.ActiveInHierarchy);
        Assert.True(nextPlace.panel.ActiveInHierarchy);
    }

    [Fact]
    public void The_notices_come_under_every_panel_the_player_opens()
    {
        var (ads, gm) = Journey();
        var weapons = ads.Host.FindObjectOfType<WeaponsHandler>()!.weaponSelectPanel;
        SceneObject[] notices = [gm.fuelTankPanel, gm.engineOilTankPanel, gm.CoolantTankPanel, gm.tantpannel];
        SceneObject[] opened = [gm.ShopPanel, gm.Insuffipannel, gm.PausePanel, weapons, gm.fuelinstruc, gm.tantintruc, gm.QuestPanel];
        foreach (var o in notices.Concat(opened)) o.SetActive(true);
        ads.RunFrames(1);

        var drawn = ads.Host.Ui.Widgets.ToList();
        int Index(SceneObject panel) => drawn.IndexOf(panel.GetComponent<Panel>()!);
        int lastNotice = notices.Max(Index);
        foreach (var panel in opened)
            Assert.True(Index(panel) > lastNotice, $"{panel.Name} is drawn under a notice");
    }

    [Fact]
    public void While_the_tank_is_empty_its_panel_keeps_out_of_the_middle_and_leaves_the_pointer_and_the_prompts_alone()
    {
        var (ads, gm) = Journey();
        var vehicle = ads.Host.FindObjectOfType<VehicleController>()!;
        var player = ads.Host.FindObjectOfType<FPSPlayer>()!;
        var gate = ads.Host.FindObjectOfType<GarageHandler>()!.Object;
        // Beside the gate, looking at it: the use prompt is up.
        player.Object.Position = gate.Position + new Vector3(-1f, -1.6f, -1.6f);
        player.cameraObject!.GetComponent<SmoothMouseLook>()!.Face(0f, 5f);
        vehicle.fuelTank = 0f;
        ads.RunSeconds(1);

        Assert.True(gm.fuelTankPanel.ActiveSelf);
        var hud = player.Object.Scene.Host.FindWithTag(FirstPersonHud.CanvasTag)!.GetComponent<FirstPersonHud>()!;
        Assert.True(hud.useHint!.ActiveInHierarchy);
        var notice = gm.fuelTankPanel.GetComponent<Panel>()!.ScreenRect;
        Assert.False(notice.Contains(Centre));
        foreach (var kept in new[] { hud.crosshair!.ScreenRect, hud.useHint.GetComponent<Panel>()!.ScreenRect })
            Assert.False(Overlap(notice, kept), $"the notice at {notice} covers {kept}");
        Assert.True(ads.Host.Input.PointerCaptured);

        // Back closes it; the next physics step opens it again, as the tank is still empty.
        gm.BtnClick("Back");
        Assert.False(gm.fuelTankPanel.ActiveSelf);
        ads.RunFrames(2);
        Assert.True(gm.fuelTankPanel.ActiveSelf);
        Assert.True(ads.Host.Input.PointerCaptured);
    }

    [Fact]
    public void A_purchase_made_at_the_wheel_shows_its_confirmation_over_the_dashboard_with_its_OK_button_on_top()
    {
        var (ads, gm) = Journey();
        Drive(ads);
        gm.buyinventory(ShopCatalogue.Fuel.Id);
        ads.RunFrames(2);

        var ok = gm.fuelinstruc.Find("Ok")!.GetComponent<Button>()!;
        Assert.True(ok.IsLive);
        Assert.Same(ok, ads.Host.Ui.HitTest(ok.ScreenRect.Center));
        var drawn = ads.Host.Ui.Widgets.ToList();
        var dashboard = ads.Host.FindObjectOfType<VehicleDashboard>()!.gauges!.GetComponent<Panel>()!;
        Assert.True(dashboard.IsLive);
        Assert.True(drawn.IndexOf(gm.fuelinstruc.GetComponent<Panel>()!) > drawn.IndexOf(dashboard), "drawn over the dashboard");
    }
}
