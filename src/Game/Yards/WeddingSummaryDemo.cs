using Roadworthy.Engine;
using Roadworthy.Game.Core;
using Roadworthy.Game.Missions;
using Roadworthy.Game.Scenes;

namespace Roadworthy.Game.Yards;

/// <summary>
/// The wedding's summary to look at (docs/summary.png): the wedding scene after the figures of a journey like the
/// autopilot's, Rosa's lines and the credits passed over.
/// </summary>
public sealed class WeddingSummaryDemo : Component
{
    public const string SceneName = "WeddingSummary";
    public const int BuildIndex = 141;

    public static SceneDefinition Definition { get; } = new(SceneName, BuildIndex, scene =>
    {
        WeddingScene.Definition.Build(scene);
        scene.Create("Summary Demo").AddComponent<WeddingSummaryDemo>();
    });

    protected override void Start()
    {
        var state = GameState.Of(Host);
        var tally = state.Tally;
        tally.AddDistance(14_300);
        tally.RecordNight();
        for (int i = 0; i < 27; i++) tally.RecordStop();
        for (int i = 0; i < 75; i++) tally.RecordEnemyDown();
        tally.AddTimePlayed(41 * 60);
        state.Money.Earn(Account.Journey, 8400, MoneyReason.Kill);
        state.Money.Spend(Account.Journey, 1580, MoneyReason.Shop);
        var wedding = Host.FindObjectOfType<WeddingSequence>()!;
        wedding.lines.SetActive(false);
        Invoke(nameof(Summary), 0.2f);
    }

    void Summary() => Host.FindObjectOfType<WeddingSequence>()!.skipcredits();
}
