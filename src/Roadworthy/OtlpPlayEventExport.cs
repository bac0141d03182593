using Microsoft.Extensions.Logging;
using OpenTelemetry;
using OpenTelemetry.Exporter;
using OpenTelemetry.Logs;
using Roadworthy.Engine;
using Roadworthy.Game.Platform.Analytics;

namespace Roadworthy;

/// <summary>
/// Sends play events to a collector as OpenTelemetry log records: the event's name as the record's event name and
/// body, and as attributes the installation id, the game's version and the scene. The records wait in a batch
/// queue and go out from the exporter's own thread, so <see cref="Send"/> never waits on the network; a collector
/// that is down, slow or refusing costs the events it did not take, which are counted and told once, at the end.
/// Nothing is set up until the first event: a player who never says yes pays nothing for it.
/// </summary>
public sealed class OtlpPlayEventExport : IPlayEventExport
{
    public const string InstallationIdAttribute = "app.installation.id", VersionAttribute = "game.version", SceneAttribute = "game.scene";
    /// <summary>How long one export may take before it counts as failed.</summary>
    const int ExportTimeoutMs = 5000;
    /// <summary>How long quitting waits for the events still queued.</summary>
    const int ClosingWaitMs = 2000;

    readonly string version;
    readonly int batchDelayMs;
    Pipeline? pipeline;
    long sent;

    /// <param name="batchDelayMs">How long a record waits for others to go out with it.</param>
    public OtlpPlayEventExport(AnalyticsCollector collector, string version, int batchDelayMs = 5000)
    {
        Collector = collector;
        this.version = version;
        this.batchDelayMs = batchDelayMs;
    }

    public AnalyticsCollector Collector { get; }
    public long Sent => Interlocked.Read(ref sent);
    /// <summary>The events the collector has taken so far.</summary>
    public long Delivered => pipeline?.Counted.Delivered ?? 0;

    public void Send(PlayEvent playEvent)
    {
        pipeline ??= new Pipeline(Collector, batchDelayMs);
        Interlocked.Increment(ref sent);
        pipeline.Logger.Log(Microsoft.Extensions.Logging.LogLevel.Information, new EventId(1, playEvent.Name), new Attributes(playEvent, version), null,
            static (a, _) => a.Name);
    }

    /// <summary>Sends what is queued (waiting a little for it) and says in the log how many events were sent and dropped.</summary>
    public void Close(EngineLog log)
    {
        if (pipeline == null) return;
        pipeline.Close();
        long total = Sent, delivered = Delivered;
        log.Info($"Analytics: {delivered} of {total} play events reached the collector at {Collector.Endpoint}; {total - delivered} dropped.");
        pipeline = null;
    }

    sealed class Pipeline
    {
        readonly ILoggerFactory factory;
        readonly BatchLogRecordExportProcessor batches;

        public Pipeline(AnalyticsCollector collector, int batchDelayMs)
        {
            var options = new OtlpExporterOptions
            {
                Endpoint = collector.Endpoint,
                Protocol = collector.Protocol,
                TimeoutMilliseconds = ExportTimeoutMs,
            };
            Counted = new CountingExporter(new OtlpLogExporter(options));
            batches = new BatchLogRecordExportProcessor(Counted, scheduledDelayMilliseconds: batchDelayMs, exporterTimeoutMilliseconds: ExportTimeoutMs);
            // The exporter goes out under the counting one, so it sends no resource: no service instance, host or
            // process goes with the records, whose attributes say all they carry.
            factory = LoggerFactory.Create(logging => logging.AddOpenTelemetry(o =>
            {
                o.IncludeFormattedMessage = true;
                o.AddProcessor(batches);
            }));
            Logger = factory.CreateLogger("Roadworthy.PlayEvents");
        }

        public ILogger Logger { get; }
        public CountingExporter Counted { get; }

        public void Close()
        {
            batches.Shutdown(ClosingWaitMs);
            factory.Dispose();
        }
    }

    /// <summary>Passes batches on to the OTLP exporter and counts the events of those the collector took.</summary>
    internal sealed class CountingExporter(BaseExporter<LogRecord> inner) : BaseExporter<LogRecord>
    {
        long delivered;
        public long Delivered => Interlocked.Read(ref delivered);

        public override ExportResult Export(in Batch<LogRecord> batch)
        {
            var result = inner.Export(batch);
            if (result == ExportResult.Success) Interlocked.Add(ref delivered, batch.Count);
            return result;
        }

        protected override bool OnShutdown(int timeoutMilliseconds) => inner.Shutdown(timeoutMilliseconds);

        protected override void Dispose(bool disposing)
        {
            if (disposing) inner.Dispose();
            base.Dispose(disposing);
        }
    }

    /// <summary>A record's attributes, as the logger hands them to OpenTelemetry.</summary>
    sealed class Attributes(PlayEvent playEvent, string version) : IReadOnlyList<KeyValuePair<string, object?>>
    {
        public string Name => playEvent.Name;
        public int Count => 3;

        public KeyValuePair<string, object?> this[int index] => index switch
        {
            0 => new(InstallationIdAttribute, playEvent.InstallationId),
            1 => new(VersionAttribute, version),
            2 => new(SceneAttribute, playEvent.Scene),
            _ => throw new ArgumentOutOfRangeException(nameof(index)),
        };

        public IEnumerator<KeyValuePair<string, object?>> GetEnumerator()
        {
            for (int i = 0; i < Count; i++) yield return this[i];
        }

        System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();
    }
}
