using System.Collections.Concurrent;
using System.Net.Http;
using System.Net.Sockets;
using System.Text;
using API.Model;
using BlockPuzzle.Engine.Json;

namespace API;

/// <summary>One header of a web-service call, sent unchanged.</summary>
public sealed record RequestHeader(string Name, string Value);

/// <summary>
/// The one way calls go to the game's web service. A call is the path under the configured base
/// address, the method, the JSON body its caller wrote and the headers in order; the answer comes
/// back once, on the frame loop, through the caller's callback. Nothing is retried or queued for
/// later: a failed call is reported once and the player's stored data stays as it is.
/// </summary>
public sealed class APIRequest
{
    public enum RequestMethod { Get = 0, Post = 1 }

    /// <summary>How long a call may take before it counts as failed; a stalled service must not keep a screen waiting.</summary>
    public static readonly TimeSpan Timeout = TimeSpan.FromSeconds(15);

    // One client for the whole run: sockets are costly to open per call.
    private static readonly HttpClient Http = new() { Timeout = System.Threading.Timeout.InfiniteTimeSpan };

    /// <summary>The time-out of this game's calls; tests shorten it.</summary>
    internal TimeSpan CallTimeout { get; set; } = Timeout;

    private readonly EngineLog log;

    // Answers arrive on pool threads; their callbacks wait here for the next frame.
    private readonly ConcurrentQueue<Action> finished = new();
    private int inFlight;

    private APIRequest(EngineContext context)
    {
        log = context.Log;
        context.AddSystem(new Delivery(this));
    }

    /// <summary>The service's address (ends with a slash); null while the game runs offline.</summary>
    public Uri? BaseAddress { get; private set; }

    /// <summary>Calls sent whose callback has not run yet.</summary>
    public int InFlight => Volatile.Read(ref inFlight);

    /// <summary>The request layer of the current game.</summary>
    public static APIRequest Instance => Of(EngineContext.Current);

    /// <summary>The request layer of the running game.</summary>
    public static APIRequest Of(EngineContext context)
    {
        var layer = context.Instances.Get<APIRequest>();
        if (layer is null) context.Instances.Set(layer = new APIRequest(context));
        return layer;
    }

    /// <summary>
    /// Points the game at its web service: an https address, or http on this machine for a local
    /// service. Any other address is refused and the game stays offline. Null goes offline.
    /// </summary>
    public bool Configure(Uri? baseAddress)
    {
        if (baseAddress is null) { BaseAddress = null; return true; }
        if (!IsAcceptable(baseAddress))
        {
            BaseAddress = null;
            log.Warning("The web service's address was refused: only https (or http on this machine) is used. The game plays offline.");
            return false;
        }
        var text = baseAddress.GetLeftPart(UriPartial.Path);
        BaseAddress = new Uri(text.EndsWith('/') ? text : text + "/");
        return true;
    }

    /// <summary>True for an absolute https address, or an http one on this machine; never with a query or user info.</summary>
    public static bool IsAcceptable(Uri address) =>
        address.IsAbsoluteUri && !string.IsNullOrEmpty(address.Host) && string.IsNullOrEmpty(address.UserInfo)
        && string.IsNullOrEmpty(address.Query) && string.IsNullOrEmpty(address.Fragment)
        && (address.Scheme == Uri.UriSchemeHttps || (address.Scheme == Uri.UriSchemeHttp && address.IsLoopback));

    /// <summary>
    /// Sends a call answered by a <see cref="ResBase"/>. The callback gets (error text, answer):
    /// the error text is set when the call failed (no connection, a time-out, a status of 400 or
    /// more), the answer is the body read as a <see cref="ResBase"/> when it reads as one.
    /// It is dropped, not run, when <paramref name="owner"/> (or the component whose method it is)
    /// has been destroyed by then.
    /// </summary>
    public void Request(RequestMethod method, string path, string? body, IReadOnlyList<RequestHeader>? headers,
        Action<string?, ResBase?>? callback, EngineObject? owner = null)
    {
        Start(method, path, body, headers, (error, text) =>
        {
            var answer = Read<ResBase>(text);
            return callback is null ? null : () => callback(error, answer);
        }, owner ?? callback?.Target as EngineObject);
    }

    /// <summary>
    /// Sends a call answered by a <typeparamref name="T"/>. The callback gets (error text, error
    /// answer, answer): on failure the error text and the body read as a <see cref="ResBase"/>
    /// (or none); on success only the answer. A success whose body is not a <typeparamref name="T"/>
    /// is reported as a failure, so a caller waiting for its one callback is never left waiting.
    /// </summary>
    public void Request<T>(RequestMethod method, string path, string? body, IReadOnlyList<RequestHeader>? headers,
        Action<string?, ResBase?, T?>? callback, EngineObject? owner = null) where T : class
    {
        Start(method, path, body, headers, (error, text) =>
        {
            if (callback is null) return null;
            if (error is not null)
            {
                var failure = Read<ResBase>(text);
                return () => callback(error, failure, null);
            }
            var answer = Read<T>(text);
            if (answer is null) return () => callback(UnreadableAnswer, null, null);
            return () => callback(null, null, answer);
        }, owner ?? callback?.Target as EngineObject);
    }

    /// <summary>The error text of a success whose body is not the answer the call expects.</summary>
    public const string UnreadableAnswer = "The web service's answer could not be read.";

    /// <summary>The error text of a call made while the game has no web service.</summary>
    public const string Offline = "The game is offline.";

    private void Start(RequestMethod method, string path, string? body, IReadOnlyList<RequestHeader>? headers,
        Func<string?, string?, Action?> answer, EngineObject? owner)
    {
        Interlocked.Increment(ref inFlight);
        if (BaseAddress is null)
        {
            Finish(answer(Offline, null), owner);
            return;
        }
        HttpRequestMessage message;
        try
        {
            message = Build(method, new Uri(BaseAddress + path), body, headers);
        }
        catch (Exception e) when (e is UriFormatException or FormatException or InvalidOperationException)
        {
            Finish(answer("The call could not be made: " + e.GetType().Name + ".", null), owner);
            return;
        }
        _ = Exchange(message, answer, owner, CallTimeout);
    }

    /// <summary>Whether the service answered the last probe; true while the game runs offline by choice and before a first probe answers.</summary>
    public bool ServiceAnswers { get; private set; } = true;

    private static readonly TimeSpan ProbeTimeout = TimeSpan.FromSeconds(5);
    private int probing;

    /// <summary>
    /// Asks, without holding the frame, whether the service answers at all: any answer counts, an
    /// error page too; no connection or no answer in time does not. The result lands in
    /// <see cref="ServiceAnswers"/> on a later frame. A probe is not one of the calls in flight, and
    /// only one runs at a time.
    /// </summary>
    public void ProbeService()
    {
        var address = BaseAddress;
        if (address is null)
        {
            ServiceAnswers = true;
            return;
        }
        if (Interlocked.Exchange(ref probing, 1) == 1) return;
        Probe(address);
    }

    // Apart from the checks above, so a check made offline builds no closure.
    private void Probe(Uri address)
    {
        _ = Task.Run(async () =>
        {
            bool answered;
            try
            {
                using var limit = new CancellationTokenSource(ProbeTimeout);
                using var response = await Http.GetAsync(address, HttpCompletionOption.ResponseHeadersRead, limit.Token).ConfigureAwait(false);
                answered = true;
            }
            catch (Exception e) when (e is HttpRequestException or OperationCanceledException or IOException or InvalidOperationException)
            {
                answered = false;
            }
            finished.Enqueue(() =>
            {
                ServiceAnswers = answered;
                Volatile.Write(ref probing, 0);
            });
        });
    }

    private static HttpRequestMessage Build(RequestMethod method, Uri address, string? body, IReadOnlyList<RequestHeader>? headers)
    {
        var message = new HttpRequestMessage(method == RequestMethod.Post ? HttpMethod.Post : HttpMethod.Get, address);
        if (body is not null) message.Content = new ByteArrayContent(Encoding.UTF8.GetBytes(body));
        foreach (var header in headers ?? [])
        {
            // The body's own headers travel with the body; the rest (the token among them) go out exactly as given.
            if (header.Name.StartsWith("Content-", StringComparison.OrdinalIgnoreCase))
                message.Content?.Headers.TryAddWithoutValidation(header.Name, header.Value);
            else
                message.Headers.TryAddWithoutValidation(header.Name, header.Value);
        }
        return message;
    }

    private async Task Exchange(HttpRequestMessage message, Func<string?, string?, Action?> answer, EngineObject? owner, TimeSpan timeout)
    {
        string? error = null;
        string? text = null;
        try
        {
            using var limit = new CancellationTokenSource(timeout);
            using (message)
            using (var response = await Http.SendAsync(message, limit.Token).ConfigureAwait(false))
            {
                text = await response.Content.ReadAsStringAsync(limit.Token).ConfigureAwait(false);
                if ((int)response.StatusCode >= 400) error = $"HTTP/1.1 {(int)response.StatusCode} {response.ReasonPhrase}";
            }
        }
        catch (OperationCanceledException)
        {
            error = "Request timeout";
        }
        catch (HttpRequestException e)
        {
            // The platform's own text may name the address; the game's texts say only what went wrong.
            error = e.InnerException is SocketException socket ? "Cannot connect to destination host (" + socket.SocketErrorCode + ")"
                : e.HttpRequestError == HttpRequestError.SecureConnectionError ? "Unable to complete SSL connection"
                : e.HttpRequestError == HttpRequestError.NameResolutionError ? "Cannot resolve destination host"
                : "Cannot connect to destination host";
        }
        catch (Exception e) when (e is IOException or InvalidOperationException)
        {
            error = "The connection was lost: " + e.GetType().Name;
        }
        Finish(answer(error, text), owner);
    }

    private void Finish(Action? callback, EngineObject? owner) =>
        finished.Enqueue(() =>
        {
            Interlocked.Decrement(ref inFlight);
            // The screen that asked may be gone by now: its callback is dropped, not run on a destroyed object.
            if (callback is not null && (owner is null || EngineObject.IsAlive(owner))) callback();
        });

    private static T? Read<T>(string? text) where T : class
    {
        if (string.IsNullOrWhiteSpace(text)) return null;
        try { return Json.FromJson<T>(text); }
        catch (JsonFormatException) { return null; }
    }

    /// <summary>Runs the callbacks of the calls that finished since the last frame, on the frame loop.</summary>
    private sealed class Delivery(APIRequest layer) : IFrameSystem
    {
        public void Step(FramePhase phase)
        {
            if (phase != FramePhase.Update) return;
            var count = layer.finished.Count;
            for (var i = 0; i < count && layer.finished.TryDequeue(out var deliver); i++)
            {
                try { deliver(); }
                catch (Exception e) { layer.log.Exception(e, "a web-service callback"); }
            }
        }
    }
}
