/*
 * Plays the game's side of an OpenID Connect code sign-in with PKCE against the service's
 * development provider. AuthorizeAsync fetches the sign-in page, posts its form and takes the code
 * from the redirect; ExchangeAsync then trades that code, with its verifier, for an ID token.
 * SignInThroughBrowserAsync runs both steps, and its result can be passed to the service's own
 * login. The other tests step into the same path with a wrong client, redirect, verifier or
 * challenge method, or a code already used, and expect a refusal.
 */
using System.Net;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace BlockPuzzle.Server.Tests;

/// <summary>The development provider signs a player in end to end, as the game would through the system browser.</summary>
public sealed partial class DevSignInTests
{
    private const string Client = "blockpuzzle-desktop";
    /// <summary>
    /// Nothing has to listen here, because the tests read the redirect's Location header instead of
    /// following it. The same value is sent when authorizing and when trading the code.
    /// </summary>
    private const string Redirect = "http://127.0.0.1:7890/signed-in";

    [Theory, MemberData(nameof(ServiceHost.Databases), MemberType = typeof(ServiceHost))]
    public async Task A_player_signs_in_through_the_development_provider_and_plays_online(string database)
    {
        await using var host = await DevHost(database);
        var (subject, idToken) = await SignInThroughBrowserAsync(host, "Ann");

        // The provider's ID token is not used for play: the service's login takes it and returns
        // the token that the later calls carry.
        var login = await host.Client.SendAsync("POST", "users/social/loginGG", ServiceHost.LoginBody(subject, "Ann", "dev-1", idToken));
        Assert.True(login.Status == 200, login.Body);
        Assert.True(login.Json.GetProperty("data").GetProperty("is_new").GetBoolean());
        var token = login.Json.GetProperty("data").GetProperty("token").GetString()!;
        Assert.Equal(200, (await host.Client.SendAsync("POST", "leaderboard/updateBestScore", """{"best_score":640,"device_id":"dev-1"}""", token)).Status);
        var rank = await host.Client.SendAsync("GET", "leaderboard/getUserRankAllTime", """{"device_id":"dev-1"}""", token);
        Assert.Equal(1, rank.Json.GetProperty("data").GetProperty("rank").GetInt32());

        // The same name is the same player next time.
        var (again, _) = await SignInThroughBrowserAsync(host, "Ann");
        Assert.Equal(subject, again);
    }

    [Fact]
    public async Task The_provider_refuses_other_clients_and_redirects_off_this_machine()
    {
        await using var host = await DevHost(ServiceHost.Sqlite);
        using var http = Browser(host);
        // Each case changes one value and keeps the other valid, so a refusal can be pinned to the
        // client or to the redirect.
        foreach (var (client, redirect) in new[] { ("someone-else", Redirect), (Client, "https://example.invalid/steal") })
        {
            var (_, challenge) = Pkce();
            var response = await http.GetAsync(AuthorizeAddress(client, redirect, challenge));
            // Refused on the spot: no redirect anywhere, no sign-in page.
            Assert.True(response.StatusCode is HttpStatusCode.BadRequest or HttpStatusCode.Unauthorized, $"{client} {redirect}: {response.StatusCode}");
            Assert.Null(response.Headers.Location);
        }
    }

    [Fact]
    public async Task The_provider_is_off_unless_configured()
    {
        // The shared host is enough here because the test needs no settings of its own. It is not
        // disposed, unlike the hosts other tests start for themselves.
        var host = await SharedHosts.Get(ServiceHost.Sqlite);
        using var http = Browser(host);
        var (_, challenge) = Pkce();
        // The address is the same well-formed one that opens the sign-in page when the provider is
        // on, so a 404 means the endpoint is absent, not that the request was bad.
        Assert.Equal(HttpStatusCode.NotFound, (await http.GetAsync(AuthorizeAddress(Client, Redirect, challenge))).StatusCode);
        Assert.Equal(HttpStatusCode.NotFound, (await http.GetAsync(".well-known/openid-configuration")).StatusCode);
    }

    [Fact]
    public async Task A_code_is_traded_once_only_and_only_for_its_own_verifier()
    {
        await using var host = await DevHost(ServiceHost.Sqlite);
        using var http = Browser(host);
        var (verifier, code) = await AuthorizeAsync(http, "Ann");

        // The verifier is well formed but belongs to no request. Trying it before the right one
        // also shows that a failed trade does not use up the code.
        var wrongVerifier = await ExchangeAsync(http, code, Pkce().Verifier);
        Assert.Equal(HttpStatusCode.BadRequest, wrongVerifier.StatusCode);
        var first = await ExchangeAsync(http, code, verifier);
        Assert.True(first.IsSuccessStatusCode, await first.Content.ReadAsStringAsync());
        // Once traded, the same code and verifier get nothing more, whether sent again later or both at once.
        var again = await Task.WhenAll(Enumerable.Range(0, 4).Select(_ => ExchangeAsync(http, code, verifier)));
        foreach (var answer in again)
        {
            Assert.Equal(HttpStatusCode.BadRequest, answer.StatusCode);
            Assert.Equal("invalid_grant", JsonDocument.Parse(await answer.Content.ReadAsStringAsync()).RootElement.GetProperty("error").GetString());
        }

        // Two codes raced against each other: each goes to exactly one of its traders.
        var codes = await Task.WhenAll(Enumerable.Range(0, 3).Select(i => AuthorizeAsync(http, "Bo" + i)));
        var raced = await Task.WhenAll(codes.SelectMany(c => new[] { ExchangeAsync(http, c.Code, c.Verifier), ExchangeAsync(http, c.Code, c.Verifier) }));
        // Six trades for three codes must give three successes. More would mean a code was traded
        // twice, fewer that a code was lost to both of its traders.
        Assert.Equal(codes.Length, raced.Count(r => r.IsSuccessStatusCode));
    }

    [Theory]
    [InlineData("plain")]
    [InlineData("")]
    [InlineData("S512")]
    public async Task Only_an_S256_challenge_is_taken_and_discovery_offers_only_that(string method)
    {
        await using var host = await DevHost(ServiceHost.Sqlite);
        using var http = Browser(host);
        var discovery = JsonDocument.Parse(await http.GetStringAsync(".well-known/openid-configuration")).RootElement;
        Assert.Equal(["S256"], discovery.GetProperty("code_challenge_methods_supported").EnumerateArray().Select(m => m.GetString()));

        var verifier = Pkce().Verifier;
        // The verifier itself is sent as the challenge, as the plain method would have it, so that
        // request is wrong only in its method. A zero-length method removes the parameter
        // altogether, which PKCE reads as plain.
        var address = AuthorizeAddress(Client, Redirect, verifier).Replace("&code_challenge_method=S256", method.Length > 0 ? "&code_challenge_method=" + method : "");
        var response = await http.GetAsync(address);

        // Refused on the spot: no sign-in page, no code.
        Assert.Equal(HttpStatusCode.BadRequest, response.StatusCode);
        Assert.DoesNotContain("dev_player_name", await response.Content.ReadAsStringAsync());
    }

    /// <summary>
    /// The caller owns the returned host and must dispose it.
    /// </summary>
    private static Task<ServiceHost> DevHost(string database) =>
        ServiceHost.StartAsync(database, new Dictionary<string, string?>
        {
            ["SignIn:Authority"] = "",
            ["SignIn:ClientId"] = "",
            ["DevSignIn:Enabled"] = "true",
        });

    /// <summary>What the game does with the system browser: authorize with PKCE, fill the page, trade the code.</summary>
    private static async Task<(string Subject, string IdToken)> SignInThroughBrowserAsync(ServiceHost host, string name)
    {
        using var http = Browser(host);
        var (verifier, code) = await AuthorizeAsync(http, name);
        var exchanged = await ExchangeAsync(http, code, verifier);
        var answer = JsonDocument.Parse(await exchanged.Content.ReadAsStringAsync()).RootElement;
        // The body is parsed before the status is checked so that a failure message can show the
        // provider's answer.
        Assert.True(exchanged.IsSuccessStatusCode, answer.ToString());
        var idToken = answer.GetProperty("id_token").GetString()!;
        // This constructor only decodes the token and does not check its signature; the service
        // does its own checking when the token is sent to its login.
        var claims = new Microsoft.IdentityModel.JsonWebTokens.JsonWebToken(idToken);
        Assert.Equal(name, claims.GetPayloadValue<string>("name"));
        return (claims.Subject, idToken);
    }

    /// <summary>Opens the sign-in page, signs in as <paramref name="name"/> and returns the code the redirect carries.</summary>
    private static async Task<(string Verifier, string Code)> AuthorizeAsync(HttpClient http, string name)
    {
        var (verifier, challenge) = Pkce();
        var page = await http.GetStringAsync(AuthorizeAddress(Client, Redirect, challenge));
        // The hidden fields carry the page's own data back with the form, so they are posted as
        // found. Decoding undoes the page's HTML escaping, for example &amp; back to &, and a
        // repeated field name would make ToDictionary throw.
        var fields = HiddenField().Matches(page).ToDictionary(m => WebUtility.HtmlDecode(m.Groups[1].Value), m => WebUtility.HtmlDecode(m.Groups[2].Value));
        fields["dev_player_name"] = name;
        var posted = await http.PostAsync("dev-signin/authorize", new FormUrlEncodedContent(fields));
        Assert.Equal(HttpStatusCode.Redirect, posted.StatusCode);
        var back = posted.Headers.Location!;
        Assert.StartsWith(Redirect, back.AbsoluteUri, StringComparison.Ordinal);
        var query = System.Web.HttpUtility.ParseQueryString(back.Query);
        // AuthorizeAddress sends this state, and the provider must hand it back unchanged beside
        // the code.
        Assert.Equal("state-1", query["state"]);
        return (verifier, query["code"]!);
    }

    /// <summary>
    /// The status is left for the caller to check, so refused trades can be examined as well as
    /// successful ones.
    /// </summary>
    private static Task<HttpResponseMessage> ExchangeAsync(HttpClient http, string code, string verifier) =>
        http.PostAsync("dev-signin/token", new FormUrlEncodedContent(new Dictionary<string, string>
        {
            ["grant_type"] = "authorization_code",
            ["code"] = code,
            ["redirect_uri"] = Redirect,
            ["client_id"] = Client,
            ["code_verifier"] = verifier,
        }));

    /// <summary>
    /// Redirects are not followed, since that would call an address where nothing listens and lose
    /// the Location header holding the code. Each client has its own cookie store, so it behaves
    /// like a separate browser.
    /// </summary>
    private static HttpClient Browser(ServiceHost host) =>
        new(new HttpClientHandler { AllowAutoRedirect = false }) { BaseAddress = host.Client.BaseAddress };

    /// <summary>
    /// The client and redirect are escaped because a URL contains reserved characters such as : and
    /// /. The challenge goes in as it is, since Base64Url yields only characters that are legal in
    /// a query.
    /// </summary>
    private static string AuthorizeAddress(string client, string redirect, string challenge) =>
        $"dev-signin/authorize?client_id={Uri.EscapeDataString(client)}&redirect_uri={Uri.EscapeDataString(redirect)}" +
        $"&response_type=code&scope=openid%20profile&state=state-1&code_challenge={challenge}&code_challenge_method=S256";

    /// <summary>
    /// 32 random bytes become 43 characters, the shortest verifier PKCE allows. The challenge
    /// hashes the verifier's ASCII text, not the raw bytes behind it.
    /// </summary>
    private static (string Verifier, string Challenge) Pkce()
    {
        var verifier = Base64Url(RandomNumberGenerator.GetBytes(32));
        return (verifier, Base64Url(SHA256.HashData(Encoding.ASCII.GetBytes(verifier))));
    }

    /// <summary>
    /// The bytes FB FF encode to "+/8=" in ordinary Base64 and come out here as "-_8".
    /// </summary>
    private static string Base64Url(byte[] bytes) => Convert.ToBase64String(bytes).TrimEnd('=').Replace('+', '-').Replace('/', '_');

    /// <summary>
    /// The match depends on this exact attribute order, spacing and quoting, so a change to the
    /// page's markup can leave the form without its hidden fields.
    /// </summary>
    [GeneratedRegex("<input type=\"hidden\" name=\"([^\"]*)\" value=\"([^\"]*)\">")]
    private static partial Regex HiddenField();
}
