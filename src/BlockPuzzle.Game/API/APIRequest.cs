using System.Collections.Concurrent;
using System.Net.Http;
using System.Text;

namespace API;

/// <summary>How a call goes to the web service.</summary>
public enum RequestMethod { Get, Post }

/// <summary>
/// The one way calls go to the game's web service: the path under the configured base address,
/// the headers in the order given and the body as UTF-8 bytes (also with a GET). Without a base
/// address the game runs offline and nothing is sent.
/// </summary>
public sealed class APIRequest
{
    // One client for the whole run, as sockets are costly to open per call.
    private static readonly HttpClient Http = new() { Timeout = TimeSpan.FromSeconds(20) };

    private APIRequest(EngineContext context) => log = context.Log;

    private readonly EngineLog log;

    // Answers arrive off the main thread, where the log may not be written; their lines wait here.
    private readonly ConcurrentQueue<string> pendingLines = new();

    /// <summary>The service's address (ends with a slash); null while the game runs offline.</summary>
    public Uri? BaseAddress { get; private set; }

    /// <summary>The request layer of the running game.</summary>
    public static APIRequest Of(EngineContext context)
    {
        var layer = context.Instances.Get<APIRequest>();
        if (layer is null) context.Instances.Set(layer = new APIRequest(context));
        return layer;
    }

    /// <summary>Points the game at its web service; the address was checked by whoever read it (https, or http on this machine).</summary>
    public void Configure(Uri? baseAddress)
    {
        if (baseAddress is null) { BaseAddress = null; return; }
        var text = baseAddress.ToString();
        BaseAddress = new Uri(text.EndsWith('/') ? text : text + "/");
    }

    /// <summary>
    /// Sends the call and forgets it: nothing waits for the answer and a failure only reaches the
    /// log. The task is handed back for callers that want to know when the call is over.
    /// </summary>
    public Task Send(RequestMethod method, string path, string? body, IReadOnlyList<KeyValuePair<string, string>> headers)
    {
        WritePendingLines();
        if (BaseAddress is null)
        {
            log.Info($"Offline: '{path}' is not sent.");
            return Task.CompletedTask;
        }
        var message = new HttpRequestMessage(method == RequestMethod.Post ? HttpMethod.Post : HttpMethod.Get, new Uri(BaseAddress, path));
        string? contentType = null;
        foreach (var (name, value) in headers)
        {
            // The body's own header travels with the body; the token goes out exactly as stored.
            if (string.Equals(name, "Content-Type", StringComparison.OrdinalIgnoreCase)) contentType = value;
            else message.Headers.TryAddWithoutValidation(name, value);
        }
        if (body is not null)
        {
            message.Content = new ByteArrayContent(Encoding.UTF8.GetBytes(body));
            if (contentType is not null) message.Content.Headers.TryAddWithoutValidation("Content-Type", contentType);
        }
        return SendAndForget(message, path);
    }

    private async Task SendAndForget(HttpRequestMessage message, string path)
    {
        try
        {
            using (message)
            using (var answer = await Http.SendAsync(message).ConfigureAwait(false))
            {
                // The status only; the answer body and the headers (the token among them) stay out of the log.
                if (!answer.IsSuccessStatusCode) pendingLines.Enqueue($"'{path}' answered {(int)answer.StatusCode}.");
            }
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException)
        {
            pendingLines.Enqueue($"'{path}' could not be sent: {e.GetType().Name}.");
        }
    }

    /// <summary>Writes the lines of answers that came in since the last call; main thread only.</summary>
    public void WritePendingLines()
    {
        while (pendingLines.TryDequeue(out var line)) log.Warning(line);
    }
}
