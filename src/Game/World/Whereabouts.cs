using System.Globalization;
using System.Numerics;
using Roadworthy.Engine;

namespace Roadworthy.Game.World;

/// <summary>
/// Where the player is, on foot or at the wheel (the walking player's object is put away while it drives), and how
/// far a point is from there over the ground: the one measure of distance that every readout of the HUD shows, in one
/// text, so that two panels never disagree. Distances read in steps of 10 m below 1 km, then of a tenth of a
/// kilometre, rounded down; every text is made once per process, so a readout that counts down makes none. Its own
/// object stands where the player is, so what must be there round the player (the land behind the road pool, the
/// places of the route) can follow it.
/// </summary>
public class Whereabouts : Component
{
    const int MetreSteps = 100, KilometreSteps = 1000;
    static readonly string[] Texts = Make();

    public SceneObject walker = null!;
    public SceneObject? vehicle;

    /// <summary>Whether the player walks; false while it drives.</summary>
    public bool OnFoot => walker.ActiveInHierarchy || vehicle == null;

    /// <summary>The walking player's place, or the vehicle's while the player drives it.</summary>
    public Vector3 Position => OnFoot ? walker.Position : vehicle!.Position;

    /// <summary>The way the player faces: the walking player's, or the vehicle's.</summary>
    public Vector3 Facing => OnFoot ? walker.Forward : vehicle!.Forward;

    protected override void Awake() => Follow();

    protected override void Update() => Follow();

    void Follow() => Object.Position = Position;

    /// <summary>Metres over the ground from the player to a point, heights left out.</summary>
    public float DistanceTo(Vector3 point) => Between(Position, point);

    /// <summary>Metres over the ground between two points, heights left out: what the HUD and the road signs show.</summary>
    public static float Between(Vector3 from, Vector3 to) => new Vector2(to.X - from.X, to.Z - from.Z).Length();

    /// <summary>The step a distance falls in: 0 to 99 for tens of metres, then one per 100 m up to 99.9 km.</summary>
    public static int Step(float metres)
    {
        if (!(metres >= 0f)) return 0;
        if (metres < 1000f) return (int)(metres / 10f);
        return MetreSteps + Math.Min((int)(metres / 100f) - 10, KilometreSteps - 11);
    }

    /// <summary>"370 m", "1.2 km".</summary>
    public static string Text(float metres) => Texts[Step(metres)];

    /// <summary>The text of a step.</summary>
    public static string StepText(int step) => Texts[Math.Clamp(step, 0, Texts.Length - 1)];

    public static int StepCount => Texts.Length;

    static string[] Make()
    {
        var texts = new string[MetreSteps + KilometreSteps - 10];
        for (int i = 0; i < MetreSteps; i++) texts[i] = (i * 10).ToString(CultureInfo.InvariantCulture) + " m";
        for (int i = MetreSteps; i < texts.Length; i++)
            texts[i] = ((i - MetreSteps + 10) / 10.0).ToString("0.0", CultureInfo.InvariantCulture) + " km";
        return texts;
    }
}
