/*
 * Simulates a web service over raw TCP, so that a client can be timed against a chosen fault. The
 * constructor takes a free loopback port and starts Accept, which hands each connection to its own
 * Serve task. Serve alternates ReadRequest and Answer until the client closes, and Answer picks
 * the reply from the kind given at construction. The tasks are not awaited by anyone; they share
 * the request counter and the stop token, and Dispose ends them by cancelling that token.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace BlockPuzzle.Bench.Faults;

/// <summary>A web service on loopback that misbehaves in one way, answering every request alike.</summary>
internal sealed class FaultyService : IDisposable
{
    public static readonly string[] Kinds = ["good", "refuses", "hangs", "500", "garbage", "50 MB", "trickle", "409"];

    /// <summary>
    /// Null only for "refuses", which never starts Accept.
    /// </summary>
    private readonly TcpListener? listener;
    private readonly string kind;
    private readonly CancellationTokenSource stop = new();
    private int requests;

    public FaultyService(string kind)
    {
        this.kind = kind;
        // Port 0 lets the system pick a free port, so the real number can be read only after
        // Start.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        Port = ((IPEndPoint)probe.LocalEndpoint).Port;
        if (kind == "refuses")
        {
            // Nothing listens on the port: every connection is refused.
            probe.Stop();
            return;
        }
        listener = probe;
        _ = Accept();
    }

    public int Port { get; }

    /// <summary>Requests read so far.</summary>
    public int Requests => Volatile.Read(ref requests);

    private async Task Accept()
    {
        try
        {
            while (!stop.IsCancellationRequested)
            {
                // Serve is not awaited, so a connection stuck in a hanging or trickled answer does
                // not hold up the next one.
                var client = await listener!.AcceptTcpClientAsync(stop.Token);
                _ = Serve(client);
            }
        }
        catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException) { }
    }

    private async Task Serve(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                while (await ReadRequest(stream))
                {
                    // Counted before answering, so requests that hang or are abandoned midway
                    // still show; interlocked because connections run concurrently.
                    Interlocked.Increment(ref requests);
                    await Answer(stream);
                }
            }
            catch (Exception e) when (e is IOException or SocketException or OperationCanceledException or ObjectDisposedException) { }
        }
    }

    private async Task Answer(Stream stream)
    {
        switch (kind)
        {
            case "hangs":
                // The request has been read but no byte goes back; only Dispose ends the wait.
                await Task.Delay(Timeout.Infinite, stop.Token);
                break;
            case "500":
                await Send(stream, "500 Internal Server Error", """{"status":500,"message":"boom"}"""u8.ToArray());
                break;
            case "409":
                await Send(stream, "409 Conflict", """{"status":409,"success":-1,"message":"conflict"}"""u8.ToArray());
                break;
            case "garbage":
                var noise = new byte[4096];
                // The fixed seed gives the same bytes on each run, under a head that still
                // promises JSON.
                new Random(28).NextBytes(noise);
                await Send(stream, "200 OK", noise);
                break;
            case "50 MB":
                var big = new byte[50 * 1024 * 1024];
                // Filled first, then both ends overwritten, which leaves one valid JSON object
                // with a huge message string.
                Array.Fill(big, (byte)'x');
                "{\"status\":200,\"message\":\""u8.CopyTo(big);
                "\"}"u8.CopyTo(big.AsSpan(big.Length - 2));
                await Send(stream, "200 OK", big);
                break;
            case "trickle":
                var body = Encoding.ASCII.GetBytes("{\"status\":200,\"message\":\"" + new string('x', 600) + "\"}");
                await stream.WriteAsync(Head("200 OK", body.Length), stop.Token);
                // The body is 25 + 600 + 2 = 627 bytes, so at 100 ms a byte the answer takes about
                // 63 seconds.
                for (var i = 0; i < body.Length; i++)
                {
                    await stream.WriteAsync(body.AsMemory(i, 1), stop.Token);
                    await Task.Delay(100, stop.Token);
                }
                break;
            // "good" has no case of its own and lands here.
            default:
                await Send(stream, "200 OK", """{"status":200,"success":1,"message":"ok"}"""u8.ToArray());
                break;
        }
    }

    private async Task Send(Stream stream, string status, byte[] body)
    {
        await stream.WriteAsync(Head(status, body.Length), stop.Token);
        await stream.WriteAsync(body, stop.Token);
    }

    private static byte[] Head(string status, int length) =>
        Encoding.ASCII.GetBytes($"HTTP/1.1 {status}\r\nContent-Type: application/json\r\nContent-Length: {length}\r\n\r\n");

    /// <summary>Reads one request's head and body; false when the connection closed.</summary>
    private async Task<bool> ReadRequest(Stream stream)
    {
        var head = new List<byte>();
        var one = new byte[1];
        // Read a byte at a time so that nothing past the blank line, where the body starts, is
        // consumed.
        while (!EndsWithBlankLine(head))
        {
            if (await stream.ReadAsync(one, stop.Token) == 0) return false;
            head.Add(one[0]);
        }
        // Stays 0 without a Content-Length header, and then no body is read.
        var length = 0;
        foreach (var line in Encoding.ASCII.GetString(head.ToArray()).Split("\r\n"))
            if (line.StartsWith("Content-Length:", StringComparison.OrdinalIgnoreCase)) length = int.Parse(line[15..].Trim(), System.Globalization.CultureInfo.InvariantCulture);
        var body = new byte[length];
        // A read may return only part of the body; all of it must be drained or the rest would be
        // taken for the next request's head.
        for (var read = 0; read < length;)
        {
            var got = await stream.ReadAsync(body.AsMemory(read), stop.Token);
            if (got == 0) return false;
            read += got;
        }
        return true;
    }

    private static bool EndsWithBlankLine(List<byte> head) =>
        head.Count >= 4 && head[^4] == '\r' && head[^3] == '\n' && head[^2] == '\r' && head[^1] == '\n';

    public void Dispose()
    {
        stop.Cancel();
        listener?.Stop();
    }
}
