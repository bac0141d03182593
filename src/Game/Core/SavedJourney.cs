using Roadworthy.Engine;

namespace Roadworthy.Game.Core;

/// <summary>
/// The journey the player is on, kept in its own file in the data folder ("journey.json") the way the settings are
/// kept: written whole off the frame, a file that cannot be read moved aside, one from a newer version copied aside.
/// What the journey holds is written by its parts (<see cref="IJourneyPart"/>: the level, the vehicle's levels, the
/// stock, the weapons, the place on the route), each into its own keys of <see cref="JourneyKeys"/>, when a save
/// comes: every so often (<see cref="JourneySaves"/>), when a scene ends (the next level, the menu) and when the game
/// ends. The money stays where the game has always kept it, in the stored settings, saved as it changes.
/// </summary>
public sealed class SavedJourney
{
    public const string FileName = "journey.json";
    /// <summary>What the player is told, once, of a saved journey from a newer version of the game.</summary>
    public const string NewerHeadline = "A journey from a newer version";

    readonly GameHost host;
    readonly List<IJourneyPart> parts = new();

    internal SavedJourney(GameHost host)
    {
        this.host = host;
        Store = host.OpenStore(FileName, NewerHeadline);
        Tally.ReadFrom(this);
        ReadEnding();
        host.Quitting += SaveBeforeQuitting;
    }

    /// <summary>The journey's counts, kept with it.</summary>
    public JourneyTally Tally { get; } = new();

    /// <summary>What follows the wedding (the round, the weddings reached, the endless drive), kept with it.</summary>
    public JourneyEnding Ending { get; } = new();

    /// <summary>The journey's values, by the keys of <see cref="JourneyKeys"/>.</summary>
    public StoredSettings Store { get; }

    /// <summary>Whether a journey is under way: one has been saved, or begun in this run.</summary>
    public bool Exists => Store.Has(JourneyKeys.Level);

    /// <summary>The level reached, 0 to 9.</summary>
    public int Level
    {
        get => Math.Clamp(Store.Get(JourneyKeys.Level), 0, JourneyKeys.LastLevel);
        set => Store.Set(JourneyKeys.Level, value);
    }

    /// <summary>When did the last save go to the worker, in real seconds of the run; negative before the first.</summary>
    public double LastSavedAt { get; private set; } = -1;

    /// <summary>
    /// What the player should be told of a journey file that could not be used as it was: kept aside as broken (a new
    /// journey starts) or copied aside as from a newer version; none when it was read as it is.
    /// </summary>
    public string? KeptAsideNotice => Store.KeptAside is not { } aside ? null
        : Store.KeptAsideAsNewer
            ? "Your saved journey comes from a newer version of the game. A copy is kept as " + Path.GetFileName(aside) + "; this version goes on from what it can read."
            : "Your saved journey could not be read, so a new journey starts. The old file is kept as " + Path.GetFileName(aside) + ".";

    /// <summary>True from <see cref="SaveSoon"/> until the next save.</summary>
    public bool SaveWanted { get; private set; }

    /// <summary>Set once the menu has told the player of <see cref="KeptAsideNotice"/>, so it is told once a run.</summary>
    public bool KeptAsideTold { get; set; }

    /// <summary>Adds a part whose state is written at every save, as long as its scene lasts.</summary>
    public void Add(IJourneyPart part) => parts.Add(part);

    /// <summary>Takes a part away as its scene ends, once it has written its state a last time.</summary>
    public void Remove(IJourneyPart part)
    {
        if (!parts.Remove(part)) return;
        part.Keep(this);
    }

    /// <summary>Asks for a save soon, for something the player would hate to lose (a purchase); <see cref="JourneySaves"/> spaces them.</summary>
    public void SaveSoon() => SaveWanted = true;

    /// <summary>Writes every part's state and hands the journey to the worker that writes the file; never waits for the disk.</summary>
    public void Save()
    {
        KeepParts();
        Store.Save();
        LastSavedAt = host.Clock.RealTime;
        SaveWanted = false;
    }

    /// <summary>
    /// Takes up a write that has finished and starts the one a save asked for while it ran; writes nothing new, since
    /// the parts write their state only at a save. Called every frame; costs nothing when there is nothing to do.
    /// </summary>
    public void TakeUpWrites() => Store.Save();

    /// <summary>Raised when the menu is about to continue the journey, for what the journey sets outside itself.</summary>
    public event Action? Resumed;

    /// <summary>The menu's start: the journey as saved is the one Play continues.</summary>
    public void Resume() => Resumed?.Invoke();

    /// <summary>Raised when a new journey begins, for what the journey sets outside itself (the level being played).</summary>
    public event Action? StartedOver;

    /// <summary>
    /// Begins a new journey at level 1 in place of the one under way: everything it kept is forgotten (every vehicle
    /// starts full again), and the file says so at once. The caller gives the money its new start.
    /// </summary>
    public void StartOver()
    {
        // The parts of a scene still loaded belong to the journey left behind: they write nothing into the new one.
        parts.Clear();
        Store.Clear();
        Tally.Clear();
        (Ending.Round, Ending.WeddingsReached, Ending.KeepDriving) = (1, 0, false);
        Level = 0;
        Store.Save();
        LastSavedAt = host.Clock.RealTime;
        StartedOver?.Invoke();
    }

    void KeepParts()
    {
        for (int i = 0; i < parts.Count; i++) parts[i].Keep(this);
        Tally.WriteTo(this);
        Store.Set(JourneyKeys.Round, Ending.Round);
        Store.Set(JourneyKeys.WeddingsReached, Ending.WeddingsReached);
        Store.Set(JourneyKeys.KeepDriving, Ending.KeepDriving ? 1 : 0);
    }

    void ReadEnding()
    {
        Ending.Round = Math.Max(1, Store.Get(JourneyKeys.Round));
        Ending.WeddingsReached = Math.Max(0, Store.Get(JourneyKeys.WeddingsReached));
        Ending.KeepDriving = Store.Get(JourneyKeys.KeepDriving) == 1;
    }

    void SaveBeforeQuitting()
    {
        KeepParts();
        Store.SaveBeforeQuitting();
        if (Exists) host.Log.Info("Journey saved as the game ends, on level " + (Level + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
    }
}
