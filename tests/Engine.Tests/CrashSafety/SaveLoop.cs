namespace Roadworthy.Engine.Tests;

/// <summary>
/// The entry point of this assembly, run as a child process by <see cref="CrashSafetyTests"/>: a host on a data
/// folder that, as the game does, grants the starting balance once, raises it, and raises it again as soon as the
/// last balance is on disk, so it is saving nearly all the time. It prints the balance it found at the start, and each balance
/// once it is saved.
/// </summary>
public static class SaveLoop
{
    public const string Verb = "save-loop";

    public static int Main(string[] args)
    {
        if (args is not [Verb, var folder]) return 2;
        using var host = new GameHost(new HostOptions { DataFolder = folder });
        host.Scenes.Register(new SceneDefinition("Loop", 0, _ => { }));
        host.Scenes.LoadNow("Loop");
        var settings = host.Settings;
        if (settings.GetInt("initReward") != 1)
        {
            settings.SetInt("Score", 500);
            settings.SetInt("initReward", 1);
        }
        Console.Out.WriteLine("started " + settings.GetInt("Score"));
        // Every save holds more than this start found.
        settings.SetInt("Score", settings.GetInt("Score") + 1);
        while (true)
        {
            host.RunFrame(1.0 / 60.0);
            if (settings.HasChanges) continue;
            Console.Out.WriteLine("saved " + settings.GetInt("Score"));
            settings.SetInt("Score", settings.GetInt("Score") + 1);
        }
    }
}
