using System.Globalization;
using Roadworthy.Engine;

namespace Roadworthy.Game.World;

/// <summary>
/// The HUD's next place and how far it is ("Petrol station 1.2 km", "Market 400 m", "Market here"), a tenth of a
/// kilometre at a time from 1 km on and 50 m at a time below it. The texts of every place and step are made when
/// the readout starts, so driving makes none; after the last place the readout hides, and so it does while a panel
/// wants the pointer.
/// </summary>
public class RouteReadout : Component
{
    /// <summary>How far beyond the gap from the place before the texts reach, for a start short of the road.</summary>
    const float Margin = 200f;

    public Route route = null!;
    public Text label = null!;
    /// <summary>What hides after the last place: the readout's backing.</summary>
    public SceneObject panel = null!;

    string[][] texts = [];
    int shownPlace = -2;
    int shownStep = -1;

    protected override void Start()
    {
        var places = route.places;
        texts = new string[places.Length][];
        for (int i = 0; i < places.Length; i++)
        {
            float gap = places[i].Distance - (i > 0 ? places[i - 1].Distance : 0f) + Margin;
            var steps = new string[Step(gap) + 1];
            for (int s = 0; s < steps.Length; s++) steps[s] = Describe(places[i].Name, StepMetres(s));
            texts[i] = steps;
        }
    }

    protected override void LateUpdate()
    {
        int place = route.NextIndex;
        // It makes way for a panel that wants the pointer, as a call's destinations stand in its corner.
        bool shown = place >= 0 && !Input.PointerFreedByUi;
        if (panel.ActiveSelf != shown) panel.SetActive(shown);
        if (place < 0)
        {
            shownPlace = place;
            return;
        }
        float metres = route.DistanceToNext;
        int step = Step(metres);
        if (place == shownPlace && step == shownStep) return;
        shownPlace = place;
        shownStep = step;
        var steps = texts[place];
        label.Value = step < steps.Length ? steps[step] : Describe(route.places[place].Name, metres);
    }

    /// <summary>0 within 50 m, then one step per 50 m up to 1 km, then one per 100 m.</summary>
    static int Step(float metres) => metres < 1000f ? Math.Max(0, (int)(metres / 50f)) : 10 + (int)(metres / 100f);

    static float StepMetres(int step) => step < 20 ? step * 50f : (step - 10) * 100f;

    public static string Describe(string name, float metres) =>
        metres >= 1000f ? name + " " + (MathF.Floor(metres / 100f) / 10f).ToString("0.0", CultureInfo.InvariantCulture) + " km"
        : metres >= 50f ? name + " " + ((int)(metres / 50f) * 50).ToString(CultureInfo.InvariantCulture) + " m"
        : name + " here";
}
