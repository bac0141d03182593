using Roadworthy.Engine;

namespace Roadworthy.Game.World;

/// <summary>
/// The HUD's next place while the player drives, and how far its middle is from the player, as
/// <see cref="Whereabouts"/> measures and writes every distance ("Petrol station 1.2 km", "Roadside camp 90 m"). The
/// texts of every place and step are made when the readout starts, so driving makes none; after the last place the
/// readout hides, and so it does on foot (the mission panel and the marker over the camp guide a walk) and while a
/// panel wants the pointer.
/// </summary>
public class RouteReadout : Component
{
    /// <summary>How far beyond the gap from the place before the texts reach, for a start short of the road.</summary>
    const float Margin = 200f;

    public Route route = null!;
    public Whereabouts whereabouts = null!;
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
            var steps = new string[Whereabouts.Step(gap) + 1];
            for (int s = 0; s < steps.Length; s++) steps[s] = places[i].Name + " " + Whereabouts.StepText(s);
            texts[i] = steps;
        }
    }

    protected override void LateUpdate()
    {
        int place = route.NextIndex;
        // It makes way for a panel that wants the pointer, as a call's destinations stand in its corner.
        bool shown = place >= 0 && !whereabouts.OnFoot && !Input.PointerFreedByUi;
        if (panel.ActiveSelf != shown) panel.SetActive(shown);
        if (place < 0)
        {
            shownPlace = place;
            return;
        }
        int step = Whereabouts.Step(whereabouts.DistanceTo(route.PlacePoint(place)));
        if (place == shownPlace && step == shownStep) return;
        shownPlace = place;
        shownStep = step;
        var steps = texts[place];
        label.Value = step < steps.Length ? steps[step] : route.places[place].Name + " " + Whereabouts.StepText(step);
    }
}
