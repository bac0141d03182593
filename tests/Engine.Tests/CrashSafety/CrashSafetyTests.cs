using System.Diagnostics;
using Xunit.Abstractions;

namespace Roadworthy.Engine.Tests;

/// <summary>
/// The game killed outright (SIGKILL: no handler, no flush, no quit) at random moments while it saves, over and
/// over: each next start must find the last balance saved completely, never an empty or broken file and never the
/// first-start balance again.
/// </summary>
public sealed class CrashSafetyTests(ITestOutputHelper output) : DataFolderFixture
{
    const int Kills = 60;
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    [Fact]
    public void Killed_at_random_moments_while_saving_the_next_start_finds_the_last_complete_balance()
    {
        int seed = Environment.TickCount;
        output.WriteLine($"kill moments drawn with seed {seed}");
        var random = new Random(seed);
        int lastSaved = 0, killedMidSave = 0;
        for (int kill = 0; kill < Kills; kill++)
        {
            using var child = new SaveLoopProcess(Folder);
            int started = child.WaitForStart(Patience);
            Assert.True(started >= lastSaved, $"start {kill + 1} found {started}, after {lastSaved} had been saved");
            Assert.True(lastSaved == 0 || started > 500, $"start {kill + 1} began again from the first-start balance");
            // Half the kills fall anywhere in the first moments, the first save among them; half while it saves frame after frame.
            if (kill % 2 == 1) child.WaitForFirstSave(Patience);
            Thread.Sleep(random.Next(0, kill % 2 == 0 ? 40 : 20));
            child.Kill();
            lastSaved = Math.Max(lastSaved, child.LastSaved);
            if (File.Exists(SettingsPath + ".tmp")) killedMidSave++;

            // The file as the next start will find it: complete, and nothing kept aside as unreadable.
            if (lastSaved > 0) Assert.StartsWith("{", File.ReadAllText(SettingsPath));
            Assert.Empty(Named(StoredSettings.FileName + ".corrupt-"));
            Assert.Empty(Named(StoredSettings.FileName + ".unread-"));
        }
        var final = new StoredSettings(Log, Folder);
        Assert.True(final.GetInt("Score") >= lastSaved);
        Assert.Equal(1, final.GetInt("initReward"));
        Assert.Empty(Captured.Lines);
        output.WriteLine($"{Kills} kills, {killedMidSave} of them between writing the temporary file and renaming it; last balance saved {lastSaved}");
        Assert.True(killedMidSave > 0, "no kill landed while a save was under way");
    }

    /// <summary>This assembly run as <see cref="SaveLoop"/> on the folder.</summary>
    sealed class SaveLoopProcess : IDisposable
    {
        readonly Process process;
        readonly ManualResetEventSlim started = new(), saved = new();
        int startBalance, lastSaved;

        public SaveLoopProcess(string folder)
        {
            var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            info.ArgumentList.Add(typeof(SaveLoop).Assembly.Location);
            info.ArgumentList.Add(SaveLoop.Verb);
            info.ArgumentList.Add(folder);
            process = new Process { StartInfo = info };
            process.OutputDataReceived += (_, e) => Read(e.Data);
            process.ErrorDataReceived += (_, _) => { };
            process.Start();
            process.BeginOutputReadLine();
            process.BeginErrorReadLine();
        }

        public int LastSaved => Volatile.Read(ref lastSaved);

        void Read(string? line)
        {
            if (line == null) return;
            if (line.StartsWith("saved ", StringComparison.Ordinal))
            {
                Volatile.Write(ref lastSaved, int.Parse(line[6..]));
                saved.Set();
            }
            else if (line.StartsWith("started ", StringComparison.Ordinal))
            {
                startBalance = int.Parse(line[8..]);
                started.Set();
            }
        }

        public int WaitForStart(TimeSpan patience)
        {
            Assert.True(started.Wait(patience), "the save loop did not start");
            return startBalance;
        }

        public void WaitForFirstSave(TimeSpan patience) => Assert.True(saved.Wait(patience), "the save loop did not save");

        public void Kill()
        {
            process.Kill();
            process.WaitForExit();
        }

        public void Dispose()
        {
            if (!process.HasExited) Kill();
            process.Dispose();
            started.Dispose();
            saved.Dispose();
        }
    }
}
