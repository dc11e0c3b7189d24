using System.Security.Claims;
using System.Security.Cryptography;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.IdentityModel.JsonWebTokens;
using Microsoft.IdentityModel.Tokens;

namespace BlockPuzzle.Server.Tests;

/// <summary>
/// A sign-in provider on loopback for the tests: it publishes a discovery document and one signing key, and mints
/// ID tokens the tests shape (expired, for another audience, signed by a key it never published...).
/// </summary>
public sealed class TestIdentityProvider : IAsyncDisposable
{
    public const string ClientId = "blockpuzzle-tests";

    private readonly WebApplication app;
    private readonly RsaSecurityKey key;
    private readonly Func<DateTimeOffset> now;

    private TestIdentityProvider(WebApplication app, RsaSecurityKey key, Func<DateTimeOffset> now)
    {
        this.app = app;
        this.key = key;
        this.now = now;
    }

    public string Issuer { get; private set; } = "";

    public static async Task<TestIdentityProvider> StartAsync(Func<DateTimeOffset> now)
    {
        var key = NewKey("published");
        var builder = WebApplication.CreateSlimBuilder();
        builder.WebHost.UseUrls("http://127.0.0.1:0");
        var app = builder.Build();
        var provider = new TestIdentityProvider(app, key, now);
        app.MapGet("/.well-known/openid-configuration", (HttpContext context) => Results.Json(new Dictionary<string, object>
        {
            ["issuer"] = provider.Issuer,
            ["jwks_uri"] = provider.Issuer + "keys",
            ["id_token_signing_alg_values_supported"] = new[] { "RS256" },
        }));
        app.MapGet("/keys", () =>
        {
            var jwk = JsonWebKeyConverter.ConvertFromRSASecurityKey(new RsaSecurityKey(key.Rsa.ExportParameters(false)) { KeyId = key.KeyId });
            return Results.Json(new { keys = new[] { new { kty = jwk.Kty, use = "sig", kid = jwk.Kid, alg = "RS256", n = jwk.N, e = jwk.E } } });
        });
        await app.StartAsync();
        provider.Issuer = app.Urls.Single() + "/";
        return provider;
    }

    /// <summary>
    /// An ID token; by default a good one for <see cref="ClientId"/>, issued two hours before the service's now and
    /// valid for an hour from it. Each is a token of its own (its own id), as each sign-in at a provider is.
    /// </summary>
    /// <param name="issuedIn">When it says it was issued, from the service's now; <see cref="Undated"/> leaves it out.</param>
    public string Mint(string subject, string name = "Ann", string? audience = null, string? issuer = null,
        TimeSpan? expiresIn = null, SecurityKey? signedWith = null, TimeSpan? issuedIn = null)
    {
        var at = now();
        var issued = issuedIn ?? TimeSpan.FromHours(-2);
        return new JsonWebTokenHandler { SetDefaultTimesOnTokenCreation = false }.CreateToken(new SecurityTokenDescriptor
        {
            Issuer = issuer ?? Issuer,
            Audience = audience ?? ClientId,
            Subject = new ClaimsIdentity([new Claim("sub", subject), new Claim("name", name), new Claim("jti", Guid.NewGuid().ToString("N"))]),
            IssuedAt = issued == Undated ? null : (at + issued).UtcDateTime,
            NotBefore = at.UtcDateTime.AddHours(-2),
            Expires = (at + (expiresIn ?? TimeSpan.FromHours(1))).UtcDateTime,
            SigningCredentials = new SigningCredentials(signedWith ?? key, SecurityAlgorithms.RsaSha256),
        });
    }

    /// <summary>For <c>issuedIn</c>: a token that doesn't say when it was issued.</summary>
    public static readonly TimeSpan Undated = TimeSpan.MinValue;

    public static RsaSecurityKey NewKey(string id) => new(RSA.Create(2048)) { KeyId = id };

    public async ValueTask DisposeAsync() => await app.DisposeAsync();
}
