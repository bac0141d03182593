using System.Diagnostics;
using Roadworthy.Engine;
using Roadworthy.Game.Core;
using Roadworthy.Game.Platform.Analytics;

namespace Roadworthy.Window.Tests;

// Files that would hold the game up for ever, or without end, where it writes its log and analytics and where the
// publisher's file ships: a FIFO waits for its other end, /dev/zero never ends.
public sealed partial class DataFolderFaultTests
{
    /// <summary>
    /// A file spoilt: given the data folder, or the path of the publisher's file in a copy of the game; how many
    /// frames to play (long enough for the level's win to send its analytics event); what must come of it: the
    /// balance on disk (null: more than the start, earned in the level's fights) and a line in the output or the log.
    /// </summary>
    sealed record Blocker(string Name, Action<string> Spoil, bool InTheAssets, int Frames, int? Balance, string Says);

    static readonly Blocker[] Blockers =
    [
        new("analytics.log as a FIFO", folder => MakeFifo(Path.Combine(folder, FileAnalyticsSink.FileName)), false, 12000, null,
            $"cannot write analytics to {{folder}}/{FileAnalyticsSink.FileName} (it is not a regular file)"),
        new("roadworthy.log as a FIFO that cannot be moved on", folder =>
        {
            MakeFifo(Path.Combine(folder, FileLogSink.FileName));
            Directory.CreateDirectory(Path.Combine(folder, "roadworthy.1.log"));
        }, false, 1500, 1234, $"cannot write the log {{folder}}/{FileLogSink.FileName} (it is not a regular file)"),
        new("publisher.json as a FIFO", MakeFifo, true, 1500, 1234, "(it is not a regular file); links and ad units stay unset."),
        new("publisher.json as a link to /dev/zero", path => File.CreateSymbolicLink(path, "/dev/zero"), true, 1500, 1234,
            "(it is not a regular file); links and ad units stay unset."),
        new("publisher.json of 200 MB", path =>
        {
            using var big = File.Create(path);
            big.SetLength(200L * 1024 * 1024);
        }, true, 1500, 1234, "(it is larger than 64 KB); links and ad units stay unset."),
        new("publisher.json with the bytes FF FE in a text", path =>
            File.WriteAllBytes(path, [.. """{ "storeHost": "https://pl"""u8, 0xFF, 0xFE, .. """ay.google.com" }"""u8]), true, 1500, 1234,
            "links and ad units stay unset."),
    ];

    public static TheoryData<string> BlockerCases => [.. Blockers.Select(b => b.Name)];

    [Theory]
    [MemberData(nameof(BlockerCases))]
    public void A_file_that_would_never_answer_or_never_end_holds_nothing_up(string what)
    {
        var blocker = Blockers.Single(b => b.Name == what);
        File.WriteAllText(SettingsPath, Rich);
        string game = GameProcess.GameDll;
        if (blocker.InTheAssets)
        {
            game = GameProcess.CopyTo(Path.Combine(root, "game"));
            string shipped = Path.Combine(Path.GetDirectoryName(game)!, "assets", PublisherSettings.FileName);
            File.Delete(shipped);
            blocker.Spoil(shipped);
        }
        else blocker.Spoil(Folder);

        var run = GameProcess.RunGame(game, null, "--headless", "--autopilot", "--scene", "GamePlayLevel2", "--frames", blocker.Frames.ToString(),
            "--seed", "7", "--data-dir", Folder);

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}: {run.Output}");
        if (blocker.Balance is int balance) Assert.Equal(balance, BalanceOnDisk());
        else
        {
            // The level's fights earn, and the autopilot may spend some of it in the workshop: what is on disk adds up.
            string played = File.ReadAllText(Path.Combine(Folder, FileLogSink.FileName));
            int kills = System.Text.RegularExpressions.Regex.Matches(played, @"\] killed$", System.Text.RegularExpressions.RegexOptions.Multiline).Count;
            int fitted = System.Text.RegularExpressions.Regex.Matches(played, @"Workshop: fitted .* for \$(\d+)$", System.Text.RegularExpressions.RegexOptions.Multiline)
                .Sum(m => int.Parse(m.Groups[1].Value));
            Assert.True(kills > 0, "no fight earned anything");
            Assert.True(BalanceOnDisk() == 1234 + 100 * kills - fitted, $"the balance on disk is {BalanceOnDisk()}, not what the level's fights earned");
        }
        var output = run.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        var log = RegularLog();
        // A level played to its end logs its fights as it goes; what is bounded is what went wrong.
        int told = output.Length + log.Count(l => !l.Contains("[info] ", StringComparison.Ordinal));
        Assert.True(told <= MostLines, $"{told} lines in the output and the log's warnings and errors");
        string says = blocker.Says.Replace("{folder}", Folder);
        Assert.Single(output.Concat(log), l => l.Contains(says, StringComparison.Ordinal));
    }

    static void MakeFifo(string path) => Process.Start("mkfifo", [path])!.WaitForExit();

    /// <summary>The lines of this run's log, when it is a file to read.</summary>
    string[] RegularLog()
    {
        var log = new FileInfo(Path.Combine(Folder, FileLogSink.FileName));
        return RegularFile.Problem(log.FullName) == null && log.Exists ? File.ReadAllLines(log.FullName) : [];
    }
}
