/*
 * Sends requests the service must refuse and checks the status, the answer's form and that the
 * account is unchanged. One large table of method, path, body and status feeds the main test;
 * smaller ones cover the wording of the message, bad tokens and unusual names that must be
 * accepted. The last two tests build their requests with a plain HttpClient, because they need
 * control over the body's length and content type. All of them run on the shared Sqlite host.
 */
using System.Net.Http.Headers;
using System.Text;

namespace BlockPuzzle.Server.Tests;

/// <summary>Whatever a client sends, the answer is a clear error status with a ResBase body, and nothing is stored.</summary>
public sealed class BadInputTests
{
    /// <summary>
    /// Marks the place in a BadTokens header where the test puts the token it has just received,
    /// since the rows are built without knowing it.
    /// </summary>
    private const string Token = "{token}";

    public static TheoryData<string, string, string, int> Refused => new()
    {
        // Bodies that aren't the request at all.
        { "POST", "users/updateCoin", """{"coin":5,"device_id":""", 400 },
        { "POST", "users/updateCoin", """[{"coin":5,"device_id":"d"}]""", 400 },
        { "POST", "users/updateCoin", "", 400 },
        { "POST", "users/updateCoin", "<html>hi</html>", 400 },
        // Keys missing or of the wrong type.
        { "POST", "users/updateCoin", """{"device_id":"d"}""", 400 },
        { "POST", "users/updateCoin", """{"coin":5}""", 400 },
        { "POST", "users/updateCoin", """{"coin":"5","device_id":"d"}""", 400 },
        { "POST", "users/updateCoin", """{"coin":5.5,"device_id":"d"}""", 400 },
        { "POST", "users/updateCoin", """{"coin":null,"device_id":"d"}""", 400 },
        { "POST", "users/updateCoin", """{"coin":5,"device_id":7}""", 400 },
        { "POST", "users/updateCoin", """{"coin":99999999999,"device_id":"d"}""", 400 },
        { "POST", "users/changeDisplayname", """{"display_name":["Ann"],"device_id":"d"}""", 400 },
        { "GET", "leaderboard/getLeaderboardAllTime", """{"page":1}""", 400 },
        // Values past the caps.
        { "POST", "users/updateCoin", """{"coin":-1,"device_id":"d"}""", 400 },
        { "POST", "users/updateCoin", """{"coin":10000001,"device_id":"d"}""", 400 },
        { "POST", "users/plusCoins", """{"amount":10001,"device_id":"d"}""", 400 },
        { "POST", "users/plusCoins", """{"amount":-100,"device_id":"d"}""", 400 },
        { "POST", "users/minusCoins", """{"amount":-100,"device_id":"d"}""", 400 },
        { "POST", "users/updateLevel", """{"level":0,"device_id":"d"}""", 400 },
        { "POST", "users/updateExp", """{"exp":-5,"device_id":"d"}""", 400 },
        { "POST", "users/changeAvatar", """{"avatar_id":256,"device_id":"d"}""", 400 },
        { "POST", "users/updateProp", """{"prop_id":2,"amount":5,"device_id":"d"}""", 400 },
        { "POST", "users/updateProp", """{"prop_id":1,"amount":100001,"device_id":"d"}""", 400 },
        { "POST", "leaderboard/updateBestScore", """{"best_score":10000001,"device_id":"d"}""", 400 },
        { "POST", "leaderboard/updateBestScore", """{"best_score":-1,"device_id":"d"}""", 400 },
        { "GET", "leaderboard/getLeaderboardAllTime", """{"page":0,"page_size":20}""", 400 },
        { "GET", "leaderboard/getLeaderboardAllTime", """{"page":1,"page_size":0}""", 400 },
        { "GET", "leaderboard/getLeaderboardCurrentMonth", """{"page":1,"page_size":101}""", 400 },
        { "POST", "users/updateCoin", $$"""{"coin":5,"device_id":"{{new string('d', 129)}}"}""", 400 },
        // Display names: empty, too long, control characters, direction overrides, half a character.
        { "POST", "users/changeDisplayname", """{"display_name":"","device_id":"d"}""", 400 },
        { "POST", "users/changeDisplayname", """{"display_name":"   ","device_id":"d"}""", 400 },
        { "POST", "users/changeDisplayname", $$"""{"display_name":"{{new string('a', 33)}}","device_id":"d"}""", 400 },
        { "POST", "users/changeDisplayname", """{"display_name":"Ann\nAdmin","device_id":"d"}""", 400 },
        { "POST", "users/changeDisplayname", """{"display_name":"Ann\u0000","device_id":"d"}""", 400 },
        { "POST", "users/changeDisplayname", """{"display_name":"\u202Enna","device_id":"d"}""", 400 },
        { "POST", "users/changeDisplayname", """{"display_name":"Ann\ud800","device_id":"d"}""", 400 },
        { "POST", "users/updateUserProfile", """{"coin":1,"exp":1,"level":1,"prop_id":1,"prop_amount":1,"best_score":1,"avatar_id":1,"display_name":"\t","device_id":"d"}""", 400 },
        // Names that show nothing: zero-width, joiners, blank fillers, a lone combining mark, soft hyphens.
        { "POST", "users/changeDisplayname", """{"display_name":"\u200b\u200b","device_id":"d"}""", 400 },
        { "POST", "users/changeDisplayname", """{"display_name":" \u200d\u2060\ufeff ","device_id":"d"}""", 400 },
        { "POST", "users/changeDisplayname", """{"display_name":"\u3164\u3164","device_id":"d"}""", 400 },
        { "POST", "users/changeDisplayname", """{"display_name":"\u2800","device_id":"d"}""", 400 },
        { "POST", "users/changeDisplayname", """{"display_name":"\u0301\u20dd","device_id":"d"}""", 400 },
        { "POST", "users/changeDisplayname", """{"display_name":"\u00ad\u00ad","device_id":"d"}""", 400 },
        { "POST", "users/changeDisplayname", """{"display_name":"\udb40\udc41\udb40\udc42","device_id":"d"}""", 400 },
        { "POST", "users/updateUserProfile", """{"coin":1,"exp":1,"level":1,"prop_id":1,"prop_amount":1,"best_score":1,"avatar_id":1,"display_name":"\u200b","device_id":"d"}""", 400 },
        // A key given twice, however it is spelt, and at whatever depth.
        { "POST", "users/updateCoin", """{"coin":7,"coin":9999999,"device_id":"d"}""", 400 },
        { "POST", "users/updateCoin", """{"coin":7,"co\u0069n":9999999,"device_id":"d"}""", 400 },
        { "POST", "users/updateCoin", """{"coin":7,"device_id":"d","extra":{"a":1,"a":2}}""", 400 },
        // Nested too deep inside a key the service doesn't know.
        { "POST", "users/updateCoin", $$"""{"coin":7,"device_id":"d","extra":{{Nested(64)}}}""", 400 },
        // Unknown paths and wrong methods.
        { "POST", "users/giveMeCoins", """{"device_id":"d"}""", 404 },
        { "POST", "users/social/loginFB", """{"device_id":"d"}""", 404 },
        { "POST", "users/getProfile", """{"device_id":"d"}""", 405 },
        { "GET", "users/updateCoin", """{"coin":5,"device_id":"d"}""", 405 },
        { "DELETE", "leaderboard/updateBestScore", """{"best_score":5,"device_id":"d"}""", 405 },
    };

    [Theory, MemberData(nameof(Refused))]
    public async Task A_refused_request_gets_an_error_status_with_a_ResBase_and_changes_nothing(string method, string path, string body, int status)
    {
        var host = await SharedHosts.Get(ServiceHost.Sqlite);
        // A valid token goes with each request, so the refusal must come from the request itself.
        var token = await host.SignInAsync(AccountCallTests.NewSubject(), "Ann");
        // The raw profile text is kept, so that a change to any field in it shows in the
        // comparison after the call.
        var before = (await host.Client.ProfileAsync(token)).Body;

        var answer = await host.Client.SendAsync(method, path, body, token);

        Assert.True(answer.Status == status, $"{method} {path} {body}: {answer.Status} {answer.Body}");
        Assert.Equal(["success", "message"], Answer.Keys(answer.Json));
        // A plain refusal has success 0; -1 is kept for a token that a newer sign-in has replaced.
        Assert.Equal(0, answer.Success);
        Assert.NotEmpty(answer.Json.GetProperty("message").GetString()!);
        Assert.Equal(before, (await host.Client.ProfileAsync(token)).Body);
        // The profile does not show scores, so the refused score rows are checked here: a player
        // without a stored score has no rank, which answers 404.
        var board = await host.Client.SendAsync("GET", "leaderboard/getUserRankAllTime", """{"device_id":"d"}""", token);
        Assert.Equal(404, board.Status);
    }

    /// <summary>
    /// The outer object counts as a level, so Nested(8) inside it makes nine and is already
    /// refused. The row with a repeated key behind the deep list expects both reasons in one
    /// message, so reading must go on past the depth limit. Cutting the last bracket off Nested(64)
    /// leaves the JSON unbalanced, and that is then the reason given, not the depth.
    /// </summary>
    public static TheoryData<string, string> Explained => new()
    {
        { """{"coin":7,"coin":9999999,"device_id":"d"}""", "gives a key more than once" },
        { $$"""{"coin":7,"device_id":"d","extra":{{Nested(64)}}}""", "nests objects or lists more than 8 deep" },
        { $$"""{"coin":7,"device_id":"d","extra":{{Nested(8)}}}""", "nests objects or lists more than 8 deep" },
        { $$"""{"coin":7,"device_id":"d","extra":{{Nested(64)}},"coin":1}""", "more than 8 deep and gives a key more than once" },
        { """{"coin":7,"device_id":"d",}""", "not valid JSON" },
        { """{"coin":7,"device_id":"d""", "not valid JSON" },
        { $$"""{"coin":7,"device_id":"d","extra":{{Nested(64)[..^1]}}}""", "not valid JSON" },
    };

    [Theory, MemberData(nameof(Explained))]
    public async Task A_body_that_cant_be_read_is_told_why(string body, string message)
    {
        var host = await SharedHosts.Get(ServiceHost.Sqlite);
        var token = await host.SignInAsync(AccountCallTests.NewSubject());
        var answer = await host.Client.SendAsync("POST", "users/updateCoin", body, token);
        Assert.Equal(400, answer.Status);
        // A part of the message is enough, so the text around it may change without breaking the
        // rows.
        Assert.Contains(message, answer.Json.GetProperty("message").GetString());
    }

    /// <summary>
    /// These are ordinary literals, so C# decodes the escapes and the body carries the characters
    /// themselves. The rows mix marks that are refused on their own with something visible: a
    /// joiner between emoji, a filler before "Bo", a combining accent after "Zoe".
    /// </summary>
    [Theory]
    [InlineData("Ann\u200b")]
    [InlineData("\ud83d\udc68\u200d\ud83d\udc69\u200d\ud83d\udc67")]
    [InlineData("Zoe\u0301")]
    [InlineData("\u3164Bo")]
    [InlineData("\u00e9")]
    [InlineData(" . ")]
    public async Task A_name_that_shows_something_is_taken_as_it_stands(string escaped)
    {
        var host = await SharedHosts.Get(ServiceHost.Sqlite);
        var token = await host.SignInAsync(AccountCallTests.NewSubject());
        var answer = await host.Client.SendAsync("POST", "users/changeDisplayname", $$"""{"display_name":"{{escaped}}","device_id":"d"}""", token);
        Assert.True(answer.Status == 200, answer.Body);
        // The name is read by a JSON parser just as the body is. The exact comparison means that
        // the spaces in " . " are kept and that the e and its combining accent are not merged into
        // one character.
        var expected = System.Text.Json.JsonDocument.Parse($"\"{escaped}\"").RootElement.GetString();
        Assert.Equal(expected, (await host.Client.ProfileAsync(token)).Json.GetProperty("data").GetProperty("display_name").GetString());
    }

    /// <summary>A JSON value <paramref name="depth"/> lists deep.</summary>
    private static string Nested(int depth) => new string('[', depth) + new string(']', depth);

    /// <summary>
    /// The header must hold the bare token: the row with "Bearer" contains a valid one and is still
    /// refused. Null and the empty text are separate rows, since one stands for no header and the
    /// other for a header without content.
    /// </summary>
    public static TheoryData<string, string?> BadTokens => new()
    {
        { "no Authorization header", null },
        { "an empty token", "" },
        { "a token of ours with a scheme word", "Bearer {token}" },
        { "a made-up token", "d3JvbmctdG9rZW4td3JvbmctdG9rZW4td3JvbmctdG9rZW4" },
        { "a very long token", new string('x', 5000) },
    };

    [Theory, MemberData(nameof(BadTokens))]
    public async Task A_call_without_a_valid_token_is_refused_with_401(string why, string? header)
    {
        var host = await SharedHosts.Get(ServiceHost.Sqlite);
        var token = await host.SignInAsync(AccountCallTests.NewSubject());
        // A read and a write from both the users and the leaderboard calls, so that a token check
        // missing on one of them would show.
        foreach (var (method, path, body) in new[]
        {
            ("GET", "users/getProfile", """{"device_id":"d"}"""),
            ("POST", "users/updateCoin", """{"coin":77,"device_id":"d"}"""),
            ("POST", "leaderboard/updateBestScore", """{"best_score":77,"device_id":"d"}"""),
            ("GET", "leaderboard/getUserRankCurrentMonth", """{"device_id":"d"}"""),
        })
        {
            // A null header stays null through the ?. and rows without the placeholder pass
            // unchanged.
            var answer = await host.Client.SendAsync(method, path, body, header?.Replace(Token, token));
            Assert.True(answer.Status == 401, $"{why}, {path}: {answer.Status} {answer.Body}");
            Assert.Equal(0, answer.Success);
        }
        // The real token still works after the refusals, and a balance of 0 shows that the 77
        // coins were not stored.
        Assert.Equal(0, (await host.Client.ProfileAsync(token)).Json.GetProperty("data").GetProperty("coin").GetInt32());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task An_oversize_body_is_refused_whether_its_length_is_declared_or_streamed(bool declared)
    {
        var host = await SharedHosts.Get(ServiceHost.Sqlite);
        var token = await host.SignInAsync(AccountCallTests.NewSubject());
        // The padding alone is 64 * 1024 = 65536 bytes, and the JSON around it adds more. The
        // name, the device and the token are in order, so the size is what gets the request
        // refused.
        var body = $$"""{"display_name":"Ann","device_id":"d","padding":"{{new string('p', 64 * 1024)}}"}""";
        using var http = new HttpClient { BaseAddress = host.Client.BaseAddress };
        using var request = new HttpRequestMessage(HttpMethod.Post, "users/changeDisplayname");
        // The header takes a bare token with no scheme in front, so it is added without HttpClient
        // checking its form.
        request.Headers.TryAddWithoutValidation("Authorization", token);
        // A byte array has a known length, which goes out as Content-Length. The stream hides its
        // length, so the service finds out that the body is too large while reading it.
        HttpContent content = declared
            ? new ByteArrayContent(Encoding.UTF8.GetBytes(body))
            : new StreamContent(new UnknownLengthStream(Encoding.UTF8.GetBytes(body)));
        content.Headers.ContentType = new MediaTypeHeaderValue("application/json");
        request.Content = content;

        using var response = await http.SendAsync(request);

        Assert.Equal(413, (int)response.StatusCode);
        // The raw text is searched, so this depends on the service writing its JSON without a
        // space after the colon.
        Assert.Contains("\"success\":0", await response.Content.ReadAsStringAsync());
    }

    [Theory]
    [InlineData("text/plain")]
    [InlineData("application/x-www-form-urlencoded")]
    [InlineData(null)]
    public async Task A_body_that_is_not_sent_as_JSON_is_refused(string? contentType)
    {
        var host = await SharedHosts.Get(ServiceHost.Sqlite);
        using var http = new HttpClient { BaseAddress = host.Client.BaseAddress };
        using var request = new HttpRequestMessage(HttpMethod.Get, "leaderboard/getLeaderboardAllTime");
        // The body is valid JSON for this call, so the content type is what gets it refused. No
        // token is sent either, and the answer is still 415 and not 401: the type is judged before
        // the token.
        var content = new ByteArrayContent("""{"page":1,"page_size":20}"""u8.ToArray());
        // Null leaves the request without a Content-Type header, which must be refused like a
        // wrong one.
        content.Headers.ContentType = contentType is null ? null : new MediaTypeHeaderValue(contentType);
        request.Content = content;
        using var response = await http.SendAsync(request);
        Assert.Equal(415, (int)response.StatusCode);
    }

    /// <summary>A body sent chunked, so the service can't see its size before reading it.</summary>
    private sealed class UnknownLengthStream(byte[] bytes) : MemoryStream(bytes)
    {
        /// <summary>
        /// StreamContent takes a length just from a stream that can seek, so false here keeps
        /// Content-Length out of the request.
        /// </summary>
        public override bool CanSeek => false;
    }
}
