namespace Roadworthy.Engine;

/// <summary>
/// The static fields a game keeps for the whole process, where its own descriptions put state there rather than on a
/// host. Each class that has some registers, in its static constructor, how to put them back as a new process finds
/// them; the registration runs that reset once at once, so it is the one place of the defaults. <see cref="ResetAll"/>
/// puts back every one registered so far (a class never used has nothing to put back), which is how tests that share
/// a process start each from the same state.
/// </summary>
public static class ProcessStatics
{
    static readonly List<Action> resets = new();

    /// <summary>Sets the defaults now and keeps <paramref name="reset"/> for <see cref="ResetAll"/>.</summary>
    public static void Register(Action reset)
    {
        reset();
        lock (resets) resets.Add(reset);
    }

    /// <summary>Every registered static back to how a new process finds it.</summary>
    public static void ResetAll()
    {
        Action[] all;
        lock (resets) all = resets.ToArray();
        foreach (var reset in all) reset();
    }
}
