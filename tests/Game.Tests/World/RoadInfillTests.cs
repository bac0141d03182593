using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.World;

namespace Roadworthy.Game.Tests.World;

public class RoadInfillTests
{
    /// <summary>A pool of three kinds of 60 m piece, two copies each, that follows the vehicle; the infill follows the player.</summary>
    sealed class Fixture
    {
        public GameTestHost Game = null!;
        public SceneObject Vehicle = null!, Player = null!;

        public Fixture()
        {
            Game = GameTestHost.Start(build: scene =>
            {
                Vehicle = scene.Create("Vehicle");
                Player = scene.Create("Player");
                var templates = new EnviornmentHandler.RoadObjects[3];
                for (int k = 0; k < 3; k++)
                {
                    var template = scene.Create("Kind " + k);
                    template.AddComponent<BoxCollider>().Size = new Vector3(100f, 1f, 60f);
                    templates[k] = new() { roadObject = template };
                }
                var pool = scene.Create("EnviornmentHandler").AddComponent<EnviornmentHandler>();
                pool.reference = Vehicle;
                pool.roadAmountInPool = 2;
                pool.roadObjects = templates;
                var infill = scene.Create("Infill").AddComponent<RoadInfill>();
                infill.road = pool;
                infill.follows = Player;
            });
            Game.RunFrames(2);
        }

        public void At(float vehicleZ, float playerZ)
        {
            Vehicle.Position = new Vector3(0f, 0f, vehicleZ);
            Player.Position = new Vector3(0f, 0f, playerZ);
            Game.RunFrames(3);
        }

        /// <summary>The names of the pieces, of the pool or laid round the player, whose stretch begins at this z.</summary>
        public List<string> PiecesAt(float z)
        {
            var found = new List<string>();
            foreach (var parent in new[] { "All Roads", "Road Infill" })
                foreach (var piece in Game.Host.FindObject(parent)!.Children)
                    if (MathF.Abs(piece.Position.Z - z) < 1f && MathF.Abs(piece.Position.Y) < 1f && piece.ActiveInHierarchy) found.Add(piece.Name);
            return found;
        }
    }

    [Theory]
    // The player in the vehicle, out on the road; reversed a long way; walked back from a parked vehicle; by the start.
    [InlineData(1500f, 1500f)]
    [InlineData(2400f, 1700f)]
    [InlineData(900f, 500f)]
    [InlineData(700f, 100f)]
    public void Every_stretch_round_the_player_has_road_of_the_kind_the_pool_lays_there_and_none_before_the_start(float vehicleZ, float playerZ)
    {
        var f = new Fixture();
        // Out along the road first, as far as the vehicle ever went, so the pool has moved on from the start.
        for (float z = 0f; z < vehicleZ; z += 50f) f.At(z, z);
        f.At(vehicleZ, playerZ);

        for (float z = MathF.Floor((playerZ - 300f) / 60f) * 60f; z <= playerZ + 300f; z += 60f)
        {
            var there = f.PiecesAt(z);
            if (z < 0f)
            {
                Assert.Empty(there);
                continue;
            }
            Assert.NotEmpty(there);
            string kind = "Kind " + (int)(z / 60f) % 3;
            Assert.All(there, name => Assert.Equal(kind, name));
        }
    }

    [Fact]
    public void The_pool_keeps_its_own_recycling_whatever_the_infill_lays()
    {
        var f = new Fixture();
        for (float z = 0f; z <= 1000f; z += 50f) f.At(z, z);
        var pool = f.Game.Host.FindObject("All Roads")!.Children.Select(p => p.Position.Z).OrderBy(z => z).ToArray();
        f.At(1000f, 200f);
        // Going back moves no piece of the pool back; it stays where its recycling left it.
        Assert.Equal(pool, f.Game.Host.FindObject("All Roads")!.Children.Select(p => p.Position.Z).OrderBy(z => z).ToArray());
        Assert.All(pool, z => Assert.True(z > 1000f - 2f * 60f - 0.01f));
    }

    [Fact]
    public void After_the_world_is_shifted_back_nothing_is_laid_before_where_the_road_now_begins()
    {
        var f = new Fixture();
        for (float z = 0f; z <= 1800f; z += 50f) f.At(z, z);
        f.Game.Host.ShiftOrigin(new Vector3(0f, 0f, -1800f));
        f.At(0f, -1700f);
        Assert.Equal(["Kind 0"], f.PiecesAt(-1800f));
        Assert.Equal(["Kind 1"], f.PiecesAt(-1740f));
        Assert.Empty(f.PiecesAt(-1860f));
    }
}
