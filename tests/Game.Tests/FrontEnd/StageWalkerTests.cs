/*
 * Takes the menu's walk-around mode from the key that starts it to the Esc that ends it, checking
 * the cameras, the keys shown, the figure's pace and legs, and the places where it must stop. Most
 * tests begin with Walking, which returns a game already in the walk; from there they hold keys or
 * move the mouse, run frames and compare the figure's position, heading and leg angles. The edge
 * cases place the figure by hand close to an obstacle and let it walk into it.
 */
using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.FrontEnd;
using Roadworthy.Game.World;

namespace Roadworthy.Game.Tests.FrontEnd;

public class StageWalkerTests
{
    /// <summary>
    /// The game is handed over still running, so the caller owns it and must dispose of it; the
    /// callers do so with a using on a second variable, as a tuple's parts cannot be declared with
    /// using directly.
    /// </summary>
    static (FrontEndFixture Game, WalkAround Walk) Walking()
    {
        var game = FrontEndFixture.Start("MainMenu");
        var walk = game.Find<WalkAround>();
        game.Press(Key.W);
        Assert.True(walk.Walking);
        return (game, walk);
    }

    [Fact]
    public void Walk_around_puts_the_menu_away_looks_through_the_figures_camera_and_shows_its_keys_and_esc_brings_the_menu_back()
    {
        var (game, walk) = Walking();
        using var _ = game;
        Assert.False(game.Shows("Title"));
        Assert.True(game.Shows("Walk keys"));
        Assert.Same(walk.walkerCamera, Camera.FindMain(game.Host)!.Object);
        // The camera hangs from the figure's second child, so the order of the figure's children
        // matters here.
        Assert.Same(walk.Object.GetChild(1), walk.walkerCamera.Parent);
        Assert.True(game.Host.Input.PointerCaptured);

        // The menu's own keys are the walk's now: S walks back and opens no settings.
        game.Hold(Key.S, 0.3);
        Assert.False(game.Shows("SettingsPanel"));

        game.Press(Key.Escape);
        Assert.False(walk.Walking);
        Assert.True(game.Shows("Title"));
        Assert.False(game.Shows("Walk keys"));
        Assert.Same(walk.stageCamera, Camera.FindMain(game.Host)!.Object);
        Assert.False(game.Host.Input.PointerCaptured);
        // The same Esc is not taken again by the menu's Exit.
        game.RunFrames(2);
        Assert.False(game.Shows("dialogexit"));
        Assert.False(game.Host.Device.QuitRequested);
    }

    /// <summary>
    /// The two uses of W part ways: walking forward follows the rebind, while the menu's button
    /// that starts the walk still answers to W.
    /// </summary>
    [Fact]
    public void The_walks_keys_line_follows_a_rebind_made_in_the_menus_settings_and_the_walk_button_keeps_its_own_key()
    {
        using var game = FrontEndFixture.Start("MainMenu");
        // After the menu was built, as the settings panel over it does: forward moves to Z, the menu's W stays.
        KeyBindings.Bind(game.Host, Key.W, Key.Z);
        game.RunFrames(1);
        // Z now means forward, but only within the walk, so in the menu it must not start one.
        game.Press(Key.Z);
        Assert.False(game.Find<WalkAround>().Walking);
        game.Press(Key.W);
        Assert.True(game.Find<WalkAround>().Walking);

        var keys = game.Object("Walk keys").Find("Keys")!.GetComponent<Text>()!;
        // The line names the keys in the order forward, left, back, right, so the rebound Z takes
        // the place of W.
        Assert.Contains("Z A S D", keys.Value);
    }

    [Fact]
    public void The_figure_walks_where_it_faces_at_its_pace_swinging_its_legs_and_turns_with_the_mouse()
    {
        var (game, walk) = Walking();
        using var _ = game;
        var figure = walk.Object;
        var start = figure.Position;
        var forward = figure.Forward;
        var leftLeg = game.Object("Left leg").GetComponent<SwingClip>()!;
        var rightLeg = game.Object("Right leg").GetComponent<SwingClip>()!;

        game.Input.Hold(Key.W);
        float stride = 0f;
        for (int frame = 0; frame < 60; frame++)
        {
            game.RunFrames(1);
            // The angle passes through zero as the leg swings, so a single reading could miss the
            // movement; the largest value over the 60 frames gives the reach of the stride.
            stride = MathF.Max(stride, MathF.Abs(leftLeg.Angle));
            // The legs must mirror each other in each of these frames, not just at the ends of the
            // swing.
            Assert.Equal(-leftLeg.Angle, rightLeg.Angle, 0.01f);
        }
        Assert.True(stride > 15f, $"the legs swing only {stride}°");
        game.Input.Release(Key.W);
        game.RunFrames(1);
        var walked = figure.Position - start;
        // The distance is measured along the heading the figure had at the start, so drifting
        // sideways or turning would shorten it and fail the lower bound.
        Assert.InRange(Vector3.Dot(walked, forward), 1.3f, 1.5f);
        Assert.True(MathF.Abs(walked.Y) < 1e-4f);

        var heading = figure.Forward;
        game.Input.MoveMouse(new Vector2(150f, 0f));
        game.RunFrames(1);
        // Rounding can push the dot product of two unit vectors just past 1, where Acos gives NaN,
        // hence the clamp. Acos returns radians, and dividing by DegToRad turns them into degrees.
        // The result has no sign, so this checks how far the figure turned, not which way.
        float turned = MathF.Acos(Math.Clamp(Vector3.Dot(heading, figure.Forward), -1f, 1f)) / Angles.DegToRad;
        Assert.Equal(150f * Input.MouseAxisPerPixel * walk.walker.cameraRotSpeed, turned, 0.5f);

        // Standing still, the legs are given a second to swing back to rest.
        game.RunSeconds(1.0);
        Assert.Equal(0f, leftLeg.Angle, 0.01f);
    }

    [Fact]
    public void Walked_back_to_the_menu_the_figure_stays_where_it_was_left_and_never_walks_off_its_stage()
    {
        var (game, walk) = Walking();
        using var _ = game;
        var bounds = walk.Object.GetComponent<StageBounds>()!;
        game.Hold(Key.A, 20.0);
        var p = walk.Object.Position;
        // Clamping leaves a point unchanged only when it already lies within the bounds on all
        // three axes, so equality means the figure is on its stage.
        Assert.Equal(p, Vector3.Clamp(p, bounds.min, bounds.max));

        game.Press(Key.Escape);
        game.RunSeconds(1.0);
        Assert.Equal(p, walk.Object.Position);
        Assert.False(walk.walker.Enabled);
    }
    // Where the figure is put, the way it then walks, and the edge it must stop at: the fences at the sides of the
    // land, the fences across the road at the ends of the stretch, a parked vehicle of the lay-by.
    public static TheoryData<string, float, float, float, string> Edges => new()
    {
        { "the left fence", -50f, 80f, -90f, "x>-60" },
        { "the right fence", 50f, 80f, 90f, "x<60" },
        { "the fence at the far end", -20f, 100f, 0f, "z<End" },
        { "the fence at the near end", -20f, -40f, 180f, "z>End" },
        { "the hatchback", 3f, 15f, 90f, "x<Hatchback" },
    };

    /// <summary>
    /// The yaw turns the figure towards the edge: 0 faces +Z, 90 faces +X, -90 faces -X and 180
    /// faces -Z. The left fence case, for instance, starts at x = -50 and walks towards -60.
    /// </summary>
    [Theory]
    [MemberData(nameof(Edges))]
    public void The_figure_stops_at_what_it_walks_into_and_its_legs_stop_with_it(string what, float x, float z, float yaw, string edge)
    {
        var (game, walk) = Walking();
        using var _ = game;
        var figure = walk.Object;
        // Only x and z are replaced; the height stays what the stage gave the figure.
        figure.Position = new Vector3(x, figure.Position.Y, z);
        figure.Rotation = Angles.FromEuler(0f, yaw, 0f);
        var leg = game.Object("Left leg").GetComponent<SwingClip>()!;

        game.Input.Hold(Key.W);
        // W stays down from here until the legs have been measured, so the figure is still trying
        // to walk while it is expected to stand.
        game.RunSeconds(12);
        var stopped = figure.Position;
        game.RunSeconds(1);
        Assert.True(Vector3.Distance(stopped, figure.Position) < 0.01f, $"at {what} the figure still moves: {stopped} then {figure.Position}");
        float swing = 0f;
        for (int frame = 0; frame < 60; frame++)
        {
            game.RunFrames(1);
            swing = MathF.Max(swing, MathF.Abs(leg.Angle));
        }
        game.Input.Release(Key.W);
        // Walking swings the legs past 15 degrees in the pace test, so a limit of 2 clearly
        // separates standing from walking on the spot.
        Assert.True(swing < 2f, $"at {what} the legs still walk ({swing}°) while the figure stands");

        var p = figure.Position;
        // Both fences carry the same name, so they are told apart by sorting on z: ends[0] is the
        // near end and ends[1] the far one.
        float[] ends = game.Host.Scenes.ActiveScene!.Roots.Where(r => r.Name == "End Fence").Select(r => r.Position.Z).Order().ToArray();
        Assert.Equal(2, ends.Length);
        // Each arm below gives whether the figure is on the right side of the edge and how far
        // short of it it stands. At x = -59 the left fence gives (true, 1). An edge string not
        // named falls through to the hatchback, whose side is taken as 0.8 before its position.
        var hatchback = game.Object("Hatchback");
        (bool ok, float gap) = edge switch
        {
            "x>-60" => (p.X > -60f, p.X + 60f),
            "x<60" => (p.X < 60f, 60f - p.X),
            "z<End" => (p.Z < ends[1], ends[1] - p.Z),
            "z>End" => (p.Z > ends[0], p.Z - ends[0]),
            _ => (p.X < hatchback.Position.X - 0.8f, hatchback.Position.X - 0.8f - p.X),
        };
        Assert.True(ok, $"the figure is past {what}: {p}");
        // Stopping too early fails as well: the two checks together hold the figure to within 1.5
        // of the edge.
        Assert.True(gap < 1.5f, $"the figure stopped {gap} m short of {what}, at an invisible wall");
    }
}
