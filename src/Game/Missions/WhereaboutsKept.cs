using Roadworthy.Engine;
using Roadworthy.Game.Core;
using Roadworthy.Game.World;

namespace Roadworthy.Game.Missions;

/// <summary>
/// Where the journey is, carried on it: how far along the road, the next place of the route (which the menu's
/// Continue names) and the sky it is under, which a restart keeps unless the player has chosen a sky of their own.
/// The level's spawn puts the player back on the road; the route's distance follows from it.
/// </summary>
public class WhereaboutsKept : Component, IJourneyPart
{
    public Route route = null!;
    public skybox sky = null!;

    // Before the sky is drawn at its start.
    protected override void Awake()
    {
        var journey = GameState.Of(Host).Journey;
        journey.Add(this);
        int saved = journey.Store.Get(JourneyKeys.Sky);
        if (sky.playerSky == null && Enum.IsDefined((SkyPreset)saved)) sky.playerSky = (SkyPreset)saved;
    }

    public void Keep(SavedJourney journey)
    {
        journey.Store.Set(JourneyKeys.Distance, (float)route.Travelled);
        journey.Store.Set(JourneyKeys.NextPlace, route.NextIndex);
        if (Host.FindObjectOfType<SceneEnvironment>() is { } environment) journey.Store.Set(JourneyKeys.Sky, (int)environment.Sky);
    }

    protected override void OnDestroy() => GameState.Of(Host).Journey.Remove(this);
}
