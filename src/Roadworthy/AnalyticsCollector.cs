using OpenTelemetry.Exporter;
using Roadworthy.Engine;

namespace Roadworthy;

/// <summary>
/// Where play events go beyond the machine, if anywhere: the collector the standard OpenTelemetry variables name
/// (OTEL_EXPORTER_OTLP_LOGS_ENDPOINT as it is, else OTEL_EXPORTER_OTLP_ENDPOINT with the logs' path added), else the
/// one in the publisher's settings ("analyticsEndpoint", taken as OTEL_EXPORTER_OTLP_ENDPOINT is). Events go over
/// OTLP/HTTP with protobuf unless OTEL_EXPORTER_OTLP_(LOGS_)PROTOCOL asks for "grpc"; OTEL_SDK_DISABLED=true keeps them home.
/// </summary>
public sealed record AnalyticsCollector(Uri Endpoint, OtlpExportProtocol Protocol)
{
    const string LogsPath = "v1/logs";

    /// <summary>The collector configured, or null (with one warning in the log for an address that cannot be used).</summary>
    public static AnalyticsCollector? Find(Func<string, string?> environment, string publisherEndpoint, EngineLog log)
    {
        if (string.Equals(environment("OTEL_SDK_DISABLED")?.Trim(), "true", StringComparison.OrdinalIgnoreCase)) return null;
        string? protocolName = NonEmpty(environment("OTEL_EXPORTER_OTLP_LOGS_PROTOCOL")) ?? NonEmpty(environment("OTEL_EXPORTER_OTLP_PROTOCOL"));
        OtlpExportProtocol? protocol = protocolName switch
        {
            null or "http/protobuf" => OtlpExportProtocol.HttpProtobuf,
            "grpc" => OtlpExportProtocol.Grpc,
            _ => null,
        };
        (string? address, bool whole) = NonEmpty(environment("OTEL_EXPORTER_OTLP_LOGS_ENDPOINT")) is { } logs ? (logs, true)
            : (NonEmpty(environment("OTEL_EXPORTER_OTLP_ENDPOINT")) ?? NonEmpty(publisherEndpoint), false);
        if (address == null) return null;
        if (protocol == null)
        {
            log.Warning($"Analytics: the OTLP protocol \"{protocolName}\" is not one the game speaks (http/protobuf, grpc); play events stay on this machine.");
            return null;
        }
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https"))
        {
            log.Warning($"Analytics: the collector's address \"{address}\" is not a web address; play events stay on this machine.");
            return null;
        }
        // Over HTTP a base address takes the path of the signal; gRPC names the service itself.
        if (!whole && protocol == OtlpExportProtocol.HttpProtobuf)
            uri = new Uri(uri.AbsoluteUri.TrimEnd('/') + "/" + LogsPath);
        return new AnalyticsCollector(uri, protocol.Value);
    }

    static string? NonEmpty(string? value) => string.IsNullOrWhiteSpace(value) ? null : value.Trim();
}
