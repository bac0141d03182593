/*
 * Checks which play events reach the local sink and which reach the export, depending on the
 * consent answer stored in the host's settings. Start builds a host on the test's own folder with
 * both receivers captured in memory, and SendAll logs the same four events through it. A second
 * Start on that folder stands for the next run of the game, while deleting the folder first stands
 * for a new installation.
 */
using Roadworthy.Engine;
using Roadworthy.Game.Platform.Analytics;

namespace Roadworthy.Game.Tests.Platform;

/// <summary>
/// Play events leave the machine only after the player's yes: before it (and after a no, kept across runs) they go to
/// the local file alone, and no installation id is made for them.
/// </summary>
public sealed class AnalyticsConsentTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance of the class for each test, so the random name keeps
    /// the stored answers of one test from reaching another.
    /// </summary>
    readonly string folder = Path.Combine(Path.GetTempPath(), "rw-consent-" + Guid.NewGuid().ToString("N"));

    sealed class CapturingExport : IPlayEventExport
    {
        public List<PlayEvent> Sent { get; } = new();
        public void Send(PlayEvent playEvent) => Sent.Add(playEvent);
    }

    static readonly string[] TheGamesEvents = ["On_Pause", "On_Win", "On_Petrol", "Car_Wash"];

    (GameHost Host, CapturingAnalyticsSink Local, CapturingExport Export) Start(int seed = 1)
    {
        var host = new GameHost(new HostOptions { DataFolder = folder, Seed = seed });
        // The scene is loaded before any event is logged, because each exported event must carry
        // its name.
        host.Scenes.Register(new SceneDefinition("GamePlay", 3, _ => { }));
        host.Scenes.LoadNow("GamePlay");
        var local = new CapturingAnalyticsSink();
        var export = new CapturingExport();
        host.Services.Add(new Analytics(local, export));
        return (host, local, export);
    }

    static void SendAll(GameHost host)
    {
        foreach (var name in TheGamesEvents) Analytics.LogEvent(host, name);
    }

    [Fact]
    public void Before_a_yes_every_event_goes_to_the_file_alone_and_no_installation_id_is_made()
    {
        var (host, local, export) = Start();
        using (host)
        {
            SendAll(host);

            Assert.Equal(TheGamesEvents, local.Events);
            Assert.Empty(export.Sent);
            // The id is stored as two halves under separate keys, and neither may exist before a
            // yes.
            Assert.False(host.Settings.HasKey(AnalyticsConsent.IdHighKey) || host.Settings.HasKey(AnalyticsConsent.IdLowKey));
        }
    }

    [Fact]
    public void After_a_yes_the_events_also_leave_with_their_scene_and_one_installation_id()
    {
        var (host, local, export) = Start();
        using (host)
        {
            AnalyticsConsent.Answer(host.Settings, yes: true);
            SendAll(host);

            Assert.Equal(TheGamesEvents, local.Events);
            Assert.Equal(TheGamesEvents, export.Sent.Select(e => e.Name));
            Assert.All(export.Sent, e => Assert.Equal("GamePlay", e.Scene));
            Assert.Single(export.Sent.Select(e => e.InstallationId).Distinct());
            // Both halves are padded to nine digits, so an id has the form 000000042-123456789
            // even when a half is small.
            Assert.Matches("^[0-9]{9}-[0-9]{9}$", export.Sent[0].InstallationId);
        }
    }

    [Fact]
    public void A_no_after_a_yes_is_stored_and_kept_at_the_next_start()
    {
        var (first, _, firstExport) = Start();
        // The first host is disposed of before the second opens the same folder, as when the game
        // is closed and started again.
        using (first)
        {
            AnalyticsConsent.Answer(first.Settings, yes: true);
            AnalyticsConsent.Answer(first.Settings, yes: false);
            SendAll(first);
            Assert.Empty(firstExport.Sent);
        }

        var (second, local, export) = Start();
        using (second)
        {
            SendAll(second);

            // A stored no reads as 0; the default of -1 would show that no answer had been kept.
            Assert.Equal(0, second.Settings.GetInt(AnalyticsConsent.ConsentKey, -1));
            Assert.Empty(export.Sent);
            Assert.Equal(TheGamesEvents, local.Events);
        }
    }

    [Fact]
    public void A_new_id_replaces_the_old_one_and_two_installations_started_alike_get_ids_of_their_own()
    {
        string[] ids = new string[2];
        for (int install = 0; install < 2; install++)
        {
            // With the folder gone, the second round finds no stored id. Both rounds use seed 7,
            // so an id drawn from the host's seed would come out the same twice and fail the last
            // check.
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
            var (host, _, _) = Start(seed: 7);
            using (host)
            {
                AnalyticsConsent.Answer(host.Settings, yes: true);
                ids[install] = AnalyticsConsent.InstallationId(host.Settings);
                AnalyticsConsent.ResetInstallationId(host.Settings);
                Assert.NotEqual(ids[install], AnalyticsConsent.InstallationId(host.Settings));
            }
        }
        Assert.NotEqual(ids[0], ids[1]);
    }

    public void Dispose()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }
}
