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

    /// <summary>The time-out of this game's calls; tests shorten it.</summary>
    internal TimeSpan CallTimeout { get; set; } = Timeout;

    private readonly EngineContext context;
    private readonly EngineLog log;

    // Calls that fail before they go out wait here for the next frame, so every callback comes on a later one.
    private readonly Queue<Action> finished = new();
    private int inFlight;

    private APIRequest(EngineContext context)
    {
        this.context = context;
        log = context.Log;
        context.AddSystem(new Delivery(this));
    }

    /// <summary>Raised on the frame loop, before the call's own callback, for every answer saying another device holds the session.</summary>
    public event Action? SessionTaken;

    /// <summary>The service's address (ends with a slash); null while the game runs offline.</summary>
    public Uri? BaseAddress { get; private set; }

    /// <summary>Calls sent whose callback has not run yet.</summary>
    public int InFlight => inFlight;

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
        inFlight++;
        if (BaseAddress is null)
        {
            Finish(answer(Offline, null), owner);
            return;
        }
        WebRequest request;
        try
        {
            request = Build(method, new Uri(BaseAddress + path), body, headers);
        }
        catch (UriFormatException e)
        {
            Finish(answer("The call could not be made: " + e.GetType().Name + ".", null), owner);
            return;
        }
        request.timeout = CallTimeout;
        _ = Exchange(request, answer, owner);
    }

    private static WebRequest Build(RequestMethod method, Uri address, string? body, IReadOnlyList<RequestHeader>? headers)
    {
        var request = new WebRequest(address, method == RequestMethod.Post ? "POST" : "GET");
        if (body is not null) request.uploadData = Encoding.UTF8.GetBytes(body);
        // The token among them goes out exactly as given.
        foreach (var header in headers ?? []) request.SetRequestHeader(header.Name, header.Value);
        return request;
    }

    // Resumes on the frame loop, in the frame that sees the exchange end, and calls back there.
    private async Task Exchange(WebRequest request, Func<string?, string?, Action?> answer, EngineObject? owner)
    {
        await request.SendWebRequest(context);
        if (request.error is not null && Read<ResBase>(request.downloadText) is { success: -1 }) Raise(SessionTaken);
        Deliver(() => answer(request.error, request.downloadText), owner);
    }

    // Calls made without an exchange call back on the next frame, like any other.
    private void Finish(Action? callback, EngineObject? owner) => finished.Enqueue(() => Deliver(() => callback, owner));

    private void Deliver(Func<Action?> callback, EngineObject? owner)
    {
        inFlight--;
        try
        {
            // The screen that asked may be gone by now: its callback is dropped, not run on a destroyed object.
            if (callback() is { } call && (owner is null || EngineObject.IsAlive(owner))) call();
        }
        catch (Exception e)
        {
            log.Exception(e, "a web-service callback");
        }
    }

    private void Raise(Action? listeners)
    {
        try { listeners?.Invoke(); }
        catch (Exception e) { log.Exception(e, "a web-service listener"); }
    }

    private static T? Read<T>(string? text) where T : class
    {
        if (string.IsNullOrWhiteSpace(text)) return null;
        try { return Json.FromJson<T>(text); }
        catch (JsonFormatException) { return null; }
    }

    /// <summary>Runs the callbacks of the calls that failed before going out, on the frame loop.</summary>
    private sealed class Delivery(APIRequest layer) : IFrameSystem
    {
        public void Step(FramePhase phase)
        {
            if (phase != FramePhase.Update) return;
            var count = layer.finished.Count;
            for (var i = 0; i < count && layer.finished.TryDequeue(out var deliver); i++) deliver();
        }
    }
}
