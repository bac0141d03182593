using Roadworthy.Engine;
using Roadworthy.Game.Core;

namespace Roadworthy.Game.Missions;

/// <summary>
/// The wedding at the journey's end, in its order: Rosa's last lines (the dialogue box, which hides itself after the
/// last), then the credits for <see cref="creditsSeconds"/> (or until skipped), then the journey's summary with the
/// way on. The summary's figures are written as it opens.
/// </summary>
public class WeddingSequence : Component
{
    public SceneObject lines = null!;
    public SceneObject credits = null!;
    public SceneObject summary = null!;
    /// <summary>The summary's value labels, in the order of <see cref="JourneySummary.Rows"/>.</summary>
    public Text[] figures = [];
    public float creditsSeconds = 24f;

    enum Part { Lines, Credits, Summary }

    Part part;
    double creditsEndAt;

    public bool ShowsSummary => part == Part.Summary;

    protected override void Start()
    {
        GameState.Of(Host).Ending.WeddingsReached++;
        credits.SetActive(false);
        summary.SetActive(false);
        lines.SetActive(true);
        Log.Info("The journey's end: the wedding");
    }

    protected override void Update()
    {
        if (part == Part.Lines && !lines.ActiveInHierarchy)
        {
            part = Part.Credits;
            credits.SetActive(true);
            creditsEndAt = Time.GameTime + creditsSeconds;
        }
        else if (part == Part.Credits && Time.GameTime >= creditsEndAt) skipcredits();
    }

    /// <summary>Bound to the credits' Skip: straight to the summary.</summary>
    public void skipcredits()
    {
        if (part != Part.Credits) return;
        part = Part.Summary;
        credits.SetActive(false);
        var state = GameState.Of(Host);
        var rows = JourneySummary.Rows(state.Tally, state.Money);
        for (int i = 0; i < rows.Length && i < figures.Length; i++) figures[i].Value = rows[i].Value;
        summary.SetActive(true);
    }
}
