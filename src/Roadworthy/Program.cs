using System.CommandLine;
using Roadworthy;
using Roadworthy.Engine;

// Exit codes: 0 played to the end, 1 failed while running, 2 bad command line.
var root = CommandLine.Build();
var parsed = root.Parse(args);
if (parsed.Errors.Count > 0)
{
    Console.Error.WriteLine(LogText.Clean($"roadworthy: {CommandLine.Describe(parsed)} (see --help)"));
    return 2;
}
// Only help and version carry an action of their own.
if (parsed.Action is not null) return parsed.Invoke();

if (CommandLine.Check(parsed) is string problem)
{
    Console.Error.WriteLine(LogText.Clean($"roadworthy: {problem}"));
    return 2;
}
if (CommandLine.Read(parsed, out string? noDataFolder) is not { } options)
{
    Console.Error.WriteLine(LogText.Clean($"roadworthy: {noDataFolder}"));
    return 1;
}
return GameRunner.Run(options);
