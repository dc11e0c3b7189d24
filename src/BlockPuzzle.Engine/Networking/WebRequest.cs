using System.Collections.Concurrent;
using System.Net.Http;
using System.Net.Sockets;

namespace BlockPuzzle.Engine;

/// <summary>
/// One HTTP exchange that runs off the frame. Set the body and headers, then
/// <see cref="SendWebRequest()"/>: the exchange goes out on the engine's one shared client, and its
/// operation completes on the frame loop of the context that sent it, at the update phase of a
/// later frame. By then the request holds the answer: the status, the body as text, and an error
/// text when the exchange failed (no connection, the time limit, a status of 400 or more, an answer
/// larger than <see cref="LargestAnswer"/>). A body may go with a GET too. Nothing is retried.
/// </summary>
public sealed class WebRequest
{
    // One client for the whole run: sockets are costly to open per exchange. Each request keeps its own time limit.
    private static readonly HttpClient Http = new() { Timeout = System.Threading.Timeout.InfiniteTimeSpan };

    private readonly List<KeyValuePair<string, string>> headers = new();
    private WebRequestAsyncOperation? operation;

    /// <summary>
    /// The largest answer read, in bytes. The frame reads what comes back, so an answer of many
    /// megabytes from a broken or hostile service would stall it; such an answer is an error instead.
    /// </summary>
    public const int LargestAnswer = 1024 * 1024;

    /// <param name="method">The HTTP method, "GET" or "POST" say.</param>
    /// <param name="url">The absolute address.</param>
    public WebRequest(Uri url, string method)
    {
        if (!url.IsAbsoluteUri) throw new ArgumentException("A web request needs an absolute address.", nameof(url));
        this.url = url;
        this.method = method;
    }

    internal Uri url { get; }
    internal string method { get; }

    /// <summary>The body sent, or null for none.</summary>
    public byte[]? uploadData { get; set; }

    /// <summary>How long the whole exchange may take; no limit unless set.</summary>
    public TimeSpan timeout { get; set; } = System.Threading.Timeout.InfiniteTimeSpan;

    /// <summary>The status the server answered with; 0 when no answer came.</summary>
    public long responseCode { get; private set; }

    /// <summary>The answer's body as text (also for an error status); null when no answer came.</summary>
    public string? downloadText { get; private set; }

    /// <summary>What went wrong, or null when the server answered with a status under 400.</summary>
    public string? error { get; private set; }

    /// <summary>Whether the request has finished, with an answer or an error.</summary>
    public bool isDone => operation?.isDone ?? false;

    /// <summary>
    /// Adds a header, sent in the order added and exactly as given. The body's own headers
    /// ("Content-...") travel with the body and are dropped when there is none.
    /// </summary>
    public void SetRequestHeader(string name, string value) => headers.Add(new(name, value));

    /// <summary>Starts the exchange on the current context's frame loop; a request is sent once.</summary>
    public WebRequestAsyncOperation SendWebRequest() => SendWebRequest(EngineContext.Current);

    /// <summary>Starts the exchange; its operation completes on <paramref name="context"/>'s frame loop.</summary>
    public WebRequestAsyncOperation SendWebRequest(EngineContext context)
    {
        if (operation is not null) throw new InvalidOperationException("A web request is sent once.");
        operation = new WebRequestAsyncOperation(this);
        var pump = WebRequestPump.Of(context);
        HttpRequestMessage message;
        try
        {
            message = Build();
        }
        catch (Exception e) when (e is FormatException or InvalidOperationException or ArgumentException)
        {
            error = "The request could not be made: " + e.GetType().Name + ".";
            pump.Finished(operation);
            return operation;
        }
        var sent = operation;
        // Even the first steps of an exchange (name look-up, proxy set-up) stay off the frame.
        _ = Task.Run(async () =>
        {
            // Whatever happens to the exchange, the routine waiting on it is resumed.
            try { await Exchange(message).ConfigureAwait(false); }
            finally { pump.Finished(sent); }
        });
        return operation;
    }

    /// <summary>The answer's body as text; null, unread past the limit, when it is larger than <see cref="LargestAnswer"/>.</summary>
    private static async Task<string?> ReadAnswer(HttpContent content, CancellationToken cancel)
    {
        if (content.Headers.ContentLength > LargestAnswer) return null;
        using var body = await content.ReadAsStreamAsync(cancel).ConfigureAwait(false);
        var bytes = new MemoryStream();
        var buffer = new byte[16 * 1024];
        for (int read; (read = await body.ReadAsync(buffer, cancel).ConfigureAwait(false)) > 0;)
        {
            if (bytes.Length + read > LargestAnswer) return null;
            bytes.Write(buffer, 0, read);
        }
        bytes.Position = 0;
        // As the answer's own text would read: a byte-order mark tells its encoding, else UTF-8.
        using var reader = new StreamReader(bytes, System.Text.Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return await reader.ReadToEndAsync(cancel).ConfigureAwait(false);
    }

    private HttpRequestMessage Build()
    {
        var message = new HttpRequestMessage(new HttpMethod(method), url);
        if (uploadData is not null) message.Content = new ByteArrayContent(uploadData);
        foreach (var (name, value) in headers)
        {
            if (name.StartsWith("Content-", StringComparison.OrdinalIgnoreCase))
                message.Content?.Headers.TryAddWithoutValidation(name, value);
            else
                message.Headers.TryAddWithoutValidation(name, value);
        }
        return message;
    }

    // Runs on a pool thread; the results are read on the frame loop only after the operation completes there.
    private async Task Exchange(HttpRequestMessage message)
    {
        try
        {
            using var limit = new CancellationTokenSource(timeout);
            using (message)
            using (var response = await Http.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, limit.Token).ConfigureAwait(false))
            {
                responseCode = (int)response.StatusCode;
                downloadText = await ReadAnswer(response.Content, limit.Token).ConfigureAwait(false);
                if (downloadText is null) error = $"The answer is larger than {LargestAnswer} bytes";
                else if (responseCode >= 400) error = $"HTTP/1.1 {responseCode} {EngineLog.Shorten(response.ReasonPhrase ?? "")}";
            }
        }
        catch (OperationCanceledException)
        {
            (responseCode, downloadText, error) = (0, null, "Request timeout");
        }
        catch (HttpRequestException e)
        {
            // The platform's own text may name the address; the error says only what went wrong.
            (responseCode, downloadText) = (0, null);
            error = e.InnerException is SocketException socket ? "Cannot connect to destination host (" + socket.SocketErrorCode + ")"
                : e.HttpRequestError == HttpRequestError.SecureConnectionError ? "Unable to complete SSL connection"
                : e.HttpRequestError == HttpRequestError.NameResolutionError ? "Cannot resolve destination host"
                : "Cannot connect to destination host";
        }
        catch (Exception e) when (e is IOException or InvalidOperationException)
        {
            (responseCode, downloadText) = (0, null);
            error = "The connection was lost: " + e.GetType().Name;
        }
        catch (NotSupportedException)
        {
            (responseCode, downloadText) = (0, null);
            error = "The request could not be made: the address's scheme is not supported.";
        }
    }
}

/// <summary>A sent <see cref="WebRequest"/>; done once the exchange has ended, with an answer or an error.</summary>
public sealed class WebRequestAsyncOperation : AsyncOperation
{
    internal WebRequestAsyncOperation(WebRequest request) => webRequest = request;

    /// <summary>The request this operation sends.</summary>
    public WebRequest webRequest { get; }
}

/// <summary>Completes the operations of the exchanges that ended since the last frame, at the update phase.</summary>
internal sealed class WebRequestPump : IFrameSystem
{
    private readonly ConcurrentQueue<WebRequestAsyncOperation> finished = new();
    private readonly EngineLog log;

    private WebRequestPump(EngineLog log) => this.log = log;

    public static WebRequestPump Of(EngineContext context)
    {
        var pump = context.Instances.Get<WebRequestPump>();
        if (pump is null)
        {
            context.Instances.Set(pump = new WebRequestPump(context.Log));
            context.AddSystem(pump);
        }
        return pump;
    }

    public void Finished(WebRequestAsyncOperation operation) => finished.Enqueue(operation);

    public void Step(FramePhase phase)
    {
        if (phase != FramePhase.Update) return;
        // Only what had ended when the step began: an exchange ending meanwhile waits for the next frame.
        var count = finished.Count;
        for (var i = 0; i < count && finished.TryDequeue(out var operation); i++)
        {
            // What waits on one request must not keep the others from completing.
            try { operation.Complete(); }
            catch (Exception e) { log.Exception(e, "a web request's completion"); }
        }
    }
}
