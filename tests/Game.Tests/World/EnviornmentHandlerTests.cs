/*
 * Tests the endless road, which is made of a fixed pool of pieces that are moved ahead as a
 * reference travels forward. RoadPool builds the road from templates, ReferenceAt places the
 * reference and lets the road react, and PieceZs reads the positions in pool order. The standard
 * road has ten pieces of 60 m, so a piece moves by 600 m, and only when the reference is more than
 * 120 m past it. The remaining tests cover other templates, long jumps, moving back and empty
 * pools.
 */
using System.Numerics;

namespace Roadworthy.Game.Tests.World;

public class EnviornmentHandlerTests
{
    /// <summary>
    /// Lets the expected positions be written as a plain list of numbers.
    /// </summary>
    static float[] Expected(params float[] zs) => zs;

    [Fact]
    public void One_template_makes_ten_copies_end_to_end_and_each_jumps_one_pool_ahead_once_two_lengths_behind()
    {
        var road = RoadPool.OneTemplateAtOrigin();
        Assert.Equal(Expected(0, 60, 120, 180, 240, 300, 360, 420, 480, 540), road.PieceZs());

        road.ReferenceAt(120f);
        Assert.Equal(0f, road.Piece(0).Position.Z);
        road.ReferenceAt(120.01f);
        Assert.Equal(Expected(600, 60, 120, 180, 240, 300, 360, 420, 480, 540), road.PieceZs());

        road.ReferenceAt(180f);
        Assert.Equal(60f, road.Piece(1).Position.Z);
        // Piece 1 lies at 60, so its limit is 60 + 120 = 180. Just past that it moves one pool
        // length, from 60 to 660, and lands behind piece 0 at 600.
        road.ReferenceAt(180.01f);
        Assert.Equal(Expected(600, 660, 120, 180, 240, 300, 360, 420, 480, 540), road.PieceZs());
    }

    /// <summary>
    /// The rows sit on both sides of the first limit, 120, and just below the second, 180, so piece
    /// 1 never moves.
    /// </summary>
    [Theory]
    [InlineData(119.99f, 0f)]
    [InlineData(120f, 0f)]
    [InlineData(120.001f, 600f)]
    [InlineData(179.99f, 600f)]
    public void A_piece_moves_only_when_the_reference_is_strictly_more_than_two_lengths_past_it(float referenceZ, float firstPieceZ)
    {
        var road = RoadPool.OneTemplateAtOrigin();
        road.ReferenceAt(referenceZ);
        Assert.Equal(firstPieceZ, road.Piece(0).Position.Z);
        Assert.Equal(60f, road.Piece(1).Position.Z);
    }

    [Fact]
    public void Copies_come_in_copy_passes_and_only_the_very_first_keeps_its_templates_x()
    {
        var road = RoadPool.Start(2, 25f,
            (new Vector3(5f, 1f, 10f), new Vector3(0f, 30f, 0f)),
            (new Vector3(-3f, 2f, 100f), new Vector3(0f, -15f, 0f)),
            (new Vector3(7f, 0.5f, -50f), Vector3.Zero));

        Assert.Equal(6, road.AllRoads.ChildCount);
        for (int n = 0; n < 6; n++)
        {
            var piece = road.Piece(n);
            // A pass makes one copy of each template before the next pass begins, so with three
            // templates copy 4 comes from template 1.
            var template = road.Templates[n % 3];
            Assert.Equal(template.Name, piece.Name);
            Assert.Equal(n == 0 ? template.Position.X : 0f, piece.Position.X);
            Assert.Equal(template.Position.Y, piece.Position.Y);
            // Only the first template's Z counts. The copies follow it at 25 m steps, and the Z
            // values 100 and -50 of the other two are ignored.
            Assert.Equal(10f + 25f * n, piece.Position.Z, 3);
            // The dot product of two equal rotations is 1, so a value this close means the
            // template's turn was kept.
            Assert.True(Quaternion.Dot(template.Rotation, piece.Rotation) > 0.9999f, piece.Name);
            Assert.False(piece.IsStatic);
            Assert.True(piece.ActiveInHierarchy);
            Assert.Equal("Verge", piece.GetChild(0).Name);
        }
        Assert.All(road.Templates, t => Assert.False(t.ActiveSelf));
    }

    [Fact]
    public void A_recycled_piece_lands_at_x_0_keeping_its_height()
    {
        var road = RoadPool.Start(3, 60f, (new Vector3(4f, 1.5f, 0f), Vector3.Zero));
        // The reference at 121 is just over two lengths past the piece at 0, which moves by 3 × 60
        // to 180. Its X of 4 becomes 0 while its height of 1.5 stays.
        road.ReferenceAt(121f);
        Assert.Equal(new Vector3(0f, 1.5f, 180f), road.Piece(0).Position);
    }

    [Fact]
    public void A_reference_far_ahead_is_caught_up_one_move_per_piece_per_frame()
    {
        var road = RoadPool.OneTemplateAtOrigin();
        // Every piece is far behind, yet each moves only once per update, so the whole pool shifts
        // by 600. The second call moves piece 0 on to 1200.
        road.ReferenceAt(10_000f);
        Assert.Equal(Expected(600, 660, 720, 780, 840, 900, 960, 1020, 1080, 1140), road.PieceZs());
        road.ReferenceAt(10_000f);
        Assert.Equal(1200f, road.Piece(0).Position.Z);

        // Thirty frames are ample: piece 0 needs 17 moves in all to reach 10200, the first
        // multiple of 600 not below 10000 - 120 = 9880.
        road.Game.RunFrames(30);
        var zs = road.PieceZs();
        // The pool order no longer matches the order along the road, so the positions are sorted.
        // The rearmost is 9900, the first multiple of 60 from 9880 on.
        Array.Sort(zs);
        // Caught up: the rearmost piece starts no more than two lengths behind the reference, the rest follow on.
        for (int j = 0; j < zs.Length; j++) Assert.Equal(9900f + 60f * j, zs[j]);
    }

    [Fact]
    public void A_reference_moving_back_moves_nothing()
    {
        var road = RoadPool.OneTemplateAtOrigin();
        // The limit lies at 300 - 120 = 180. The pieces at 0, 60 and 120 move, while the one
        // exactly at 180 stays.
        road.ReferenceAt(300f);
        var ahead = road.PieceZs();
        Assert.Equal(Expected(600, 660, 720, 180, 240, 300, 360, 420, 480, 540), ahead);

        road.ReferenceAt(-5000f);
        road.Game.RunFrames(10);
        Assert.Equal(ahead, road.PieceZs());
    }

    /// <summary>
    /// Zero and negative amounts behave alike: no copies are made, but the templates are still
    /// hidden.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    public void No_copies_leave_an_empty_All_Roads_and_the_templates_hidden(int roadAmountInPool)
    {
        var road = RoadPool.Start(roadAmountInPool, 60f, (Vector3.Zero, Vector3.Zero), (new Vector3(0f, 0f, 60f), Vector3.Zero));
        Assert.Equal(0, road.AllRoads.ChildCount);
        Assert.All(road.Templates, t => Assert.False(t.ActiveSelf));
        road.ReferenceAt(1000f);
        Assert.Equal(0, road.AllRoads.ChildCount);
    }

    [Fact]
    public void No_templates_make_only_an_empty_All_Roads()
    {
        var road = RoadPool.Start(10, 60f);
        Assert.Equal(0, road.AllRoads.ChildCount);
        Assert.Equal(Vector3.Zero, road.AllRoads.Position);
        // Moving the reference must also work with nothing in the pool.
        road.ReferenceAt(1000f);
        Assert.Equal(0, road.AllRoads.ChildCount);
    }
}
