using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Roadworthy.Tests;

/// <summary>
/// A collector for the tests: an HTTP listener on 127.0.0.1 that takes OTLP/HTTP log exports, decodes their
/// protobuf and keeps the records. It can also refuse them with a status, or hold every request until released.
/// </summary>
public sealed class OtlpReceiver : IDisposable
{
    readonly HttpListener listener = new();
    readonly List<ReceivedRecord> records = new();
    readonly ManualResetEventSlim released = new(true);
    readonly SemaphoreSlim arrived = new(0);
    readonly Task serving;

    /// <param name="status">What every request is answered with: 200 takes the records, anything else refuses them.</param>
    public OtlpReceiver(HttpStatusCode status = HttpStatusCode.OK, bool hold = false)
    {
        Status = status;
        if (hold) released.Reset();
        Port = FreePort();
        listener.Prefixes.Add($"http://127.0.0.1:{Port}/");
        listener.Start();
        serving = Task.Run(Serve);
    }

    public int Port { get; }
    public HttpStatusCode Status { get; }
    public string BaseAddress => $"http://127.0.0.1:{Port}";
    public List<string> Paths { get; } = new();

    public IReadOnlyList<ReceivedRecord> Records
    {
        get { lock (records) return records.ToArray(); }
    }

    /// <summary>Waits for a request to arrive (decoded, if taken); false when none came within the limit.</summary>
    public bool WaitForRequest(TimeSpan limit) => arrived.Wait(limit);

    /// <summary>Lets the held requests (and every later one) be answered.</summary>
    public void Release() => released.Set();

    /// <summary>A port nothing listens on, as a moment ago: for a collector that is down.</summary>
    public static int FreePort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    async Task Serve()
    {
        while (listener.IsListening)
        {
            HttpListenerContext context;
            try { context = await listener.GetContextAsync(); }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException) { return; }
            _ = Task.Run(() => Answer(context));
        }
    }

    void Answer(HttpListenerContext context)
    {
        try
        {
            using var body = new MemoryStream();
            context.Request.InputStream.CopyTo(body);
            lock (records)
            {
                Paths.Add(context.Request.Url!.AbsolutePath);
                if (Status == HttpStatusCode.OK) records.AddRange(OtlpLogs.Decode(body.ToArray()));
            }
            arrived.Release();
            released.Wait();
            context.Response.StatusCode = (int)Status;
            context.Response.ContentType = "application/x-protobuf";
            context.Response.Close();
        }
        catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException) { }
    }

    public void Dispose()
    {
        released.Set();
        listener.Close();
        serving.Wait(TimeSpan.FromSeconds(10));
    }
}

/// <summary>One log record as it arrived: its event name, body, attributes and its resource's attributes.</summary>
public sealed record ReceivedRecord(string EventName, string Body, IReadOnlyDictionary<string, string> Attributes,
    IReadOnlyDictionary<string, string> Resource);

/// <summary>
/// Reads an OTLP ExportLogsServiceRequest from its protobuf wire form: resource logs (1) of a resource (1) with its
/// attributes (1) and scope logs (2) of log records (2), each with its body (5), attributes (6) and event name (12).
/// Only the fields the tests look at are kept; a string, int or bool value is kept as its text.
/// </summary>
public static class OtlpLogs
{
    public static List<ReceivedRecord> Decode(byte[] request)
    {
        var found = new List<ReceivedRecord>();
        foreach (var resourceLogs in Fields(request, 1))
        {
            var resource = new Dictionary<string, string>();
            foreach (var r in Fields(resourceLogs, 1)) Attributes(r, 1, resource);
            foreach (var scopeLogs in Fields(resourceLogs, 2))
                foreach (var record in Fields(scopeLogs, 2))
                {
                    var attributes = new Dictionary<string, string>();
                    Attributes(record, 6, attributes);
                    string body = Fields(record, 5).Select(Value).FirstOrDefault() ?? "";
                    string eventName = Fields(record, 12).Select(b => Encoding.UTF8.GetString(b)).FirstOrDefault() ?? "";
                    found.Add(new ReceivedRecord(eventName, body, attributes, resource));
                }
        }
        return found;
    }

    static void Attributes(byte[] message, int field, Dictionary<string, string> into)
    {
        foreach (var keyValue in Fields(message, field))
        {
            string key = Fields(keyValue, 1).Select(b => Encoding.UTF8.GetString(b)).First();
            into[key] = Fields(keyValue, 2).Select(Value).FirstOrDefault() ?? "";
        }
    }

    /// <summary>An AnyValue's text: its string (1), bool (2) or int (3).</summary>
    static string Value(byte[] anyValue)
    {
        foreach (var (number, wire, bytes, varint) in Read(anyValue))
        {
            if (number == 1 && wire == 2) return Encoding.UTF8.GetString(bytes);
            if (number == 2 && wire == 0) return varint != 0 ? "true" : "false";
            if (number == 3 && wire == 0) return ((long)varint).ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        return "";
    }

    /// <summary>The length-delimited fields of that number in a message.</summary>
    static IEnumerable<byte[]> Fields(byte[] message, int number) =>
        Read(message).Where(f => f.Number == number && f.Wire == 2).Select(f => f.Bytes);

    static List<(int Number, int Wire, byte[] Bytes, ulong Varint)> Read(byte[] message)
    {
        var fields = new List<(int, int, byte[], ulong)>();
        int at = 0;
        while (at < message.Length)
        {
            ulong tag = Varint(message, ref at);
            int number = (int)(tag >> 3), wire = (int)(tag & 7);
            switch (wire)
            {
                case 0: fields.Add((number, wire, [], Varint(message, ref at))); break;
                case 1: at += 8; break;
                case 5: at += 4; break;
                case 2:
                    int length = checked((int)Varint(message, ref at));
                    fields.Add((number, wire, message[at..(at + length)], 0));
                    at += length;
                    break;
                default: throw new InvalidDataException($"wire type {wire} at byte {at}");
            }
        }
        return fields;
    }

    static ulong Varint(byte[] message, ref int at)
    {
        ulong value = 0;
        for (int shift = 0; ; shift += 7)
        {
            byte b = message[at++];
            value |= (ulong)(b & 0x7f) << shift;
            if (b < 0x80) return value;
        }
    }
}
