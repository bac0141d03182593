/*
 * Covers the slider's value rules and its pointer handling. The first two tests set properties and
 * read back Value and the linked image's FillAmount, with no frame run. The drag tests place
 * sliders as fixed boxes, script the mouse and run one frame per step, because input reaches the
 * slider only while a frame runs. On a box 400 wide starting at x = 100, the expected value is Min
 * + (x - 100) / 400 * (Max - Min), held within the range.
 */
using System.Numerics;

namespace Roadworthy.Engine.Tests.UI;

public class SliderTests
{
    /// <summary>
    /// NaN falls back to the minimum, and an empty range such as 5 to 5 leaves only its single
    /// value.
    /// </summary>
    [Theory]
    [InlineData(0f, 100f, 50f, 50f)]
    [InlineData(0f, 100f, -5f, 0f)]
    [InlineData(0f, 100f, 120f, 100f)]
    [InlineData(10f, 20f, float.NaN, 10f)]
    [InlineData(5f, 5f, 7f, 5f)]
    public void The_value_is_kept_within_min_and_max(float min, float max, float set, float kept)
    {
        var slider = new UiFixture().Scene.Create("s").AddComponent<Slider>();
        slider.Max = max;
        slider.Min = min;
        // Value goes in last, so it is held against the final range.
        slider.Value = set;
        Assert.Equal(kept, slider.Value);
    }

    [Fact]
    public void Narrowing_the_range_pulls_the_value_in_and_moves_a_fill_image()
    {
        var ui = new UiFixture();
        var slider = ui.Scene.Create("health", ui.Canvas.Object).AddComponent<Slider>();
        var fill = ui.Scene.Create("Fill", slider.Object).AddComponent<Image>();
        slider.FillImage = fill;
        slider.Max = 100f;
        slider.Value = 80f;
        Assert.Equal(0.8f, fill.FillAmount);

        // Only the range changes: 80 must drop to 40 by itself, and the fill follows to 40 / 40 =
        // 1.
        slider.Max = 40f;

        Assert.Equal(40f, slider.Value);
        Assert.Equal(1f, fill.FillAmount);
        Assert.Equal(FillMethod.Horizontal, fill.FillMethod);
    }

    [Fact]
    public void Dragging_follows_the_pointer_from_press_to_release()
    {
        var ui = new UiFixture();
        var slider = ui.Box("volume", ui.Canvas.Object, new Vector2(100, 100), new Vector2(400, 20)).AddComponent<Slider>();
        slider.Min = 0f;
        slider.Max = 2f;
        var input = ui.Input;
        void Frame() => ui.Host.RunFrame(1.0 / 60.0);

        input.MoveMouseTo(new Vector2(200, 110));
        input.Hold(MouseButton.Left);
        Frame();
        // (200 - 100) / 400 of a range of 2 gives 0.5.
        Assert.Equal(0.5f, slider.Value);
        // The pointer is now far below the 20 high box. The drag goes on, and x alone counts: 300
        // / 400 * 2 = 1.5.
        input.MoveMouseTo(new Vector2(400, 300));
        Frame();
        Assert.Equal(1.5f, slider.Value);
        input.MoveMouseTo(new Vector2(900, 110));
        Frame();
        Assert.Equal(2f, slider.Value);
        input.MoveMouseTo(new Vector2(0, 110));
        Frame();
        Assert.Equal(0f, slider.Value);
        input.Release(MouseButton.Left);
        // The move comes in the same frame as the release, so a slider still dragging would jump
        // to 1 here.
        input.MoveMouseTo(new Vector2(300, 110));
        Frame();
        Assert.Equal(0f, slider.Value);
    }

    [Fact]
    public void A_read_only_slider_ignores_the_pointer_and_a_press_beside_a_slider_does_not_drag_it()
    {
        var ui = new UiFixture();
        var gauge = ui.Box("fuel", ui.Canvas.Object, new Vector2(100, 100), new Vector2(400, 20)).AddComponent<Slider>();
        gauge.Interactable = false;
        // Interactable stops the pointer only; a value set from code is still taken.
        gauge.Value = 0.25f;
        var volume = ui.Box("volume", ui.Canvas.Object, new Vector2(100, 200), new Vector2(400, 20)).AddComponent<Slider>();

        ui.Input.MoveMouseTo(new Vector2(400, 110));
        ui.Input.Hold(MouseButton.Left);
        ui.Host.RunFrame(1.0 / 60.0);
        // The button is still down from the press on the gauge. Reaching the second slider this
        // way must not start a drag, which would put it three quarters along.
        ui.Input.MoveMouseTo(new Vector2(400, 210));
        ui.Host.RunFrame(1.0 / 60.0);

        Assert.Equal(0.25f, gauge.Value);
        Assert.Equal(0f, volume.Value);
    }
}
