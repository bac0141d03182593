/*
 * Checks the road pieces as things to draw, to stand on and to move. One test runs the whole road
 * scene and adds up what it would draw; the others build a small scene, let physics run, and probe
 * the surface with falling crates or a downward ray.
 */
using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.World;
using Roadworthy.Game.Scenes;
using Roadworthy.Game.Yards;

namespace Roadworthy.Game.Tests.World;

public class RoadPiecesTests
{
    [Fact]
    public void The_road_scene_stays_within_the_drawing_budget()
    {
        var game = GameTestHost.Start(RoadScene.Name);
        game.RunSeconds(30);
        int renderers = 0, triangles = 0;
        // Counts live renderers whether or not a camera sees them, and a mesh shared by several
        // renderers counts once for each. The lower bounds below make an empty scene fail.
        foreach (var c in game.Host.Lifecycle.Components)
            if (c is MeshRenderer r && r.IsLive) { renderers++; triangles += r.Mesh.TriangleCount; }
        Assert.InRange(renderers, 9, 300);
        Assert.InRange(triangles, 1, 20_000);
    }

    [Fact]
    public void A_crate_rests_on_a_recycled_piece_where_it_now_lies_and_falls_where_it_was()
    {
        SceneObject reference = null!, moved = null!, left = null!;
        var game = GameTestHost.Start(build: scene =>
        {
            reference = scene.Create("Reference");
            var handler = scene.Create("EnviornmentHandler").AddComponent<EnviornmentHandler>();
            handler.reference = reference;
            handler.roadObjects = [new() { roadObject = RoadPieces.Plain(scene, Vector3.Zero) }];
        });
        // Moving the reference on to z = 121 makes the handler send the first piece from z = 0 to
        // z = 600 within one frame.
        reference.Position = new Vector3(0f, 0f, 121f);
        game.RunFrames(1);
        Assert.Equal(600f, game.Host.FindObject("All Roads")!.GetChild(0).Position.Z);

        // Both crates hang over the same spot of the piece, 30 units along it: one where it lies
        // now, one where it lay. A collider left behind would catch the second.
        moved = Crate(game, new Vector3(1.9f, 1.5f, 630f));
        left = Crate(game, new Vector3(1.9f, 1.5f, 30f));
        game.RunSeconds(2);
        // The crate's centre rests half its height above the asphalt.
        Assert.Equal(RoadPieceMeshes.AsphaltTop + 0.5f, moved.Position.Y, 1);
        Assert.True(left.Position.Y < -5f, "nothing should be left where the piece was");
    }

    /// <summary>
    /// The points cover the asphalt, the grass far to the side, and a spot 0.1 short of the end of
    /// a 60-unit piece.
    /// </summary>
    [Theory]
    [InlineData("Road Plain", 1.9f, 30f, RoadPieceMeshes.AsphaltTop)]
    [InlineData("Road Plain", 55f, 30f, 0f)]
    [InlineData("Road Lay-by", 6f, 30f, RoadPieceMeshes.AsphaltTop)]
    [InlineData("Road Roadside", -20f, 59.9f, 0f)]
    public void Every_piece_can_be_driven_and_walked_on(string piece, float x, float z, float surface)
    {
        var game = GameTestHost.Start(build: scene =>
        {
            var made = piece switch
            {
                "Road Plain" => RoadPieces.Plain(scene, Vector3.Zero),
                "Road Lay-by" => RoadPieces.LayBy(scene, Vector3.Zero),
                _ => RoadPieces.Roadside(scene, Vector3.Zero),
            };
            // The switch turns any unknown name into a roadside piece, so this catches a mistyped
            // row.
            Assert.Equal(piece, made.Name);
        });
        game.RunFrames(2);
        // The ray starts at y = 10 and reaches down to y = -10.
        Assert.True(game.Host.Physics.Raycast(new Vector3(x, 10f, z), -Vector3.UnitY, out var hit, 20f));
        Assert.Equal(surface, hit.Point.Y, 3);
    }

    static SceneObject Crate(GameTestHost game, Vector3 position)
    {
        var crate = game.Host.CreateObject("Crate");
        crate.Position = position;
        crate.AddComponent<BoxCollider>();
        crate.AddComponent<RigidBody>();
        return crate;
    }
}
