/*
 * Builds the whole journey with adverts and measures the screen rectangles, draw order and
 * visibility of its widgets. Journey() makes the scene and Drive() puts the player at the wheel,
 * so most layouts can be checked both on foot and driving. GameWidgets() gives the widgets that
 * the layout checks compare, with the advert layers taken out, and Overlap() and Covered() do the
 * geometry. Tests change the game first and then run a frame or more before they read rectangles,
 * because the HUD follows the game's state as frames run.
 */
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
    /// <summary>
    /// The middle of the 1280×720 screen, where the player is looking.
    /// </summary>
    static readonly Vector2 Centre = new(640f, 360f);

    /// <summary>The journey with the ad manager the loading scene makes, and a rectangle on the pause and level-complete panels.</summary>
    static (AdsFixture Ads, GameManager Manager) Journey()
    {
        var ads = AdsFixture.Start(build: scene =>
        {
            // The scene has to be built before its canvas can be found. The rectangle adverts are
            // attached within the same build, so they are there before the fixture settles.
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
            // The canvas that decides the layer sits on the topmost object, so the walk goes up
            // until there is no parent.
            var root = w.Object;
            while (root.Parent != null) root = root.Parent;
            // Leaves out a widget only when its root canvas has one of the two advert sort orders.
            // A root with no canvas at all fails the pattern and so counts as the game's own.
            if (root.GetComponent<Canvas>() is not { SortOrder: AdManagerPrefab.OverlaySortOrder or AdLayer.SortOrder }) game.Add(w);
        }
        return game;
    }

    /// <summary>
    /// Rectangles that only touch do not overlap. With the banner's bottom edge at 50, a panel
    /// starting at Y 50 is clear, as 50 &lt; 50 is false, while one starting at 49 is not.
    /// </summary>
    static bool Overlap(Rect a, Rect b) => a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;

    static void AssertNothingUnder(GameHost host, Rect ad, string what)
    {
        // A text with no characters draws nothing, so its rectangle may lie under an advert.
        // Anything else that overlaps fails the test at once, naming the widget and both
        // rectangles.
        foreach (var w in GameWidgets(host))
            if (w is not Text { Value.Length: 0 } && Overlap(w.ScreenRect, ad))
                Assert.Fail($"{w.GetType().Name} \"{w.Object.Name}\" at {w.ScreenRect} is under the {what} at {ad}");
    }

    static void Drive(AdsFixture ads)
    {
        var exits = ads.Host.FindObjectOfType<EnterExitManager>()!;
        // Calls the game's own entry handler directly, so the player need not walk to the vehicle
        // or press a key. The seconds after it let the HUD change over to driving.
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
        // The exact rectangle in the top left corner is expected, which also fails if no banner is
        // up; that is why the value can be read on the next line.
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
        // The two panels each carry a rectangle advert, and either way of opening one has to bring
        // the advert up within two frames.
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
            // Only panels are compared, as they are what marks out an area. The mission panel and
            // everything inside it are skipped, or it would be found to overlap itself.
            if (w is not Panel || w.Object == mission || w.Object.IsChildOf(mission)) continue;
            var rect = w.ScreenRect;
            // A panel that fills the screen is a backdrop and would overlap everything.
            if (rect.Width >= 1280f && rect.Height >= 720f) continue;
            Assert.False(Overlap(area, rect), $"the mission panel at {area} shares the screen with \"{w.Object.Name}\" at {rect}");
        }

        // The next place is a driver's readout; on foot the mission panel and the pin guide the way.
        var nextPlace = ads.Host.FindObjectOfType<Roadworthy.Game.World.RouteReadout>()!;
        Assert.Equal(driving, nextPlace.panel.ActiveInHierarchy);
        // From here on the test needs the next place showing, so a player still on foot gets in
        // now. Both rows then run the same pause and resume.
        if (!driving) Drive(ads);
        ads.RunFrames(2);
        var distance = ads.Host.FindObjectOfType<Roadworthy.Game.Missions.MissionReadout>()!.distance.Value;
        // Both readouts are read after the same frame, so the distance has to agree to the letter,
        // whatever it is.
        Assert.Equal("Roadside camp " + distance, nextPlace.label.Value);

        gm.pause();
        ads.RunFrames(2);
        Assert.False(mission.ActiveInHierarchy);
        Assert.False(nextPlace.panel.ActiveInHierarchy);
        // Resuming is not enough to bring the readouts back: the advert still holds the input as a
        // modal panel, and they stay hidden until it is closed.
        gm.resume();
        ads.RunFrames(2);
        Assert.True(ads.Host.Input.HeldByModalPanel, "the advert of the pause");
        Assert.False(mission.ActiveInHierarchy);
        ads.CloseFullScreenAd();
        ads.RunFrames(2);
        Assert.True(mission.ActiveInHierarchy);
        Assert.True(nextPlace.panel.ActiveInHierarchy);
    }

    /// <summary>
    /// How much of the screen the HUD covers: the union of the rectangles of every panel, button and picture drawn
    /// (a label on the scene is not counted), the ads' own layers and anything filling the screen left out.
    /// </summary>
    static float Covered(GameHost host)
    {
        var screen = host.Ui.ScreenSize;
        int width = (int)screen.X, height = (int)screen.Y;
        // One flag for each pixel, so where two widgets overlap the area counts once. Adding up
        // the rectangles would count it twice.
        var covered = new bool[width * height];
        foreach (var w in GameWidgets(host))
        {
            // Sliders count as well, and a picture does only if it is not fully transparent.
            bool backed = w is Panel or Button or Slider || w is Image { Color.A: > 0f };
            var r = w.ScreenRect;
            if (!backed || (r.Width >= screen.X && r.Height >= screen.Y)) continue;
            // Edges are rounded outwards and cut off at the screen, so a pixel touched in part
            // counts as covered. A widget from 10.4 to 20.2 gives x0 = 10 and x1 = 21, which marks
            // pixels 10 to 20; the end is not included.
            int x0 = Math.Max(0, (int)r.X), x1 = Math.Min(width, (int)MathF.Ceiling(r.Right));
            int y0 = Math.Max(0, (int)r.Y), y1 = Math.Min(height, (int)MathF.Ceiling(r.Bottom));
            for (int y = y0; y < y1; y++)
                for (int x = x0; x < x1; x++) covered[y * width + x] = true;
        }
        // The cast makes this a division of floats; two whole numbers would give 0 for anything
        // short of the full screen.
        return covered.Count(c => c) / (float)covered.Length;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void At_the_wheel_and_in_a_fight_the_hud_covers_well_under_a_fifth_of_the_screen(bool driving)
    {
        var (ads, _) = Journey();
        var player = ads.Host.FindObjectOfType<FPSPlayer>()!;
        // Out of the garage, the call taken, on the road before the first camp.
        ads.Host.FindObjectOfType<Roadworthy.Game.Story.calling>()!.ok();
        // Half the capsule's height sets the player's feet at ground level, and 0.05 keeps them
        // just clear of it.
        player.Object.Position = new Vector3(2f, PlayerPrefab.CapsuleHeight / 2f + 0.05f, 110f);
        var vehicle = ads.Host.FindObjectOfType<VehicleController>()!;
        vehicle.Object.Position = new Vector3(1.9f, 0.6f, 104f);
        ads.RunSeconds(1);
        if (driving) Drive(ads);
        else
        {
            // Into the camp's reach, where its enemies come, the fists up.
            player.Object.Position = new Vector3(10f, PlayerPrefab.CapsuleHeight / 2f + 0.05f, 128f);
            ads.RunSeconds(2);
            var minds = new List<EnemyMind>();
            ads.Host.FindObjectsOfType(minds);
            // Makes sure that a fight is really on, as otherwise the HUD would be measured in a
            // quiet moment and the result would mean little.
            Assert.Contains(minds, m => m.IsChasing);
        }
        ads.RunFrames(2);

        float share = Covered(ads.Host);
        // The limit is tighter than the fifth in the name: 0.17 of 921600 pixels is 156672.
        Assert.True(share < 0.17f, $"the HUD covers {share:P1} of the screen {(driving ? "at the wheel" : "in a fight")}");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void On_foot_the_hud_shows_the_health_the_weapon_and_how_to_fight_and_at_the_wheel_the_radio_and_the_next_place(bool driving)
    {
        var (ads, _) = Journey();
        if (driving) Drive(ads);
        ads.RunFrames(2);

        // Maps each part's object name to whether it should show. The first three belong to
        // walking and the last two to driving, so one table serves both rows and each part is
        // checked in both states.
        var shown = new Dictionary<string, bool>
        {
            ["Health"] = !driving,
            [WeaponPanelPrefab.InHandName] = !driving,
            ["Mission How"] = !driving,
            ["RadioPanel"] = driving,
            ["Next Place"] = driving,
        };
        foreach (var (name, on) in shown)
        {
            var scene = ads.Host.Scenes.ActiveScene!;
            // The parts are spread over two canvases, so both trees are searched.
            var part = Named([scene.FindRoot("GamePlayCanvas")!, scene.FindRoot("StoryCanvas")!], name);
            Assert.NotNull(part);
            // The message tells what was found, the reverse of what was expected: a part that
            // should be on is reported as hidden.
            Assert.True(part!.ActiveInHierarchy == on, $"{name} is {(on ? "hidden" : "shown")} {(driving ? "at the wheel" : "on foot")}");
        }
    }

    /// <summary>The first object of that name in the trees, shown or hidden.</summary>
    static SceneObject? Named(IReadOnlyList<SceneObject> objects, string name)
    {
        // Goes depth first, each object before its children and a whole branch before the next
        // sibling. With a repeated name, the first one in that order wins.
        foreach (var o in objects)
        {
            if (o.Name == name) return o;
            if (Named(o.Children, name) is { } found) return found;
        }
        return null;
    }

    [Fact]
    public void The_notices_come_under_every_panel_the_player_opens()
    {
        var (ads, gm) = Journey();
        var weapons = ads.Host.FindObjectOfType<WeaponsHandler>()!.weaponSelectPanel;
        SceneObject[] notices = [gm.fuelTankPanel, gm.engineOilTankPanel, gm.CoolantTankPanel, gm.tantpannel];
        SceneObject[] opened = [gm.ShopPanel, gm.Insuffipannel, gm.PausePanel, weapons, gm.fuelinstruc, gm.tantintruc, gm.QuestPanel];
        // All are switched on together, though play would hardly show them so, because only then
        // can their places in one draw list be compared.
        foreach (var o in notices.Concat(opened)) o.SetActive(true);
        ads.RunFrames(1);

        var drawn = ads.Host.Ui.Widgets.ToList();
        // A later place in the widget list is drawn on top, so a panel's index serves as its
        // height in the stack.
        int Index(SceneObject panel) => drawn.IndexOf(panel.GetComponent<Panel>()!);
        // Being above the topmost notice means being above them all, so each panel needs only one
        // comparison.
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
        // The use prompt depends on where the player looks, so the view is turned to the gate as
        // well as the body being moved.
        player.cameraObject!.GetComponent<SmoothMouseLook>()!.Face(0f, 5f);
        vehicle.fuelTank = 0f;
        ads.RunSeconds(1);

        Assert.True(gm.fuelTankPanel.ActiveSelf);
        var hud = player.Object.Scene.Host.FindWithTag(FirstPersonHud.CanvasTag)!.GetComponent<FirstPersonHud>()!;
        Assert.True(hud.useHint!.ActiveInHierarchy);
        var notice = gm.fuelTankPanel.GetComponent<Panel>()!.ScreenRect;
        // The notice must leave free the centre point as well as the crosshair and the use prompt,
        // which are tested below.
        Assert.False(notice.Contains(Centre));
        foreach (var kept in new[] { hud.crosshair!.ScreenRect, hud.useHint.GetComponent<Panel>()!.ScreenRect })
            Assert.False(Overlap(notice, kept), $"the notice at {notice} covers {kept}");
        // The pointer has to stay captured, or the player could not look around while the notice
        // is up.
        Assert.True(ads.Host.Input.PointerCaptured);

        // Back closes it; the next physics step opens it again, as the tank is still empty.
        gm.BtnClick("Back");
        Assert.False(gm.fuelTankPanel.ActiveSelf);
        ads.RunFrames(2);
        Assert.True(gm.fuelTankPanel.ActiveSelf);
        // Checked again after the reopening, since a notice that comes back time after time must
        // not take the pointer each time.
        Assert.True(ads.Host.Input.PointerCaptured);
    }

    [Fact]
    public void A_purchase_made_at_the_wheel_shows_its_confirmation_over_the_dashboard_with_its_OK_button_on_top()
    {
        var (ads, gm) = Journey();
        Drive(ads);
        // Buys by the catalogue's id directly, without going through the shop panel, so only the
        // confirmation is opened.
        gm.buyinventory(ShopCatalogue.Fuel.Id);
        ads.RunFrames(2);

        var ok = gm.fuelinstruc.Find("Ok")!.GetComponent<Button>()!;
        Assert.True(ok.IsLive);
        // Asks the UI what a click in the middle of the button would hit. Getting the same button
        // back proves that nothing lies over it there, which the button being live does not.
        Assert.Same(ok, ads.Host.Ui.HitTest(ok.ScreenRect.Center));
        var drawn = ads.Host.Ui.Widgets.ToList();
        var dashboard = ads.Host.FindObjectOfType<VehicleDashboard>()!.gauges!.GetComponent<Panel>()!;
        // The dashboard has to be showing, or being drawn over it would prove nothing.
        Assert.True(dashboard.IsLive);
        Assert.True(drawn.IndexOf(gm.fuelinstruc.GetComponent<Panel>()!) > drawn.IndexOf(dashboard), "drawn over the dashboard");
    }
}
