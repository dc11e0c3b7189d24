using System.Net;
using BlockPuzzle.Server.Protocol;
using BlockPuzzle.Server.Storage;
using Microsoft.AspNetCore.Http;
using Microsoft.IdentityModel.JsonWebTokens;
using Microsoft.IdentityModel.Protocols;
using Microsoft.IdentityModel.Protocols.OpenIdConnect;
using Microsoft.IdentityModel.Tokens;

namespace BlockPuzzle.Server.SignIn;

/// <summary>
/// The player a verified ID token names: the provider's subject id and, when it gives one, a name; with the hash
/// that tells the token from others and the moment until it must be remembered as taken.
/// </summary>
public sealed record SignedInPlayer(string Subject, string? Name, string TokenHash, DateTimeOffset KeptUntil);

/// <summary>
/// Checks the social sign-in's ID token before the service trusts who signs in: signed by one of the provider's
/// published keys, issued by the provider, for this game's client id, not expired, not issued in the future and
/// not made to last longer than a day. The provider's discovery document and keys are fetched from its authority
/// and refreshed when a token names a key not seen yet.
/// </summary>
public sealed class IdTokenVerifier
{
    private static readonly TimeSpan ClockSkew = TimeSpan.FromMinutes(2);

    /// <summary>Providers issue ID tokens for minutes or an hour; one made to last longer is not taken.</summary>
    private static readonly TimeSpan MaxLifetime = TimeSpan.FromDays(1);

    private readonly Func<Uri?> authority;
    private readonly string? clientId;
    private readonly TimeProvider clock;
    private readonly HttpClient http;
    private readonly JsonWebTokenHandler handler = new();
    private readonly Lock gate = new();
    private ConfigurationManager<OpenIdConnectConfiguration>? configuration;

    /// <param name="authority">The provider's issuer address, asked for at the first sign-in (the development provider's is known only once the service listens).</param>
    public IdTokenVerifier(Func<Uri?> authority, string? clientId, TimeProvider clock, HttpClient http)
    {
        this.authority = authority;
        this.clientId = clientId;
        this.clock = clock;
        this.http = http;
    }

    public async Task<SignedInPlayer> VerifyAsync(string idToken, CancellationToken cancel)
    {
        var manager = Configuration();
        if (string.IsNullOrEmpty(idToken))
        {
            throw ServiceError.Unauthorized("Sign-in refused: no ID token in 'access_token'.");
        }
        var result = await ValidateAsync(manager, idToken, cancel);
        if (result.Exception is SecurityTokenSignatureKeyNotFoundException)
        {
            // The provider may have rolled its keys since they were fetched: fetch them again, once.
            manager.RequestRefresh();
            result = await ValidateAsync(manager, idToken, cancel);
        }
        if (!result.IsValid)
        {
            throw ServiceError.Unauthorized(Reason(result.Exception));
        }
        var token = (JsonWebToken)result.SecurityToken;
        if (string.IsNullOrEmpty(token.Subject))
        {
            throw ServiceError.Unauthorized("Sign-in refused: the ID token names no subject.");
        }
        var issued = token.IssuedAt;
        if (issued == DateTime.MinValue)
        {
            throw ServiceError.Unauthorized("Sign-in refused: the ID token doesn't say when it was issued.");
        }
        if (issued > clock.GetUtcNow().UtcDateTime + ClockSkew)
        {
            throw ServiceError.Unauthorized("Sign-in refused: the ID token is dated in the future.");
        }
        if (token.ValidTo - issued > MaxLifetime)
        {
            throw ServiceError.Unauthorized("Sign-in refused: the ID token is made to last longer than a day.");
        }
        // The signed part is what the provider issued: another encoding of its signature must not make it a new token.
        var signed = idToken[..idToken.LastIndexOf('.')];
        return new SignedInPlayer(token.Subject, token.TryGetPayloadValue<string>("name", out var name) ? name : null,
            Tokens.Hash(signed), new DateTimeOffset(token.ValidTo, TimeSpan.Zero) + ClockSkew);
    }

    private async Task<TokenValidationResult> ValidateAsync(ConfigurationManager<OpenIdConnectConfiguration> manager, string idToken, CancellationToken cancel)
    {
        OpenIdConnectConfiguration provider;
        try
        {
            provider = await manager.GetConfigurationAsync(cancel);
        }
        catch (Exception exception) when (exception is InvalidOperationException or IOException or HttpRequestException)
        {
            throw new ServiceError(StatusCodes.Status503ServiceUnavailable, "Sign-in is unavailable: the provider's keys can't be read.");
        }
        return await handler.ValidateTokenAsync(idToken, new TokenValidationParameters
        {
            ValidIssuer = provider.Issuer,
            ValidAudience = clientId,
            IssuerSigningKeys = provider.SigningKeys,
            RequireSignedTokens = true,
            RequireExpirationTime = true,
            ValidateLifetime = true,
            ClockSkew = ClockSkew,
            LifetimeValidator = IsCurrent,
            ValidAlgorithms = [SecurityAlgorithms.RsaSha256, SecurityAlgorithms.RsaSha384, SecurityAlgorithms.RsaSha512,
                SecurityAlgorithms.EcdsaSha256, SecurityAlgorithms.EcdsaSha384, SecurityAlgorithms.RsaSsaPssSha256],
        });
    }

    private bool IsCurrent(DateTime? notBefore, DateTime? expires, SecurityToken token, TokenValidationParameters parameters)
    {
        var now = clock.GetUtcNow().UtcDateTime;
        return expires is { } end && now < end + ClockSkew && (notBefore is not { } start || now >= start - ClockSkew);
    }

    private ConfigurationManager<OpenIdConnectConfiguration> Configuration()
    {
        lock (gate)
        {
            if (configuration is not null) return configuration;
            if (authority() is not { } issuer || string.IsNullOrEmpty(clientId))
            {
                throw new ServiceError(StatusCodes.Status503ServiceUnavailable, "Sign-in is not set up on this service.");
            }
            var metadata = new Uri(issuer.AbsoluteUri.TrimEnd('/') + "/.well-known/openid-configuration");
            configuration = new ConfigurationManager<OpenIdConnectConfiguration>(
                metadata.AbsoluteUri,
                new OpenIdConnectConfigurationRetriever(),
                new HttpDocumentRetriever(http) { RequireHttps = !IsLoopback(issuer) });
            return configuration;
        }
    }

    public static bool IsLoopback(Uri address) =>
        address.IsLoopback || (IPAddress.TryParse(address.Host.Trim('[', ']'), out var ip) && IPAddress.IsLoopback(ip));

    private static string Reason(Exception? exception) => exception switch
    {
        SecurityTokenExpiredException => "Sign-in refused: the ID token has expired.",
        SecurityTokenInvalidAudienceException => "Sign-in refused: the ID token is for another client.",
        SecurityTokenInvalidIssuerException => "Sign-in refused: the ID token is from another issuer.",
        SecurityTokenInvalidLifetimeException => "Sign-in refused: the ID token is not valid at this time.",
        SecurityTokenSignatureKeyNotFoundException or SecurityTokenInvalidSignatureException => "Sign-in refused: the ID token's signature doesn't check.",
        _ => "Sign-in refused: the ID token doesn't check.",
    };
}
