using System.Globalization;
using Roadworthy.Engine;
using Roadworthy.Game.Core;

namespace Roadworthy.Game.Missions;

/// <summary>
/// A race against the clock in an objective: the player, on foot or at the wheel (either carries the finish sensor),
/// must come into this volume within <see cref="timeLimit"/> seconds of the objective beginning, or the level is
/// failed. The clock starts when the objective shows the volume and again on a retry from a checkpoint.
/// </summary>
public class ReachInTime : Component
{
    public float timeLimit = 120f;
    /// <summary>The place's name, for the log.</summary>
    public string place = "";

    double deadline;

    public bool Reached { get; private set; }
    public bool TooLate { get; private set; }
    /// <summary>Seconds of game time left; 0 once reached or too late.</summary>
    public double SecondsLeft => Reached || TooLate ? 0 : Math.Max(0, deadline - Time.GameTime);

    protected override void OnEnable()
    {
        if (!Reached && !TooLate) Restart();
    }

    /// <summary>The clock from the start again, for a player who goes on from a checkpoint after being too late.</summary>
    public void Restart()
    {
        TooLate = false;
        deadline = Time.GameTime + timeLimit;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (Reached || TooLate || !other.Object.CompareTag(COMPLETEPANELTRIGGER.VisitorTag)) return;
        Reached = true;
        Log.Info("Reached the " + place + " with " + ((int)(deadline - Time.GameTime)).ToString(CultureInfo.InvariantCulture) + " s to spare");
    }

    protected override void Update()
    {
        if (Reached || TooLate || Time.GameTime < deadline) return;
        TooLate = true;
        Log.Info("Too late for the " + place);
        GameManager.GameInstance(Host)?.LevelFailedPanel.SetActive(true);
    }
}
