/*
 * Checks one rendered picture of the range by counting the pixels of a given colour inside fixed
 * rectangles. xUnit creates the screenshot fixture once for the class, and each test asks it for
 * the picture through Picture.
 */
using Xunit.Abstractions;

namespace Roadworthy.Window.Tests;

[Trait("Category", "Window")]
[Collection(WindowCollection.Name)]
public class RangeWindowTests(RangeScreenshot shot, ITestOutputHelper output) : IClassFixture<RangeScreenshot>
{
    PngImage Picture() => shot.Picture(output);

    static int Count(PngImage image, int x0, int y0, int width, int height, Func<byte, byte, byte, bool> match)
    {
        // The far edges are excluded: x0 100 with width 400 covers columns 100 to 499.
        int n = 0;
        for (int y = y0; y < y0 + height; y++)
            for (int x = x0; x < x0 + width; x++)
            {
                var (r, g, b) = image[x, y];
                if (match(r, g, b)) n++;
            }
        return n;
    }

    /// <summary>
    /// The cap on blue keeps white out: (255, 255, 255) fails, (255, 200, 0) passes.
    /// </summary>
    static bool Yellow(byte r, byte g, byte b) => r > 200 && g > 160 && b < 120;

    [SkippableFact]
    public void The_crosshair_lights_up_with_the_use_key_over_the_cube()
    {
        var image = Picture();
        int centre = image.Width / 2, middle = image.Height / 2;
        Assert.True(Count(image, centre - 20, middle - 20, 40, 40, Yellow) > 20, "no yellow crosshair in the middle");
        // The prompt under the crosshair: the key in yellow, then what it does.
        Assert.True(Count(image, centre - 160, middle + 46, 320, 36, Yellow) > 40, "no use key under the crosshair");
    }

    [SkippableFact]
    public void The_ground_near_the_player_is_whole_while_things_move()
    {
        // Depth left over from earlier frames used to punch sky-coloured holes into the ground.
        var image = Picture();
        // Green must lead both other channels by more than 40, and all 68,000 pixels must pass, so
        // a single odd one fails the test.
        int grass = Count(image, 100, 450, 400, 170, (r, g, b) => g > r + 40 && g > b + 40);
        Assert.Equal(400 * 170, grass);
    }

    [SkippableFact]
    public void The_shot_enemy_shows_on_the_left_in_its_red_jacket()
    {
        var image = Picture();
        // The search stops 100 pixels short of the centre; in a picture 1280 wide it covers
        // columns 0 to 539.
        int red = Count(image, 0, 150, image.Width / 2 - 100, 250, (r, g, b) => r > 150 && g < 70 && b < 70);
        Assert.True(red > 100, $"{red} red pixels on the left");
    }
}
