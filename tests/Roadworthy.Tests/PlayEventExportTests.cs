using System.Net;
using OpenTelemetry.Exporter;
using Roadworthy.Engine;
using Roadworthy.Game.Platform.Analytics;

namespace Roadworthy.Tests;

/// <summary>
/// The play events' way to a collector: what arrives at a real OTLP/HTTP receiver, and what a collector that is down,
/// refusing or slow costs (the events it did not take, counted in the log at the end; never a frame).
/// </summary>
public sealed class PlayEventExportTests : IDisposable
{
    /// <summary>Ends a test whose collector or exporter hangs; a slow machine never comes near it.</summary>
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    readonly GameHost host = new();
    readonly CapturingLogSink log = new();
    readonly CapturingAnalyticsSink local = new();

    public PlayEventExportTests()
    {
        host.Log.AddSink(log);
        host.Scenes.Register(new SceneDefinition("GamePlay", 3, _ => { }));
        host.Scenes.LoadNow("GamePlay");
        AnalyticsConsent.Answer(host.Settings, yes: true);
    }

    OtlpPlayEventExport ExportTo(string baseAddress)
    {
        var collector = AnalyticsCollector.Find(name => name == "OTEL_EXPORTER_OTLP_ENDPOINT" ? baseAddress : null, "", host.Log)!;
        // A short batch delay, so a test need not wait the game's five seconds for the first export.
        var export = new OtlpPlayEventExport(collector, "1.2.3", batchDelayMs: 20);
        host.Services.Add(new Analytics(local, export));
        return export;
    }

    string ClosingLine() => Assert.Single(log.Messages, m => m.StartsWith("Analytics: ", StringComparison.Ordinal));

    [Fact]
    public void An_event_reaches_the_collector_with_its_name_the_installation_id_the_version_and_the_scene_and_nothing_else()
    {
        using var receiver = new OtlpReceiver();
        var export = ExportTo(receiver.BaseAddress);

        Analytics.LogEvent(host, "On_Pause");
        Assert.True(receiver.WaitForRequest(Patience), "no export arrived");
        export.Close(host.Log);

        var record = Assert.Single(receiver.Records);
        Assert.Equal("/v1/logs", Assert.Single(receiver.Paths));
        Assert.Equal("On_Pause", record.EventName);
        Assert.Equal("On_Pause", record.Body);
        Assert.Equal(new Dictionary<string, string>
        {
            ["app.installation.id"] = AnalyticsConsent.InstallationId(host.Settings),
            ["game.version"] = "1.2.3",
            ["game.scene"] = "GamePlay",
        }, record.Attributes);
        Assert.Empty(record.Resource);
        Assert.Equal(["On_Pause"], local.Events);
        Assert.EndsWith("1 of 1 play events reached the collector at " + receiver.BaseAddress + "/v1/logs; 0 dropped.", ClosingLine());
    }

    public static TheoryData<string, HttpStatusCode?> Unwilling => new()
    {
        { "down: nothing listens", null },
        { "refusing: out of service", HttpStatusCode.ServiceUnavailable },
        { "refusing: a bad request", HttpStatusCode.BadRequest },
        { "refusing: not authorised", HttpStatusCode.Unauthorized },
    };

    [Theory]
    [MemberData(nameof(Unwilling))]
    public void A_collector_that_takes_nothing_costs_the_events_counted_at_the_end_and_the_game_plays_on(string why, HttpStatusCode? answer)
    {
        using var receiver = answer is { } status ? new OtlpReceiver(status) : null;
        var export = ExportTo(receiver?.BaseAddress ?? $"http://127.0.0.1:{OtlpReceiver.FreePort()}");

        for (int i = 0; i < 5; i++)
        {
            Analytics.LogEvent(host, "On_Pause");
            host.RunFrames(30);
        }
        if (receiver != null) Assert.True(receiver.WaitForRequest(Patience), why);
        export.Close(host.Log);

        Assert.Empty(receiver?.Records ?? []);
        Assert.Equal(5, local.Events.Count);
        Assert.EndsWith("0 of 5 play events reached the collector at " + export.Collector.Endpoint + "; 5 dropped.", ClosingLine());
        Assert.DoesNotContain(log.Lines, l => l.Level == Engine.LogLevel.Error);
    }

    [Fact]
    public async Task A_collector_that_never_answers_holds_up_neither_the_frames_nor_the_events_nor_quitting()
    {
        using var receiver = new OtlpReceiver(hold: true);
        var export = ExportTo(receiver.BaseAddress);
        Analytics.LogEvent(host, "On_Pause");
        Assert.True(receiver.WaitForRequest(Patience), "the first export did not arrive");

        // The collector holds that request unanswered until the test lets it go, which is after all of this.
        var play = Task.Run(() =>
        {
            for (int i = 0; i < 50; i++)
            {
                Analytics.LogEvent(host, "Car_Wash");
                host.RunFrames(2);
            }
            export.Close(host.Log);
        });
        // A game that waited for the collector would wait here until the limit ends the test.
        await play.WaitAsync(Patience);

        Assert.Equal(51, local.Events.Count);
        Assert.EndsWith("0 of 51 play events reached the collector at " + export.Collector.Endpoint + "; 51 dropped.", ClosingLine());
    }

    public void Dispose() => host.Dispose();
}
