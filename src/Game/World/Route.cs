using System.Numerics;
using Roadworthy.Engine;

namespace Roadworthy.Game.World;

/// <summary>
/// The journey's places along the endless road. Each place's set piece waits hidden until the followed object comes
/// within <see cref="arriveWithin"/> of it, stands at its distance along the road while the object is near, and goes
/// again once the object is <see cref="leaveBehind"/> past it. Distances count from the road's start at z = 0 and
/// stay true when the world is shifted back towards the origin: the route keeps how far it has been shifted.
/// </summary>
public class Route : Component
{
    /// <summary>A place counts as reached, for the next-place readout, once the followed object is this far past it.</summary>
    public const float PassedBy = 30f;

    public SceneObject reference = null!;
    public RoutePlace[] places = RouteTable.Places;
    /// <summary>The set piece of each place, in the order of <see cref="places"/>, built with its origin at the roadside point.</summary>
    public SceneObject[] setPieces = [];
    /// <summary>
    /// Where each place's middle lies in its set piece (a camp's is off the road), in the order of <see cref="places"/>;
    /// a place without one is at its roadside point.
    /// </summary>
    public Vector3[] centres = [];
    public float arriveWithin = 450f;
    public float leaveBehind = 300f;

    /// <summary>How far the world has been moved back along z since the scene began, in metres.</summary>
    double shifted;

    /// <summary>How far along the road the followed object is.</summary>
    public double Travelled => reference.Position.Z + shifted;

    /// <summary>The first place not yet passed, or -1 after the last.</summary>
    public int NextIndex { get; private set; }

    /// <summary>Metres from the followed object to the next place, along the road.</summary>
    public float DistanceToNext => NextIndex < 0 ? 0f : (float)(places[NextIndex].Distance - Travelled);

    public RoutePlace? Next => NextIndex < 0 ? null : places[NextIndex];

    /// <summary>Where a point this far along the road stands in the world now, along z.</summary>
    public float WorldZ(float distance) => (float)(distance - shifted);

    /// <summary>Where the middle of a place stands in the world now, on the ground, whether its set piece is out or not.</summary>
    public Vector3 PlacePoint(int index)
    {
        var centre = index < centres.Length ? centres[index] : Vector3.Zero;
        float x = index < setPieces.Length ? setPieces[index].Position.X : 0f;
        return new Vector3(x + centre.X, 0f, WorldZ(places[index].Distance) + centre.Z);
    }

    protected override void Awake()
    {
        for (int i = 0; i < setPieces.Length; i++) setPieces[i].SetActive(false);
        Place();
    }

    protected override void Update() => Place();

    protected override void OnOriginShifted(Vector3 offset) => shifted -= offset.Z;

    void Place()
    {
        double travelled = Travelled;
        int next = -1;
        for (int i = 0; i < places.Length; i++)
        {
            double ahead = places[i].Distance - travelled;
            if (next < 0 && ahead > -PassedBy) next = i;
            if (i >= setPieces.Length) continue;
            bool near = ahead < arriveWithin && ahead > -leaveBehind;
            var piece = setPieces[i];
            if (near == piece.ActiveSelf) continue;
            // Put in place before it shows, so its colliders join physics where they stand.
            if (near) piece.Position = new Vector3(piece.Position.X, piece.Position.Y, (float)(places[i].Distance - shifted));
            piece.SetActive(near);
        }
        NextIndex = next;
    }
}
