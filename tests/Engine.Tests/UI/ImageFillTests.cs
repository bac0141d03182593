/*
 * Checks that an Image clamps its fill amount as it is set, and that the fill method and amount
 * decide which paint call is made and how large it is. The clamp is tested on the property alone,
 * the drawing through the calls recorded by the fixture's Paint.
 */
using System.Numerics;

namespace Roadworthy.Engine.Tests.UI;

public class ImageFillTests
{
    /// <summary>
    /// NaN fails every ordered comparison, so a plain minimum and maximum check could let it
    /// through; here it has to become 0.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.3f, 0.3f)]
    [InlineData(1f, 1f)]
    [InlineData(1.0001f, 1f)]
    [InlineData(float.PositiveInfinity, 1f)]
    [InlineData(float.NegativeInfinity, 0f)]
    [InlineData(float.NaN, 0f)]
    public void The_fill_amount_is_kept_within_0_and_1_when_set(float set, float kept)
    {
        var image = new UiFixture().Scene.Create("bar").AddComponent<Image>();
        image.FillAmount = set;
        Assert.Equal(kept, image.FillAmount);
    }

    [Fact]
    public void A_bar_that_grows_by_small_steps_reaches_exactly_1_by_the_clamp()
    {
        var image = new UiFixture().Scene.Create("bar").AddComponent<Image>();
        image.FillAmount = 0f;
        // In exact arithmetic 500 steps of 0.002 make 1, but float rounding leaves the sum just
        // below. One more step overshoots, and the clamp brings it to exactly 1.
        for (int i = 0; i < 500; i++) image.FillAmount += 0.002f;
        Assert.True(image.FillAmount < 1f);
        image.FillAmount += 0.002f;
        Assert.Equal(1f, image.FillAmount);
    }

    [Theory]
    [InlineData(FillMethod.None, 0.25f, "Fill", 400f)]
    [InlineData(FillMethod.Horizontal, 0.25f, "Fill", 100f)]
    [InlineData(FillMethod.Radial, 0.25f, "Radial", 100f)]
    public void The_fill_method_decides_what_is_drawn(FillMethod method, float amount, string op, float width)
    {
        var ui = new UiFixture();
        // In this 400×100 box a horizontal quarter is 400 × 0.25 = 100 wide. The radial fill also
        // records 100, but from the shorter side, centred at (200, 50).
        var image = ui.Box("bar", ui.Canvas.Object, new Vector2(0, 0), new Vector2(400, 100)).AddComponent<Image>();
        image.FillMethod = method;
        image.FillAmount = amount;

        var call = Assert.Single(ui.Paint().Calls);

        Assert.Equal(op, call.Op);
        Assert.Equal(width, call.Rect.Width);
        if (method == FillMethod.Radial) Assert.Equal((amount, new Vector2(200, 50)), (call.Fraction, call.Position));
    }

    [Fact]
    public void An_empty_fill_draws_nothing()
    {
        var ui = new UiFixture();
        var image = ui.Scene.Create("bar", ui.Canvas.Object).AddComponent<Image>();
        image.FillMethod = FillMethod.Horizontal;
        image.FillAmount = 0f;
        Assert.Empty(ui.Paint().Calls);
    }
}
