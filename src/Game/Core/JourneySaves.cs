using Roadworthy.Engine;

namespace Roadworthy.Game.Core;

/// <summary>
/// When the journey is saved while it is played: once the scene has started (so a level just begun is on disk), every
/// <see cref="EverySeconds"/>, soon after something bought (<see cref="SavedJourney.SaveSoon"/>, at most once every
/// <see cref="AtMostEverySeconds"/>) and as the scene ends; the host's end saves it once more. The writes go off the frame.
/// </summary>
public class JourneySaves : Component
{
    /// <summary>A few times a minute: a game killed between two saves loses at most this much driving.</summary>
    public const float EverySeconds = 20f;
    public const float AtMostEverySeconds = 10f;

    SavedJourney journey = null!;
    bool started;

    protected override void Awake() => journey = GameState.Of(Host).Journey;

    // The first frame's update comes after every part of the scene has restored itself at its start.
    protected override void Update()
    {
        double since = Host.Clock.RealTime - journey.LastSavedAt;
        if (!started || since >= EverySeconds || journey.SaveWanted && since >= AtMostEverySeconds) journey.Save();
        else journey.TakeUpWrites();
        started = true;
    }

    protected override void OnDestroy() => journey.Save();
}
