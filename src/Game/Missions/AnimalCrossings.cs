using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.Platform.FirstPerson;

namespace Roadworthy.Game.Missions;

/// <summary>
/// Animals along the road: one grazes beside it every so often ahead of the followed vehicle, out in the fog, and
/// crosses as the vehicle comes, timed so that it is in the vehicle's path when the vehicle gets there at the speed it
/// is going. An animal left far behind grazes again further ahead; one that was killed leaves a place in the herd,
/// which a new copy fills when the next animal is due, out of sight ahead.
/// </summary>
public class AnimalCrossings : Component
{
    public SceneObject reference = null!;
    /// <summary>The kinds of animal, inactive, copied in turn.</summary>
    public SceneObject[] templates = [];
    public int herdSize = 3;
    /// <summary>Metres of road from one animal to the next, between these.</summary>
    public Vector2 spacing = new(2500f, 4000f);
    /// <summary>Where the first animal grazes, this far down the road from where the vehicle starts.</summary>
    public float firstAfter = 500f;
    /// <summary>How far ahead of the vehicle an animal is placed: beyond what the fog lets one see.</summary>
    public float ahead = 260f;
    public float behind = 150f;
    /// <summary>How far from the road's middle an animal grazes, between these.</summary>
    public Vector2 roadside = new(7f, 13f);
    public float roadMiddleX;
    /// <summary>The slowest the vehicle is taken to be going when an animal's crossing is timed.</summary>
    public float slowest = 8f;

    readonly List<CrossingAnimal> herd = new();
    readonly List<bool> placed = new();
    RigidBody? body;
    int nextTemplate;
    float nextAt;

    public IReadOnlyList<CrossingAnimal> Herd => herd;

    protected override void Start()
    {
        body = reference.GetComponent<RigidBody>();
        nextAt = reference.Position.Z + firstAfter;
        for (int i = 0; i < herdSize; i++) AddAnimal();
    }

    protected override void OnOriginShifted(Vector3 offset) => nextAt += offset.Z;

    protected override void Update()
    {
        float z = reference.Position.Z;
        for (int i = herd.Count - 1; i >= 0; i--)
        {
            var animal = herd[i];
            if (animal.IsDestroyed)
            {
                herd.RemoveAt(i);
                placed.RemoveAt(i);
                continue;
            }
            if (!animal.Enabled) continue; // fallen, until its body is taken away
            if (placed[i] && animal.Object.Position.Z < z - behind) placed[i] = false;
            if (placed[i]) TimeCrossing(animal);
        }
        if (z + ahead < nextAt) return;
        int free = Free();
        if (free < 0 && herd.Count < herdSize && AddAnimal()) free = herd.Count - 1;
        if (free < 0) return;
        Place(free, z + ahead);
        nextAt = z + ahead + Host.Device.RandomRange(spacing.X, spacing.Y);
    }

    /// <summary>An animal of the herd that is alive and not grazing ahead, or -1.</summary>
    int Free()
    {
        for (int i = 0; i < herd.Count; i++)
            if (!placed[i] && herd[i].Enabled) return i;
        return -1;
    }

    /// <summary>Sends a grazing animal across once the vehicle is as many seconds away as the animal needs to reach its lane.</summary>
    void TimeCrossing(CrossingAnimal animal)
    {
        if (animal.HasCrossed) return;
        var p = animal.Object.Position;
        var vehicle = reference.Position;
        float gap = p.Z - vehicle.Z;
        if (gap < 0f) return;
        float speed = MathF.Max(slowest, body != null ? MathF.Abs(body.Velocity.Z) : 0f);
        float needs = MathF.Abs(p.X - vehicle.X) / animal.crossSpeed;
        if (gap <= speed * needs) animal.Cross(roadMiddleX);
    }

    void Place(int i, float z)
    {
        placed[i] = true;
        float side = Host.Device.RandomRange(0, 2) == 0 ? -1f : 1f;
        float x = roadMiddleX + side * Host.Device.RandomRange(roadside.X, roadside.Y);
        herd[i].PlaceAt(new Vector3(x, 0f, z), side > 0f ? -90f : 90f);
        herd[i].Object.SetActive(true);
    }

    bool AddAnimal()
    {
        if (templates.Length == 0) return false;
        var template = templates[nextTemplate++ % templates.Length];
        var copy = Host.Instantiate(template, new Vector3(0f, -100f, 0f), Quaternion.Identity);
        if (copy.GetComponent<CrossingAnimal>() is not { } animal) return false;
        herd.Add(animal);
        placed.Add(false);
        return true;
    }
}
