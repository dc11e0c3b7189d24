/*
 * Posts ID tokens to users/social/loginGG and checks the answer together with what the sign-in
 * leaves behind: accounts, rows in used_id_tokens, log lines and the SQLite files. The host's
 * Provider mints a token for a fresh subject, ServiceHost.LoginBody puts it in a request, and the
 * returned Answer gives the status and JSON to assert on. The table of bad tokens runs on a shared
 * host, kept apart by its fresh subjects. The other tests start a host of their own, because they
 * move its clock, change its settings, or read its log or database as a whole.
 */
using Microsoft.IdentityModel.JsonWebTokens;
using Microsoft.IdentityModel.Tokens;

namespace BlockPuzzle.Server.Tests;

/// <summary>The service trusts <c>gg_id</c> only after the ID token in <c>access_token</c> checks out.</summary>
public sealed class SignInTests
{
    /// <summary>
    /// The first value picks the token in the switch of the test below; the second only completes
    /// the failure message. A kind without an arm there falls through to the empty token, as
    /// "empty" does on purpose, so a misspelt kind would still pass while testing the wrong thing.
    /// </summary>
    public static TheoryData<string, string> Refused => new()
    {
        { "forged", "signed with a key the provider never published" },
        { "expired", "expired an hour ago" },
        { "audience", "issued to another client" },
        { "issuer", "issued by someone else" },
        { "subject", "names another player" },
        { "unsigned", "has no signature" },
        { "garbage", "is not a token at all" },
        { "empty", "is missing" },
        { "future", "says it was issued ten minutes from now" },
        { "long-lived", "is made to last a hundred years" },
        { "undated", "doesn't say when it was issued" },
    };

    [Theory, MemberData(nameof(Refused))]
    public async Task A_bad_ID_token_is_refused_and_makes_no_account(string kind, string why)
    {
        var host = await SharedHosts.Get(ServiceHost.Sqlite);
        var subject = AccountCallTests.NewSubject();
        var provider = host.Provider;
        // Apart from the last two, each arm spoils one thing, so that a refusal points at one
        // check. The forged key carries the same key id as the real one, so only the signature can
        // give it away. The expired token was issued two hours ago and ended one hour ago, which
        // keeps its times in order. The unsigned one is built by hand because Mint signs whatever
        // it makes.
        var idToken = kind switch
        {
            "forged" => provider.Mint(subject, signedWith: TestIdentityProvider.NewKey("published")),
            "expired" => provider.Mint(subject, expiresIn: TimeSpan.FromHours(-1)),
            "audience" => provider.Mint(subject, audience: "someone-elses-game"),
            "issuer" => provider.Mint(subject, issuer: "https://issuer.invalid/"),
            "subject" => provider.Mint(AccountCallTests.NewSubject()),
            "unsigned" => new JsonWebTokenHandler().CreateToken(new SecurityTokenDescriptor
            {
                Issuer = provider.Issuer, Audience = TestIdentityProvider.ClientId,
                Claims = new Dictionary<string, object> { ["sub"] = subject },
                Expires = host.Clock.GetUtcNow().AddHours(1).UtcDateTime,
            }),
            "future" => provider.Mint(subject, issuedIn: TimeSpan.FromMinutes(10)),
            "long-lived" => provider.Mint(subject, expiresIn: TimeSpan.FromDays(36_525)),
            "undated" => provider.Mint(subject, issuedIn: TestIdentityProvider.Undated),
            "garbage" => "not.a.token",
            _ => "",
        };

        var answer = await host.Client.SendAsync("POST", "users/social/loginGG", ServiceHost.LoginBody(subject, "Mallory", "dev-1", idToken));

        // Assert.True is used for its message, which names the kind of token and shows the body; a
        // plain comparison would show only two numbers.
        Assert.True(answer.Status == 401, $"a token that {why}: {answer.Status} {answer.Body}");
        // Exactly these two keys: a refusal carries no data object, and so no session token.
        Assert.Equal(["success", "message"], Answer.Keys(answer.Json));
        Assert.Equal(0, answer.Success);
        // The player's own later sign-in is still the one that makes the account.
        var real = await host.Client.SendAsync("POST", "users/social/loginGG", ServiceHost.LoginBody(subject, "Ann", "dev-1", provider.Mint(subject)));
        // is_new is true only if the refused attempt above left no account behind for this
        // subject.
        Assert.True(real.Json.GetProperty("data").GetProperty("is_new").GetBoolean());
    }

    [Theory, MemberData(nameof(ServiceHost.Databases), MemberType = typeof(ServiceHost))]
    public async Task An_ID_token_signs_in_once_only(string database)
    {
        await using var host = await ServiceHost.StartAsync(database);
        var subject = AccountCallTests.NewSubject();
        var idToken = host.Provider.Mint(subject);
        var first = await SignInAsync(host, subject, idToken);
        Assert.Equal(200, first.Status);
        var token = first.Json.GetProperty("data").GetProperty("token").GetString()!;

        // A copy of it gets nothing, and the device it signed in stays signed in.
        var replay = await SignInAsync(host, subject, idToken);
        Assert.True(replay.Status == 401, replay.Body);
        Assert.Equal(0, replay.Success);
        Assert.Equal(200, (await host.Client.ProfileAsync(token)).Status);

        // Sent twice at once, it signs in once.
        var twice = host.Provider.Mint(subject);
        // Either request may win the race, so the statuses are sorted before comparing: one 200
        // and one 401, in whichever order they came.
        var both = await Task.WhenAll(SignInAsync(host, subject, twice), SignInAsync(host, subject, twice));
        Assert.Equal([200, 401], both.Select(a => a.Status).Order());

        // Once they have expired the tokens are forgotten; they would be refused for their expiry anyway.
        host.Clock.Advance(TimeSpan.FromHours(2));
        // Minted after the clock moved, so it is valid for an hour from the new time, while the
        // two earlier tokens ended an hour ago.
        Assert.Equal(200, (await SignInAsync(host, subject, host.Provider.Mint(subject))).Status);
        var db = (BlockPuzzle.Server.Storage.Database)host.Services.GetService(typeof(BlockPuzzle.Server.Storage.Database))!;
        // Three tokens have been accepted by now: idToken, one copy of twice, and the one just
        // minted. Only the last is unexpired, so one row is left.
        Assert.Equal(1, await db.ReadAsync(c => Dapper.SqlMapper.ExecuteScalarAsync<int>(c, "SELECT COUNT(*) FROM used_id_tokens")));
        Assert.Equal(401, (await SignInAsync(host, subject, idToken)).Status);
    }

    /// <summary>
    /// Name and device are fixed, so that two calls for one subject differ in nothing but the ID
    /// token.
    /// </summary>
    private static Task<Answer> SignInAsync(ServiceHost host, string subject, string idToken) =>
        host.Client.SendAsync("POST", "users/social/loginGG", ServiceHost.LoginBody(subject, "Ann", "dev-1", idToken));

    [Fact]
    public async Task Sign_in_is_refused_clearly_when_no_provider_is_set_up()
    {
        // Blank values override whatever sign-in settings the host would start with. The token
        // sent below is still a good one, so the 503 comes from the missing setup and not from the
        // token.
        await using var host = await ServiceHost.StartAsync(ServiceHost.Sqlite, new Dictionary<string, string?>
        {
            ["SignIn:Authority"] = "",
            ["SignIn:ClientId"] = "",
        });
        var subject = AccountCallTests.NewSubject();
        var answer = await host.Client.SendAsync("POST", "users/social/loginGG", ServiceHost.LoginBody(subject, "Ann", "dev-1", host.Provider.Mint(subject)));
        Assert.Equal(503, answer.Status);
        Assert.Equal(0, answer.Success);
    }

    [Fact]
    public async Task No_token_ID_token_or_header_reaches_the_log()
    {
        await using var host = await ServiceHost.StartAsync(ServiceHost.Sqlite);
        var subject = AccountCallTests.NewSubject();
        var idToken = host.Provider.Mint(subject);
        var login = await host.Client.SendAsync("POST", "users/social/loginGG", ServiceHost.LoginBody(subject, "Ann", "dev-1", idToken));
        var token = login.Json.GetProperty("data").GetProperty("token").GetString()!;
        await host.Client.ProfileAsync(token);
        // A coin that is not a number, sent with a valid session token, takes a failing request
        // through the log as well.
        await host.Client.SendAsync("POST", "users/updateCoin", """{"coin":"oops","device_id":"dev-1"}""", token);
        // The extra letter spoils the signature, so this is a refused sign-in whose token still
        // contains the original payload and signature searched for below.
        await host.Client.SendAsync("POST", "users/social/loginGG", ServiceHost.LoginBody(subject, "Ann", "dev-1", idToken + "x"));

        // Without this, an empty log would pass the loop without checking anything.
        Assert.NotEmpty(host.Log.Lines);
        foreach (var line in host.Log.Lines)
        {
            Assert.DoesNotContain(token, line);
            // A signed token is header.payload.signature. Payload and signature are searched for
            // separately, so a line holding just one of them is caught too.
            Assert.DoesNotContain(idToken.Split('.')[1], line);
            Assert.DoesNotContain(idToken.Split('.')[2], line);
        }
    }

    [Fact]
    public async Task Tokens_are_kept_only_as_hashes()
    {
        await using var host = await ServiceHost.StartAsync(ServiceHost.Sqlite);
        var token = await host.SignInAsync(AccountCallTests.NewSubject());
        var db = (BlockPuzzle.Server.Storage.SqliteDatabase)host.Services.GetService(typeof(BlockPuzzle.Server.Storage.Database))!;
        // The log is read first: a checkpoint may fold it into the main file and delete it at any moment,
        // and then the main file read after it holds what the log had.
        var log = ReadIfPresent(db.File + "-wal");
        // The files are binary, but bytes that are not valid UTF-8 only turn into replacement
        // characters; ASCII text such as a token stays searchable.
        var file = System.Text.Encoding.UTF8.GetString([.. File.ReadAllBytes(db.File), .. log]);
        Assert.DoesNotContain(token, file);
        // Finding the hash shows that the sign-in really is in the bytes read; otherwise the
        // token's absence would prove nothing.
        Assert.Contains(BlockPuzzle.Server.Storage.Tokens.Hash(token), file);
    }

    private static byte[] ReadIfPresent(string path)
    {
        // Reading and catching, rather than asking first whether the file exists, also covers a
        // log deleted between the two steps.
        try { return File.ReadAllBytes(path); }
        catch (FileNotFoundException) { return []; }
    }
}
