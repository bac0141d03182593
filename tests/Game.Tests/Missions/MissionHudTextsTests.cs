/*
 * Pins the wording of the mission display: distances, enemy counts, level numbers and the arrow's
 * direction. Each test calls a static method directly, so no scene is started.
 */
using System.Numerics;
using Roadworthy.Game.Missions;
using Roadworthy.Game.World;

namespace Roadworthy.Game.Tests.Missions;

public class MissionHudTextsTests
{
    /// <summary>
    /// Under a kilometre the metres are cut down to tens, not rounded, so 999.9 gives "990 m". Long
    /// distances stop at "99.9 km", and negative or NaN input reads "0 m".
    /// </summary>
    [Theory]
    [InlineData(0f, "0 m")]
    [InlineData(9.9f, "0 m")]
    [InlineData(370.4f, "370 m")]
    [InlineData(999.9f, "990 m")]
    [InlineData(1000f, "1.0 km")]
    [InlineData(1234f, "1.2 km")]
    [InlineData(150000f, "99.9 km")]
    [InlineData(-5f, "0 m")]
    [InlineData(float.NaN, "0 m")]
    public void A_distance_reads_in_metres_then_tenths_of_a_kilometre(float metres, string text) =>
        Assert.Equal(text, Whereabouts.Text(metres));

    [Fact]
    public void The_counts_and_levels_read_as_the_player_counts()
    {
        Assert.Equal("Enemies left: 2", HudTexts.EnemiesLeft(2));
        Assert.Equal("Enemies left: 40", HudTexts.EnemiesLeft(99));
        Assert.Equal("Level 1 of 10", HudTexts.Level(0));
        Assert.Equal("Level 10 of 10", HudTexts.Level(9));
        Assert.Null(HudTexts.Level(10));
        Assert.Null(HudTexts.Level(-1));
        // Both distances fall in the 420 m step and must return the same string instance, not
        // merely equal text.
        Assert.Same(Whereabouts.Text(420f), Whereabouts.Text(425f));
    }

    /// <summary>
    /// Quarters run clockwise from the facing: 0 ahead, 1 right, 2 behind, 3 left. Facing +X, a
    /// target towards -Z is on the right, hence 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0f, 10f, 0)]
    [InlineData(0f, 1f, 10f, 2f, 1)]
    [InlineData(0f, 1f, 1f, -10f, 2)]
    [InlineData(0f, 1f, -10f, -3f, 3)]
    [InlineData(1f, 0f, 0f, -10f, 1)]
    [InlineData(1f, 0f, 0f, 10f, 3)]
    public void The_arrow_points_the_quarter_the_target_lies_in(float facingX, float facingZ, float toX, float toZ, int quarter) =>
        Assert.Equal(quarter, MissionReadout.Quarter(new Vector3(facingX, 0f, facingZ), new Vector3(toX, 0f, toZ)));
}
