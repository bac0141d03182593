/*
 * Switches palettes on a running game and checks that labels, gauges and objective markers take
 * the new role colours within a frame or two. Expected colours come from the Palette objects
 * themselves, so the tests hold when a palette's shades are changed. Two tests need no game: one
 * compares the palettes' roles with each other, the other calls Recolour directly.
 */
using Roadworthy.Engine;
using Roadworthy.Game.Core;
using Roadworthy.Game.Platform.Vehicle;
using Roadworthy.Game.Tests.Vehicle;
using Roadworthy.Game.Vehicle;

namespace Roadworthy.Game.Tests.Access;

/// <summary>The colour-blind palettes: the HUD and the markers take their colours, and a low level carries a word as well.</summary>
public class PaletteTests
{
    /// <summary>
    /// Standard is left out because the test that uses these starts from it and returns to it.
    /// </summary>
    public static TheoryData<PaletteKind> Kinds() => [PaletteKind.Protanopia, PaletteKind.Deuteranopia, PaletteKind.Tritanopia];

    static Text Label(GameHost host, string path) => host.FindObject("GamePlayCanvas")!.Find(path)!.GetComponent<Text>()!;

    /// <summary>
    /// Inactive objects are included, since some markers are hidden until their objective comes up.
    /// </summary>
    static List<T> All<T>(SceneObject root) where T : class
    {
        var found = new List<T>();
        root.GetComponentsInChildren(found, includeInactive: true);
        return found;
    }

    [Fact]
    public void The_palettes_keep_alert_and_good_apart_from_each_other_and_from_the_accent()
    {
        Assert.All(Palette.All, p =>
        {
            Assert.NotEqual(p.Alert, p.Good);
            Assert.NotEqual(p.Alert, p.Accent);
        });
        // No two palettes may share an alert colour, or the tests below could not tell that a
        // switch had happened.
        Assert.Equal(Palette.All.Count, Palette.All.Select(p => p.Alert).Distinct().Count());
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Choosing_a_palette_recolours_the_hud_and_the_objective_markers_at_once_and_back(PaletteKind kind)
    {
        var game = GameTestHost.Start();
        game.RunFrames(1);
        var balance = Label(game.Host, "Status/PlayerScoreText");
        var left = All<Text>(game.Host.FindObject("GamePlayCanvas")!).First(t => t.Object.Name == "Enemies Left");
        // Only beacons that carry a PaletteFollower are collected, from every root of the scene.
        var beacons = game.Host.Scenes.ActiveScene!.Roots.SelectMany(All<PaletteFollower>)
            .Where(f => f.Object.Name == "Beacon").Select(f => f.Object.GetComponent<MeshRenderer>()!).ToList();
        // Fixes the starting colours, so that the later checks show a change and not a colour that
        // was there all along.
        Assert.Equal(Palette.Standard.Accent, balance.Color);
        Assert.Equal(Palette.Standard.Alert, left.Color);
        Assert.NotEmpty(beacons);

        var palette = Palette.Of(kind);
        GameState.Of(game.Host).Access.PaletteKind = kind;
        game.RunFrames(1);
        Assert.Equal(palette.Accent, balance.Color);
        Assert.Equal(palette.Alert, left.Color);
        // A hidden marker takes the palette as it comes into view.
        var beacon = beacons.First(b => !b.Object.ActiveSelf);
        // An object is in view only if all its parents are active, so the whole chain up to the
        // root is switched on.
        for (var o = beacon.Object; o != null; o = o.Parent) o.SetActive(true);
        game.RunFrames(1);
        Assert.True(beacon.Object.ActiveInHierarchy);
        Assert.Equal(palette.Alert, beacon.Color);

        GameState.Of(game.Host).Access.PaletteKind = PaletteKind.Standard;
        game.RunFrames(1);
        Assert.Equal(Palette.Standard.Accent, balance.Color);
        // The beacon is still in view here, so this also covers a visible marker changing back.
        Assert.Equal(Palette.Standard.Alert, beacon.Color);
    }

    [Theory]
    [InlineData(PaletteKind.Standard)]
    [InlineData(PaletteKind.Deuteranopia)]
    public void A_low_gauge_turns_the_palettes_alert_colour_and_says_LOW_beside_it(PaletteKind kind)
    {
        var f = new UpkeepFixture();
        GameState.Of(f.Game.Host).Access.PaletteKind = kind;
        f.GetIn();
        f.Game.RunSeconds(1.5);
        var tint = f.Game.Host.Lifecycle.Components.OfType<LowLevelTint>().First(t => t.slider.Object.Name == "Fuel Slider");
        // With enough fuel the gauge shows the good colour and no word, which gives the low state
        // below something to differ from.
        Assert.Equal(Palette.Of(kind).Good, tint.slider.FillColor);
        Assert.False(tint.lowMark!.ActiveInHierarchy);

        // Low enough to count as a low level. The frames after it let the tint component react.
        f.Vehicle.fuelTank = 2f;
        f.Game.RunFrames(2);
        Assert.Equal(Palette.Of(kind).Alert, tint.slider.FillColor);
        Assert.True(tint.lowMark.ActiveInHierarchy);
        Assert.Equal("LOW", tint.lowMark.GetComponent<Text>()!.Value);
    }

    [Fact]
    public void A_colour_that_plays_no_role_is_left_alone_and_a_roles_alpha_is_kept()
    {
        var to = Palette.Of(PaletteKind.Tritanopia);
        // White is none of the Standard palette's role colours, so Recolour must hand it back
        // unchanged.
        Assert.Equal(Color.White, to.Recolour(Color.White, Palette.Standard));
        // The role is recognised in spite of the different alpha: the colour comes from the new
        // palette, the 0.2 from the colour passed in.
        Assert.Equal(to.Accent.WithAlpha(0.2f), to.Recolour(Palette.Standard.Accent.WithAlpha(0.2f), Palette.Standard));
    }
}
