/*
 * Feeds AnalyticsCollector.Find a table of variables and publisher addresses, and checks the
 * endpoint and protocol it settles on and how many warnings it logs. The variables go in through a
 * lookup function, so the process's real environment plays no part.
 */
using OpenTelemetry.Exporter;
using Roadworthy.Engine;

namespace Roadworthy.Tests;

public class AnalyticsCollectorTests
{
    /// <summary>
    /// A null endpoint with a null protocol means Find must return no collector at all.
    /// </summary>
    public static TheoryData<string, string, string, string?, OtlpExportProtocol?> Cases => new()
    {
        // variables "NAME=value;…", the publisher's address, why, the endpoint used, its protocol
        { "", "", "nothing configured: events stay home", null, null },
        { "", "https://collector.example.org:4318", "the publisher's collector, over HTTP", "https://collector.example.org:4318/v1/logs", OtlpExportProtocol.HttpProtobuf },
        { "", "https://collector.example.org/otlp/", "a base with a path of its own keeps it", "https://collector.example.org/otlp/v1/logs", OtlpExportProtocol.HttpProtobuf },
        { "OTEL_EXPORTER_OTLP_ENDPOINT=http://127.0.0.1:4318", "https://collector.example.org", "the standard variable wins", "http://127.0.0.1:4318/v1/logs", OtlpExportProtocol.HttpProtobuf },
        { "OTEL_EXPORTER_OTLP_LOGS_ENDPOINT=http://127.0.0.1:9/logs;OTEL_EXPORTER_OTLP_ENDPOINT=http://127.0.0.1:4318", "", "the logs' own variable is taken whole", "http://127.0.0.1:9/logs", OtlpExportProtocol.HttpProtobuf },
        { "OTEL_EXPORTER_OTLP_ENDPOINT=http://127.0.0.1:4317;OTEL_EXPORTER_OTLP_PROTOCOL=grpc", "", "gRPC names its service itself", "http://127.0.0.1:4317/", OtlpExportProtocol.Grpc },
        { "OTEL_EXPORTER_OTLP_PROTOCOL=http/json", "https://collector.example.org", "a protocol the game does not speak", null, null },
        { "OTEL_SDK_DISABLED=true", "https://collector.example.org", "telemetry switched off for the whole machine", null, null },
        { "", "collector.example.org:4318", "not a web address", null, null },
        { "", "file:///tmp/events", "a file is no collector", null, null },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_collector_comes_from_the_standard_variables_else_the_publisher(string variables, string publisher, string why,
        string? endpoint, OtlpExportProtocol? protocol)
    {
        // An empty string yields no entries, hence an empty dictionary. Splitting into at most two
        // parts keeps any further '=' inside the value.
        var environment = variables.Split(';', StringSplitOptions.RemoveEmptyEntries).Select(v => v.Split('=', 2))
            .ToDictionary(v => v[0], v => v[1]);
        var log = new EngineLog();
        var lines = new CapturingLogSink();
        log.AddSink(lines);

        // A name missing from the dictionary is looked up as null, like an unset variable.
        var collector = AnalyticsCollector.Find(environment.GetValueOrDefault, publisher, log);

        // AbsoluteUri is the normalised form, which is why the gRPC row expects a slash after
        // 4317. Without a collector both sides are null and the check passes.
        Assert.True(endpoint == collector?.Endpoint.AbsoluteUri, $"{why}: {collector?.Endpoint}");
        Assert.Equal(protocol, collector?.Protocol);
        // Something configured that cannot be used says so once; nothing configured, or switched off, says nothing.
        bool unusable = collector == null && (publisher != "" || variables.Contains("ENDPOINT")) && !variables.Contains("DISABLED");
        Assert.Equal(unusable ? 1 : 0, lines.Of(Engine.LogLevel.Warning).Count());
    }
}
