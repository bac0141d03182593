using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.World;

namespace Roadworthy.Game.Road;

/// <summary>
/// The road signs beside the journey's road, "SUNSET MOTEL 3.0 km": where <see cref="RoadSignPlan"/> puts them, each
/// distance measured from the road beside the sign to the place as <see cref="Whereabouts"/> measures every distance
/// on the HUD, so the sign and the HUD's next place read the same as the player passes it. Every sign's look is made
/// when the journey starts; a small pool of sign objects is recycled with the road, each taking the next sign of its
/// turn far ahead, out of sight, and waiting under the world while it has none.
/// </summary>
public class RoadSigns : Component
{
    /// <summary>How far out from the road's middle a sign's board begins: past the lay-bys' strip and the poles.</summary>
    public const float SideX = 9.2f;
    /// <summary>How far ahead of the player a sign is put up (past the fog's end) and how far behind it is taken down.</summary>
    public const float Ahead = Traffic.ViewRange + 70f, Behind = 80f;

    public Route route = null!;
    /// <summary>The pool's signs, each with its board's renderer and its letters' (a child's).</summary>
    public MeshRenderer[] boards = [], letters = [];

    [DoNotClone] PlannedSign[] plan = [];
    [DoNotClone] string[][] lines = [];
    [DoNotClone] Mesh[] boardLooks = [], letterLooks = [];
    /// <summary>The sign each of the pool shows, or -1.</summary>
    [DoNotClone] int[] shown = [];

    public IReadOnlyList<PlannedSign> Plan => plan;

    /// <summary>The lines of a planned sign, as it reads.</summary>
    public IReadOnlyList<string> LinesOf(int sign) => lines[sign];

    /// <summary>The planned sign a sign of the pool shows now, or -1 while it waits.</summary>
    public int ShownBy(int poolIndex) => shown[poolIndex];

    protected override void Start()
    {
        plan = RoadSignPlan.For(route.places);
        lines = new string[plan.Length][];
        boardLooks = new Mesh[plan.Length];
        letterLooks = new Mesh[plan.Length];
        for (int s = 0; s < plan.Length; s++)
        {
            var sign = plan[s];
            lines[s] = sign.Further < 0 ? [Line(sign, sign.Next)] : [Line(sign, sign.Next), Line(sign, sign.Further)];
            boardLooks[s] = RoadSignMesh.BoardFor(lines[s].Length, lines[s].Max(l => l.Length));
            letterLooks[s] = RoadSignMesh.LettersFor(lines[s]);
        }
        shown = new int[boards.Length];
        Array.Fill(shown, -1);
        foreach (var board in boards) board.Object.Position = new Vector3(SideX, Traffic.Waiting, 0f);
    }

    /// <summary>A place's name and its distance from the road beside the sign, in the HUD's own text of it.</summary>
    string Line(PlannedSign sign, int place) =>
        route.places[place].Name.ToUpperInvariant() + " " + Whereabouts.Text(Whereabouts.Between(BesideTheSign(sign), route.PlacePoint(place)));

    /// <summary>Where a driver passing the sign is: in the lane along +z, level with it.</summary>
    Vector3 BesideTheSign(PlannedSign sign) => new(TrafficFlow.LaneOffset, 0f, route.WorldZ(sign.Distance));

    protected override void Update()
    {
        if (boards.Length == 0) return;
        double travelled = route.Travelled;
        for (int k = 0; k < boards.Length; k++)
        {
            int want = -1;
            for (int s = k; s < plan.Length; s += boards.Length)
            {
                double ahead = plan[s].Distance - travelled;
                if (ahead > -Behind && ahead < Ahead) want = s;
            }
            Show(k, want);
        }
    }

    void Show(int k, int sign)
    {
        var o = boards[k].Object;
        if (sign < 0)
        {
            if (shown[k] >= 0) o.Position = o.Position with { Y = Traffic.Waiting };
            shown[k] = -1;
            return;
        }
        float z = route.WorldZ(plan[sign].Distance);
        if (shown[k] == sign && o.Position.Z == z) return;
        if (shown[k] != sign)
        {
            boards[k].Mesh = boardLooks[sign];
            letters[k].Mesh = letterLooks[sign];
        }
        shown[k] = sign;
        o.Position = new Vector3(SideX, 0f, z);
    }
}
