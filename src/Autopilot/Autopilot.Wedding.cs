using System.Collections;
using Roadworthy.Engine;
using Roadworthy.Game.Core;
using Roadworthy.Game.Missions;
using Roadworthy.Game.Scenes;
using Roadworthy.Game.Story;

namespace Roadworthy.Game.Autopilot;

/// <summary>
/// At the journey's end: it reads Rosa's lines through, skips the credits, writes the summary's figures to the log and
/// sets off on a new journey, a round harder, so that a soak goes on.
/// </summary>
public partial class Autopilot
{
    IEnumerator AtTheWedding(WeddingSequence wedding)
    {
        Say("Autopilot: the journey's end, at the wedding");
        for (int press = 0; press < 60 && wedding.lines.ActiveInHierarchy; press++)
        {
            yield return Wait.Seconds(1.5f);
            input.TapOwnKey(StoryControls.Next);
        }
        yield return Wait.Seconds(3f);
        input.TapOwnKey(WeddingScene.SkipCredits);
        yield return Wait.Seconds(1f);
        var state = GameState.Of(Host);
        foreach (var (label, value) in JourneySummary.Rows(state.Tally, state.Money)) Say($"Autopilot: summary: {label}: {value}");
        yield return Wait.Seconds(2f);
        input.TapOwnKey(WeddingScene.NewJourney);
    }
}
