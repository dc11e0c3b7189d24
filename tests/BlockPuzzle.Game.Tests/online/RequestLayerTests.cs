/*
 * Tests the layer that carries the game's web calls, from GameApiClient through APIRequest to the
 * wire and back. CannedServer plays the service on a loopback port with one fixed answer, or none,
 * and records what it receives; OnlineGame supplies the headless game and its frames. The usual
 * path is to send, Settle until nothing is in flight, then run three more frames so that a second
 * callback would show. Other tests pin the exact request bodies and headers and which service
 * addresses are accepted.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using API;
using API.Model;
using BlockPuzzle.Engine;
using BlockPuzzle.Engine.Json;

namespace BlockPuzzle.Game.Tests.Online;

/// <summary>A loopback HTTP server that answers every call the same way, or never, and keeps what it was sent.</summary>
public sealed class CannedServer : IDisposable
{
    private readonly HttpListener listener;
    private readonly CancellationTokenSource stop = new();

    /// <summary>
    /// With silent set, calls are accepted and recorded but never answered. The server listens by
    /// the time the constructor returns, so BaseAddress can be used at once.
    /// </summary>
    public CannedServer(int status, string contentType, string body, bool silent = false)
    {
        // A free port can be taken by another test between the probe and the listener's start: try another.
        for (var attempt = 1; ; attempt++)
        {
            BaseAddress = new Uri($"http://127.0.0.1:{FreePort()}/");
            listener = new HttpListener();
            listener.Prefixes.Add(BaseAddress.AbsoluteUri);
            try
            {
                listener.Start();
                break;
            }
            catch (HttpListenerException) when (attempt < 10)
            {
                // Each attempt needs a new listener and a new port, so the failed one is closed
                // here. The tenth failure passes the filter and leaves the constructor, which
                // keeps the loop finite.
                listener.Close();
            }
        }
        // Calls are handled one after another, and each is recorded before its answer goes out, so
        // a test that has its answer also finds the call in Received.
        _ = Task.Run(async () =>
        {
            while (!stop.IsCancellationRequested)
            {
                HttpListenerContext call;
                // Dispose closes the listener, which makes the pending wait throw; that is the
                // normal end of this loop.
                try { call = await listener.GetContextAsync(); }
                catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException) { return; }
                using var reader = new StreamReader(call.Request.InputStream, Encoding.UTF8);
                // Keeps two headers and leaves out absent ones, so tests can compare the whole
                // list and notice an Authorization header that should not be there.
                Received.Add((call.Request.HttpMethod, call.Request.Url!.AbsolutePath, await reader.ReadToEndAsync(),
                    call.Request.Headers.AllKeys.Where(k => k is "Authorization" or "Content-Type").Select(k => $"{k}: {call.Request.Headers[k]}").ToList()));
                // The response is left open, so the caller gets neither data nor an end of the
                // connection and has to rely on its own timeout.
                if (silent) continue;
                var bytes = Encoding.UTF8.GetBytes(body);
                call.Response.StatusCode = status;
                call.Response.ContentType = contentType;
                await call.Response.OutputStream.WriteAsync(bytes);
                call.Response.Close();
            }
        });
    }

    public Uri BaseAddress { get; }
    /// <summary>
    /// Filled from a background task, hence the concurrent type. A bag promises no order, so calls
    /// are looked up by path.
    /// </summary>
    public System.Collections.Concurrent.ConcurrentBag<(string Method, string Path, string Body, List<string> Headers)> Received { get; } = new();

    /// <summary>
    /// The port is free when this returns but not reserved: the constructor retries for that
    /// reason, and another test uses such a port as an address that refuses connections.
    /// </summary>
    public static int FreePort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    public void Dispose()
    {
        stop.Cancel();
        listener.Close();
    }
}

public sealed class RequestLayerTests
{
    /// <summary>
    /// The two kinds of call judge an answer differently: HTML with status 200 is no error for the
    /// plain call, which just gets a null answer, but is one for the typed call, which needs a
    /// profile.
    /// </summary>
    public static TheoryData<string, int, string, string, bool, int?, bool> Answers => new()
    {
        // case, status, content type, body, error expected, success read from the body (null: no base answer), typed answer
        { "500 with the service's JSON", 500, "application/json", """{"success":0,"message":"broken"}""", true, 0, false },
        { "409 another device", 409, "application/json", """{"success":-1,"message":"other device"}""", true, -1, false },
        { "HTML error page", 502, "text/html", "<html><body>Bad gateway</body></html>", true, null, false },
        { "HTML with success status", 200, "text/html", "<html>hello</html>", true, null, false },
        { "answer missing keys", 200, "application/json", """{"success":1}""", false, 1, true },
        { "not an object", 200, "application/json", "[1,2,3]", true, null, false },
        { "wrong type", 200, "application/json", """{"success":"yes","data":{"coin":"lots"}}""", true, null, false },
    };

    [Theory, MemberData(nameof(Answers))]
    public void Every_answer_calls_back_once_on_the_frame_loop_with_what_the_caller_can_use(string name, int status, string type, string body,
        bool typedError, int? plainSuccess, bool typedAnswer)
    {
        using var server = new CannedServer(status, type, body);
        using var game = new OnlineGame(server.BaseAddress);
        // Two calls in one frame: each calls back once.
        var (plain, typed) = CallTwice();
        // Nothing may call back while the sending code is still running; callbacks wait for a
        // frame.
        Assert.Empty(plain);
        game.Settle();
        // In flight is already 0 here; the extra frames would bring out a repeated callback, which
        // Assert.Single then rejects.
        game.Store.Host.Step(3);

        var (error, answer) = Assert.Single(plain);
        // For the plain call the status alone decides whether there is an error text.
        Assert.True((status >= 400) == (error is not null), name);
        Assert.Equal(plainSuccess, answer?.success);
        var (typedErrorText, failure, profile) = Assert.Single(typed);
        Assert.True(typedError == (typedErrorText is not null), name);
        Assert.Equal(typedAnswer, profile is not null);
        if (profile is not null)
        {
            // Keys the answer lacks leave their fields empty, nested records present.
            Assert.NotNull(profile.data);
            Assert.Empty(profile.data!.prop_data!);
            Assert.Null(failure);
        }
        // On a failing status the typed call hands over the service's base answer, as the plain
        // call does: success 0 for the 500, -1 for the 409, null for the HTML page.
        if (status >= 400) Assert.Equal(plainSuccess, failure?.success);
        // A bad answer is reported through the callback and must not be logged as an error.
        Assert.Empty(game.Store.Lines(LogLevel.Error));
    }

    [Fact]
    public void An_answer_of_megabytes_is_not_read_and_reports_failure()
    {
        // The body is valid JSON with status 200, so its size, a little over three times the
        // limit, is the one reason to fail.
        using var server = new CannedServer(200, "application/json", """{"success":1,"message":"dummy"}""".Replace("dummy", new string('x', 3 * BlockPuzzle.Engine.WebRequest.LargestAnswer), StringComparison.Ordinal));
        using var game = new OnlineGame(server.BaseAddress);
        var (plain, typed) = CallTwice();
        game.Settle();
        game.Store.Host.Step(3);

        var (error, answer) = Assert.Single(plain);
        Assert.Equal(($"The answer is larger than {BlockPuzzle.Engine.WebRequest.LargestAnswer} bytes", null), (error, answer));
        var (typedError, failure, profile) = Assert.Single(typed);
        // Both calls report the same error, and the typed one has no base answer either, since no
        // part of the body is used.
        Assert.Equal((error, null, null), (typedError, failure, profile));
    }

    [Fact]
    public void No_service_a_refused_connection_and_a_service_that_never_answers_all_report_failure_and_keep_the_game_going()
    {
        using var silent = new CannedServer(200, "application/json", "{}", silent: true);
        // Three ways of having no service: none configured, a port where nothing listens, and a
        // server that accepts the call but stays silent.
        foreach (var address in new Uri?[] { null, new($"http://127.0.0.1:{CannedServer.FreePort()}/"), silent.BaseAddress })
        {
            using var game = new OnlineGame(address);
            // Shortened so that the silent server's case ends well before Settle gives up after 60
            // seconds.
            game.Requests.CallTimeout = TimeSpan.FromSeconds(1);
            string? error = null;
            var calls = 0;
            new GameApiClient().GetProfile("tok", "dev", (e, _, _) => { error = e; calls++; });
            game.Settle();
            game.Store.Host.Step(3);
            Assert.Equal(1, calls);
            Assert.False(string.IsNullOrEmpty(error), address?.ToString() ?? "offline");
        }
    }

    [Fact]
    public void The_calls_go_out_as_the_service_expects_them_and_a_destroyed_screen_gets_no_callback()
    {
        using var server = new CannedServer(200, "application/json", """{"success":1,"message":"ok"}""");
        // The base has no slash at its end. Plain relative resolution would drop "v1" as the last
        // segment, yet the paths below must still start with /v1/.
        using var game = new OnlineGame(new Uri(server.BaseAddress, "v1"));
        var screen = new GameObject(game.Context, "Screen").AddComponent<ScriptComponentProbe>();
        var screenCalls = 0;
        var otherCalls = 0;
        // This client is tied to the screen, the next ones to nothing; destroying the screen
        // should silence the first alone.
        new GameApiClient(screen).Disconnect("t0k3n with spaces", "dev-1", (_, _) => screenCalls++);
        new GameApiClient().GetLeaderboardAllTime(2, 25, (_, _, _) => otherCalls++);
        new GameApiClient().UpdateUserProfile("tok", 1, 2, 3, 1, 5, 6, 7, null!, "dev", null);
        // Destroyed before any frame runs. The call is still expected at the server, so what is
        // dropped is the callback and not the request.
        EngineObject.DestroyImmediate(screen.gameObject);
        game.Settle();
        game.Store.Host.Step(3);
        Assert.Equal(0, screenCalls);
        Assert.Equal(1, otherCalls);

        // ToDictionary throws on a repeated key, so this also proves that no path was called
        // twice.
        var sent = server.Received.ToDictionary(r => r.Path);
        // A GET that carries its arguments as a JSON body, not in the query.
        Assert.Equal(("GET", """{"device_id":"dev-1"}"""), (sent["/v1/users/disconnect"].Method, sent["/v1/users/disconnect"].Body));
        // The token goes out exactly as given, with no scheme word before it and its spaces kept.
        Assert.Equal(["Authorization: t0k3n with spaces", "Content-Type: application/json"], sent["/v1/users/disconnect"].Headers);
        Assert.Equal(("GET", """{"page":2,"page_size":25}"""), (sent["/v1/leaderboard/getLeaderboardAllTime"].Method, sent["/v1/leaderboard/getLeaderboardAllTime"].Body));
        // The leaderboard call takes no token, so there must be no Authorization header at all,
        // not an empty one.
        Assert.Equal(["Content-Type: application/json"], sent["/v1/leaderboard/getLeaderboardAllTime"].Headers);
        // The null display name is written as an empty text, so the key is still present.
        Assert.Equal("""{"coin":1,"exp":2,"level":3,"prop_id":1,"prop_amount":5,"best_score":6,"avatar_id":7,"display_name":"","device_id":"dev"}""",
            sent["/v1/users/updateUserProfile"].Body);
    }

    [Fact]
    public void A_login_body_writes_every_key_in_order_with_empty_texts_and_no_byte_order_mark()
    {
        // Three fields are set; the others must appear as empty texts instead of null or missing
        // keys, and letters outside ASCII stay unescaped.
        var body = Json.ToJson(new ReqLogin { gg_id = "sub-1", display_name = "Łucja 李", device_id = "d" });
        Assert.Equal("""{"user_name":"","password":"","display_name":"Łucja 李","fb_id":"","gg_id":"sub-1","apple_id":"","access_token":"","device_id":"d"}""", body);
        // 0xEF is the first byte of a UTF-8 byte order mark, which would have to come from the
        // text itself because GetBytes adds none.
        Assert.NotEqual(0xEF, Encoding.UTF8.GetBytes(body)[0]);
    }

    /// <summary>
    /// Plain http passes for the loopback addresses, IPv4 or IPv6; other schemes, credentials in
    /// the address and a query are refused even where the host would do.
    /// </summary>
    [Theory]
    [InlineData("https://api.example.org/", true)]
    [InlineData("http://127.0.0.1:5080/", true)]
    [InlineData("http://[::1]:5080/", true)]
    [InlineData("http://api.example.org/", false)]
    [InlineData("ftp://api.example.org/", false)]
    [InlineData("https://user:pw@api.example.org/", false)]
    [InlineData("https://api.example.org/?x=1", false)]
    public void Only_https_or_this_machine_is_taken_as_the_service(string address, bool taken)
    {
        // Starts without a service, so a refused address must leave BaseAddress null.
        using var game = new OnlineGame(null);
        Assert.Equal(taken, game.Requests.Configure(new Uri(address)));
        Assert.Equal(taken, game.Requests.BaseAddress is not null);
    }

    /// <summary>
    /// Has no behaviour of its own; it gives a client an owner that can be destroyed.
    /// </summary>
    public sealed class ScriptComponentProbe : ScriptComponent;

    // A plain and a typed call sent in the same frame, each recording what it is called back with.
    private static (List<(string? Error, ResBase? Answer)> Plain, List<(string? Error, ResBase? Failure, ResUserProfile? Answer)> Typed) CallTwice()
    {
        // The lists are returned while still empty and fill up as the caller runs frames.
        var plain = new List<(string? Error, ResBase? Answer)>();
        var typed = new List<(string? Error, ResBase? Failure, ResUserProfile? Answer)>();
        var client = new GameApiClient();
        client.UpdateCoin("tok", 5, "dev", (e, a) => plain.Add((e, a)));
        client.GetProfile("tok", "dev", (e, f, a) => typed.Add((e, f, a)));
        return (plain, typed);
    }
}
