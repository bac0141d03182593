using Roadworthy.Engine;
using Roadworthy.Game.Core;
using Roadworthy.Game.World;

namespace Roadworthy.Game.Road;

/// <summary>
/// Dresses a road piece in the land of the stretch it lies in (<see cref="Country"/>) wherever the pool or the infill
/// puts it, and darkens it as the road gets wet. The piece's look for each land is made once, so a piece that moves
/// only swaps one mesh for another; it moves far ahead of the player, out of sight, so nobody sees the land change.
/// </summary>
public class CountryDress : Component
{
    /// <summary>How dark a soaked road is, as a share of its dry colour.</summary>
    public const float SoakedShade = 0.68f;

    /// <summary>The piece's look in each land, in <see cref="Land"/> order.</summary>
    public Mesh[] looks = [];
    public MeshRenderer scenery = null!;
    /// <summary>The piece's length along the road from its origin.</summary>
    public float length;

    [DoNotClone] Route? route;
    [DoNotClone] RoadConditions conditions = new();
    [DoNotClone] float dressedAt = float.NaN, wetShown = -1f;

    /// <summary>The land the piece is dressed in now.</summary>
    public Land Land { get; private set; }

    protected override void Start()
    {
        route = Host.FindObjectOfType<Route>();
        conditions = GameState.Of(Host).Road;
        Dress();
    }

    protected override void Update() => Dress();

    void Dress()
    {
        float z = Object.Position.Z;
        if (z != dressedAt)
        {
            dressedAt = z;
            // Its middle's distance along the road from where it leaves the garage.
            double distance = z + length / 2f - (route != null ? route.WorldZ(0f) : 0f);
            var land = Country.At(distance);
            if (land != Land || scenery.Mesh != looks[(int)land])
            {
                Land = land;
                scenery.Mesh = looks[(int)land];
            }
        }
        float wet = conditions.Wetness;
        if (MathF.Abs(wet - wetShown) < 0.01f) return;
        wetShown = wet;
        float shade = 1f - (1f - SoakedShade) * wet;
        scenery.Color = new Color(shade, shade, shade);
    }
}
