/*
 * Changes the access settings and the steering help on a running game, lets it run on and reads
 * the outcome from the scene. The HUD tests look at each canvas's layout scale and at the opacity
 * that reaches an object through its parents. The steering test plays the same drive twice, with
 * the help and without, and compares the sideways speed that is left.
 */
using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.Core;
using Roadworthy.Game.Platform.Vehicle;
using Roadworthy.Game.Tests.Vehicle;

namespace Roadworthy.Game.Tests.Access;

/// <summary>The HUD's size and opacity, the minimal HUD, and the steering help, as the journey shows them.</summary>
public class HudLookTests
{
    /// <summary>
    /// Multiplies the alpha of every UiGroup from the object up to the root, so groups of 0.5 and
    /// 0.8 give 0.4, and an object without any gives 1.
    /// </summary>
    static float AlphaOf(SceneObject o)
    {
        float alpha = 1f;
        for (var up = o; up != null; up = up.Parent)
            if (up.GetComponent<UiGroup>() is { } g) alpha *= g.Alpha;
        return alpha;
    }

    [Fact]
    public void The_hud_takes_its_size_and_opacity_at_once_and_the_panels_the_player_opens_stay_opaque()
    {
        var game = GameTestHost.Start();
        var access = GameState.Of(game.Host).Access;
        // Both settings are percentages: 125 becomes a layout scale of 1.25 and 40 an alpha of
        // 0.4.
        access.HudScale = 125;
        access.HudOpacity = 40;
        game.RunFrames(1);
        var hud = game.Host.FindObject("GamePlayCanvas")!;
        Assert.Equal(1.25f, hud.GetComponent<Canvas>()!.LayoutScale);
        // The walking player's readouts and the dashboard too.
        Assert.Equal(1.25f, game.Host.FindObject("FPS Canvas")!.GetComponent<Canvas>()!.LayoutScale);
        var dashboard = new List<Canvas>();
        // Inactive objects are searched too, as the player is not driving here and the dashboard
        // must take the size whether or not it is on show.
        foreach (var root in game.Host.Scenes.ActiveScene!.Roots) root.GetComponentsInChildren(dashboard, includeInactive: true);
        Assert.Equal(1.25f, dashboard.Single(c => c.Object.Name == "Driving HUD").LayoutScale);
        Assert.Equal(0.4f, AlphaOf(hud.Find("Status")!), 3);
        Assert.Equal(0.4f, AlphaOf(hud.Find("InfoLine")!), 3);
        Assert.Equal(1f, AlphaOf(hud.Find("ShopPanel")!), 3);
        Assert.Equal(1f, AlphaOf(hud.Find("PausePanel")!), 3);

        // Drawn through: the balance's letters at two fifths of their alpha.
        game.Host.Ui.Paint(new MeasuringPainter(new Vector2(1280, 720)));
        var balance = hud.Find("Status/PlayerScoreText")!.GetComponent<Text>()!;
        Assert.Equal(0.4f, balance.Alpha, 3);
    }

    [Fact]
    public void The_minimal_hud_leaves_out_the_radio_and_the_key_hints_and_brings_them_back()
    {
        var f = new UpkeepFixture();
        f.GetIn();
        f.Game.RunSeconds(1.5);
        var hud = f.Game.Host.FindObject("GamePlayCanvas")!;
        var radio = hud.Find("RadioPanel")!;
        var hints = hud.Find("NextStep")!;
        // The radio has to be on show first, or finding it hidden later would prove nothing about
        // the setting.
        Assert.True(radio.ActiveInHierarchy);
        GameState.Of(f.Game.Host).Access.MinimalHud = true;
        f.Game.RunFrames(1);
        Assert.Equal(0f, AlphaOf(radio));
        Assert.Equal(0f, AlphaOf(hints));
        // The status readouts stay at full opacity, so the minimal HUD must fade chosen parts and
        // not the whole canvas.
        Assert.Equal(1f, AlphaOf(hud.Find("Status")!));
        GameState.Of(f.Game.Host).Access.MinimalHud = false;
        f.Game.RunFrames(1);
        Assert.Equal(1f, AlphaOf(radio));
    }

    /// <summary>
    /// How fast the vehicle slides sideways half a second after being set sliding at 8 m/s, with the help or without,
    /// out on the road where it has room to slide.
    /// </summary>
    static float SlideHalfASecondLater(bool help)
    {
        var f = new UpkeepFixture();
        GameState.Of(f.Game.Host).Difficulty.SteeringHelp = help;
        f.Game.Find<Roadworthy.Game.Story.calling>().califorina();
        f.Game.Find<Roadworthy.Game.Vehicle.GarageHandler>().Object.SendMessage("PickUpItem");
        f.Game.RunSeconds(3);
        f.GetIn();
        f.Game.RunSeconds(2);
        f.Game.Hold(Key.W, 4);
        f.Game.RunSeconds(1);
        var body = f.Vehicle.Body!;
        // The push is added to the speed the vehicle already has, so it slides while still rolling
        // forward.
        body.Velocity += f.Vehicle.Object.Right * 8f;
        f.Game.RunSeconds(0.5);
        // The dot product keeps only the part of the velocity along the vehicle's right side, and
        // the sign is dropped. With right as (1, 0, 0), a velocity of (-3, 0, 10) gives 3.
        return MathF.Abs(Vector3.Dot(body.Velocity, f.Vehicle.Object.Right));
    }

    [Fact]
    public void The_steering_help_takes_out_most_of_a_slide()
    {
        float without = SlideHalfASecondLater(help: false), with = SlideHalfASecondLater(help: true);
        // The help must remove over two fifths of the slide: if 5 m/s remain without it, less than
        // 3 may remain with it.
        Assert.True(with < without * 0.6f, $"{with} m/s sideways with the help, {without} without");
    }
}
