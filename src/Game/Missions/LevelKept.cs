using Roadworthy.Engine;
using Roadworthy.Game.Core;
using Roadworthy.Game.Platform.FirstPerson;

namespace Roadworthy.Game.Missions;

/// <summary>
/// The level reached and its cleared objectives, carried on the journey: a restart goes on with the objective being
/// played, the camps already cleared standing empty. The level being played is the process-wide one, which the
/// journey sets as the game starts (<see cref="ResumeLevel"/>).
/// </summary>
public class LevelKept : Component, IJourneyPart
{
    public LevelManger levels = null!;
    /// <summary>What ends the objectives; a level whose every objective is cleared is saved as the next one.</summary>
    public ObjectiveWatch? watch;

    bool restored;

    /// <summary>Makes the saved journey's level the one played, when a journey is under way, as the game starts and on every return to the menu.</summary>
    public static void ResumeLevel(GameHost host)
    {
        var journey = GameState.Of(host).Journey;
        FollowJourney(journey);
        // The menu resumes the journey too: a level won and left by its panel's Menu goes on at the next.
        journey.Resumed += () => FollowJourney(journey);
        journey.StartedOver += static () => LevelManges.Levelindex = 0;
    }

    static void FollowJourney(SavedJourney journey)
    {
        if (journey.Exists) LevelManges.Levelindex = journey.Level;
    }

    protected override void Awake() => GameState.Of(Host).Journey.Add(this);

    // In the first frame's update, once the manager has shown the level's first objective.
    protected override void Update()
    {
        if (restored) return;
        restored = true;
        var journey = GameState.Of(Host).Journey;
        if (!journey.Exists || journey.Level != LevelManges.Levelindex || levels.PlayedMission is not { } mission) return;
        int objective = journey.Store.Get(JourneyKeys.Objective);
        if (objective <= 0 || objective >= mission.Objectives.Length) return;
        for (int i = 0; i < objective; i++) Cleared(mission.Objectives[i]);
        for (int i = 0; i < objective; i++) levels.ClearObjective(i);
        levels.InitObjective(objective);
        Log.Info("Journey: level " + (LevelManges.Levelindex + 1) + " goes on at objective " + (objective + 1));
    }

    /// <summary>A camp won before: its enemies are gone.</summary>
    static void Cleared(Objective objective)
    {
        foreach (var associate in objective.AssociatedObjects)
            if (associate.AssociatedObject is { IsDestroyed: false } o && o.GetComponent<CharacterDamage>() != null) o.SetActive(false);
    }

    public void Keep(SavedJourney journey)
    {
        if (!restored || (uint)LevelManges.Levelindex > JourneyKeys.LastLevel) return;
        // After the next level is chosen, the objectives played belong to the level left.
        bool sameLevel = levels.PlaysCurrentLevel;
        // A level won is behind the player, whether Next or Menu is pressed on its panel.
        if (sameLevel && watch is { AllCleared: true })
        {
            journey.Level = LevelManges.Levelindex >= JourneyKeys.LastLevel ? 0 : LevelManges.Levelindex + 1;
            journey.Store.Set(JourneyKeys.Objective, 0);
            return;
        }
        journey.Level = LevelManges.Levelindex;
        journey.Store.Set(JourneyKeys.Objective, sameLevel ? levels.PlayedObjective : 0);
    }

    protected override void OnDestroy() => GameState.Of(Host).Journey.Remove(this);
}
