using System.CommandLine;
using Roadworthy.Engine;
using Roadworthy.Game.Platform.Ads;

namespace Roadworthy;

/// <summary>The game's command line: options, their checks and the help text.</summary>
public static class CommandLine
{
    static readonly Option<bool> Headless = new("--headless") { Description = "Run without a window, stepping exactly 1/60 s per frame" };
    static readonly Option<int?> Frames = new("--frames") { Description = "Number of frames to run, then exit", HelpName = "N" };
    static readonly Option<string?> Scene = new("--scene") { Description = "Scene to start in", HelpName = "NAME" };
    static readonly Option<string?> DataDir = new("--data-dir") { Description = "Folder for stored settings, the log and analytics", HelpName = "DIR" };
    static readonly Option<int?> Seed = new("--seed") { Description = "Seed for the game's random numbers", HelpName = "N" };
    static readonly Option<string?> Screenshot = new("--screenshot") { Description = "Draw --frames frames (30 if not given), write a PNG of the last one, then exit", HelpName = "FILE" };
    static readonly Option<string?> AutopilotOption = MakeAutopilotOption();
    static readonly Option<int?> GameMinutes = new("--game-minutes") { Description = "With --headless: run until this much game time has passed, then exit", HelpName = "N" };
    static readonly Option<int?> MemoryMb = new("--memory-mb") { Description = "System memory the device reports, in megabytes", HelpName = "N" };
    static readonly Option<string?> Ads = new("--ads")
    {
        Description = "How the house ads load: normal, nofill (never an ad), slow (8 to 15 s a load) or fail (every load fails)",
        HelpName = "MODE",
    };

    static Option<string?> MakeAutopilotOption()
    {
        var option = new Option<string?>("--autopilot")
        {
            Description = "Let the autopilot play the journey, through the same keys and mouse a person uses; "
                + "'human' plays like a person: slower to react, a less steady aim, at a walk, and it can fall",
            Arity = ArgumentArity.ZeroOrOne,
            HelpName = "human",
        };
        option.AcceptOnlyFromAmong(HumanAutopilot);
        return option;
    }

    const string HumanAutopilot = "human";

    public static RootCommand Build()
    {
        var root = new RootCommand("Roadworthy: drive an endless road and keep the vehicle going.")
        {
            Headless, Frames, Scene, DataDir, Seed, MemoryMb, Screenshot, AutopilotOption, GameMinutes, Ads,
        };
        return root;
    }

    /// <summary>What each option that takes a value needs, in the words of its one-line complaint.</summary>
    static readonly (Option Option, string Needs)[] Values =
    [
        (Frames, "a whole number"), (Scene, "a scene name"), (DataDir, "a folder name"), (Seed, "a whole number"),
        (MemoryMb, "a whole number"), (Screenshot, "a file name"), (GameMinutes, "a whole number"), (Ads, "normal, nofill, slow or fail"),
    ];

    /// <summary>
    /// One line for what is wrong with the command line, in the game's words where the parser's would name .NET types.
    /// An option's own error comes first: it is the cause of the stray token that usually follows it.
    /// </summary>
    public static string Describe(ParseResult r)
    {
        // Goes first because "--scene --frames 5" gives the scene the value "--frames" and leaves
        // 5 stray; the parser would complain of the 5, not of the missing name.
        if (MissingValue(r) is string missing) return missing;
        // Needs at least one parse error when no name is missing, as the fallback takes the first.
        var error = r.Errors.FirstOrDefault(e => e.SymbolResult is System.CommandLine.Parsing.OptionResult) ?? r.Errors[0];
        if (error.SymbolResult is System.CommandLine.Parsing.OptionResult option && option.Tokens.Count > 0
            && error.Message.StartsWith("Cannot parse argument", StringComparison.Ordinal))
        {
            // "--seed abc" gives "not 'abc'", while "--frames --headless" gives "before
            // --headless", since a leading dash suggests that the number was forgotten.
            string token = option.Tokens[0].Value;
            return token.StartsWith('-')
                ? $"{option.Option.Name} needs a whole number before {token}."
                : $"{option.Option.Name} needs a whole number, not '{token}'.";
        }
        return error.Message;
    }

    /// <summary>The first thing wrong with values that parsed, or null.</summary>
    public static string? Check(ParseResult r)
    {
        if (MissingValue(r) is string missing) return missing;
        // An option left out is null, which matches neither this pattern nor the next, so only
        // given numbers are tested. Zero frames pass; zero megabytes don't.
        if (r.GetValue(Frames) is < 0) return "--frames must be 0 or more.";
        if (r.GetValue(MemoryMb) is <= 0) return "--memory-mb must be more than 0.";
        if (r.GetValue(Ads) is { } ads && AdMode(ads) == null) return "--ads must be normal, nofill, slow or fail.";
        // One message serves both mistakes: minutes of 0 or less, and minutes without --headless.
        if (r.GetValue(GameMinutes) is { } minutes && (minutes <= 0 || !r.GetValue(Headless)))
            return "--game-minutes needs --headless and a number of minutes above 0.";
        if (r.GetValue(Screenshot) is { } shot)
        {
            if (r.GetValue(Headless)) return "--screenshot needs the window; leave out --headless.";
            if (!shot.EndsWith(".png", StringComparison.OrdinalIgnoreCase)) return "--screenshot writes a PNG; give a file name ending in .png.";
        }
        return null;
    }

    /// <summary>
    /// An option given last with no value, given an empty one, or followed at once by another option, which the parser
    /// then takes for its value (and the option's own value for a stray token). Read from the tokens: asking the
    /// parser for the value of an option without one throws.
    /// </summary>
    static string? MissingValue(ParseResult r)
    {
        foreach (var (option, needs) in Values)
        {
            if (r.GetResult(option) is not { Implicit: false } given) continue;
            if (given.Tokens.Count == 0 || given.Tokens[0].Value == "") return $"{option.Name} needs {needs}.";
            string value = given.Tokens[0].Value;
            if (option.ValueType == typeof(string) && r.RootCommandResult.Command.Options.Any(o => o.Name == value || o.Aliases.Contains(value)))
                return $"{option.Name} needs {needs} before {value}.";
        }
        return null;
    }

    /// <summary>What the command line asks for; null when no --data-dir is given and there is no home for the data (<paramref name="noDataFolder"/> says why).</summary>
    public static LaunchOptions? Read(ParseResult r, out string? noDataFolder)
    {
        noDataFolder = null;
        string? folder = r.GetValue(DataDir) is { } dir ? Path.GetFullPath(dir) : DataFolder.Default(out noDataFolder);
        return folder == null ? null : Read(r, folder);
    }

    static LaunchOptions Read(ParseResult r, string dataFolder) => new(
        r.GetValue(Headless),
        r.GetValue(Frames),
        r.GetValue(Scene),
        dataFolder,
        r.GetValue(Seed),
        r.GetValue(MemoryMb),
        r.GetResult(AutopilotOption) is { Implicit: false },
        r.GetValue(GameMinutes),
        r.GetValue(Screenshot),
        r.GetValue(Ads) is { } ads ? AdMode(ads)!.Value : AdNetworkMode.Normal,
        r.GetValue(AutopilotOption) == HumanAutopilot);

    /// <summary>
    /// Matches exact lower case only: "Slow" gives null, which Check reports.
    /// </summary>
    static AdNetworkMode? AdMode(string name) => name switch
    {
        "normal" => AdNetworkMode.Normal,
        "nofill" => AdNetworkMode.NoFill,
        "slow" => AdNetworkMode.Slow,
        "fail" => AdNetworkMode.Fail,
        _ => null,
    };
}
