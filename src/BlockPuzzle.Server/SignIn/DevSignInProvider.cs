/*
 * Runs a local OpenID Connect provider on OpenIddict: Register configures the server on the
 * builder, and Map, called later on the built app, adds the loopback gate, authentication and two
 * endpoints. Authorize first shows a page asking for a name; the page posts the original request
 * back with the name, and OpenIddict issues a code. Token trades that code for tokens, once.
 * OpenIddict does the protocol checks, while this code checks client and redirect. The record of
 * traded codes is made in Map and shared by the token requests.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Security.Claims;
using System.Security.Cryptography;
using System.Text;
using System.Text.Encodings.Web;
using Microsoft.AspNetCore;
using Microsoft.AspNetCore.Authentication;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using OpenIddict.Abstractions;
using OpenIddict.Server;
using OpenIddict.Server.AspNetCore;
using static OpenIddict.Abstractions.OpenIddictConstants;

namespace BlockPuzzle.Server.SignIn;

/// <summary>
/// A development sign-in provider for running the whole online loop on one machine: a real OpenID Connect server
/// (discovery, authorize, token and keys endpoints) whose sign-in page just asks for a player name. It answers only
/// on this machine, takes only the configured client with a loopback redirect and PKCE, and signs with keys made
/// at start-up that are never stored. Off unless DevSignIn:Enabled is set.
/// </summary>
public static class DevSignInProvider
{
    public const string AuthorizePath = "dev-signin/authorize";
    public const string TokenPath = "dev-signin/token";
    private const string NameField = "dev_player_name";
    /// <summary>
    /// Also sets how long RedeemedCodes remembers a code, so that a record can't lapse before the
    /// code it guards.
    /// </summary>
    private static readonly TimeSpan CodeLifetime = TimeSpan.FromMinutes(5);

    public static void Register(WebApplicationBuilder builder, DevSignInSettings settings)
    {
        builder.Services.AddOpenIddict().AddServer(server =>
        {
            server.SetAuthorizationEndpointUris(AuthorizePath)
                .SetTokenEndpointUris(TokenPath)
                .SetConfigurationEndpointUris(".well-known/openid-configuration")
                .SetJsonWebKeySetEndpointUris(".well-known/jwks");
            server.AllowAuthorizationCodeFlow().RequireProofKeyForCodeExchange();
            // A plain challenge is the verifier itself, so whoever sees the authorize address could trade the code.
            server.Configure(options => options.CodeChallengeMethods.Remove(CodeChallengeMethods.Plain));
            server.SetAuthorizationCodeLifetime(CodeLifetime);
            server.RegisterScopes(Scopes.OpenId, Scopes.Profile);
            server.SetIdentityTokenLifetime(TimeSpan.FromMinutes(10));
            // A restart replaces both keys, so codes issued before it can't be traded afterwards
            // and earlier ID tokens no longer match the published keys.
            server.AddEphemeralSigningKey().AddEphemeralEncryptionKey();
            // No stores: codes are self-contained, so the client and its redirect are checked here instead.
            server.EnableDegradedMode();
            server.AddEventHandler<OpenIddictServerEvents.ValidateAuthorizationRequestContext>(handler => handler.UseInlineHandler(context =>
            {
                if (context.ClientId != settings.ClientId)
                {
                    context.Reject(Errors.InvalidClient, "Unknown client.");
                }
                else if (!IsLoopbackRedirect(context.RedirectUri))
                {
                    context.Reject(Errors.InvalidRequest, "The redirect must go to this machine (http://127.0.0.1:port/...).");
                }
                // Reject only records the refusal on the context; OpenIddict sends the error, and
                // the handler has nothing to await.
                return default;
            }));
            // Degraded mode skips the client lookup for token requests as well, so the client id
            // is compared again here.
            server.AddEventHandler<OpenIddictServerEvents.ValidateTokenRequestContext>(handler => handler.UseInlineHandler(context =>
            {
                if (context.ClientId != settings.ClientId) context.Reject(Errors.InvalidClient, "Unknown client.");
                return default;
            }));
            // Passthrough hands requests that OpenIddict has validated on to the endpoints in Map,
            // which decide who signs in. OpenIddict refuses plain http by default; the last call
            // lifts that, since the loopback addresses use http.
            server.UseAspNetCore()
                .EnableAuthorizationEndpointPassthrough()
                .EnableTokenEndpointPassthrough()
                .DisableTransportSecurityRequirement();
        });
    }

    public static void Map(WebApplication app, DevSignInSettings settings)
    {
        // Must stay ahead of UseAuthentication: OpenIddict answers discovery and key requests
        // inside that middleware, so a later check would miss them. A request with no remote
        // address counts as coming from elsewhere and gets the bare 404 too.
        app.Use(async (context, next) =>
        {
            var path = context.Request.Path;
            var providerPath = path.StartsWithSegments("/dev-signin") || path.StartsWithSegments("/.well-known");
            if (providerPath && !(context.Connection.RemoteIpAddress is { } remote && IPAddress.IsLoopback(remote)))
            {
                context.Response.StatusCode = StatusCodes.Status404NotFound;
                return;
            }
            await next(context);
        });
        app.UseAuthentication();
        // One instance serves the app's whole life; one per request would forget earlier trades.
        var redeemed = new RedeemedCodes(app.Services.GetRequiredService<TimeProvider>());
        app.MapMethods("/" + AuthorizePath, ["GET", "POST"], (Delegate)Authorize);
        // The Delegate cast picks the route handler overload, which executes the returned IResult.
        // Bound as a RequestDelegate, the lambda would compile too, but its result would be
        // dropped.
        app.MapPost("/" + TokenPath, (Delegate)((HttpContext context) => Token(context, redeemed)));
    }

    private static IResult Authorize(HttpContext context)
    {
        var request = context.GetOpenIddictServerRequest() ?? throw new InvalidOperationException("No sign-in request.");
        var name = request.GetParameter(NameField)?.ToString()?.Trim();
        // The first GET carries no name and gets the page. A blank name, or one over 32 characters
        // after trimming, shows the page again instead of an error.
        if (string.IsNullOrEmpty(name) || name.Length > 32)
        {
            return Results.Content(Page(request), "text/html; charset=utf-8");
        }
        var identity = new ClaimsIdentity(OpenIddictServerAspNetCoreDefaults.AuthenticationScheme, Claims.Name, Claims.Role);
        identity.SetClaim(Claims.Subject, SubjectOf(name)).SetClaim(Claims.Name, name);
        identity.SetScopes(request.GetScopes());
        // Without a destination, OpenIddict would leave the name out of the ID token.
        identity.SetDestinations(_ => [Destinations.IdentityToken]);
        return Results.SignIn(new ClaimsPrincipal(identity), authenticationScheme: OpenIddictServerAspNetCoreDefaults.AuthenticationScheme);
    }

    private static async Task<IResult> Token(HttpContext context, RedeemedCodes redeemed)
    {
        var request = context.GetOpenIddictServerRequest() ?? throw new InvalidOperationException("No token request.");
        if (!request.IsAuthorizationCodeGrantType())
        {
            return Results.Forbid(authenticationSchemes: [OpenIddictServerAspNetCoreDefaults.AuthenticationScheme]);
        }
        // By here the code is ours, unexpired, and its verifier checks; it is taken once only.
        var result = await context.AuthenticateAsync(OpenIddictServerAspNetCoreDefaults.AuthenticationScheme);
        // The principal is restored from the code itself, so it carries the subject and name that
        // Authorize set.
        var principal = result.Principal ?? throw new InvalidOperationException("The code names no player.");
        if (!redeemed.TryTake(request.Code!))
        {
            return Results.Forbid(new AuthenticationProperties(new Dictionary<string, string?>
            {
                [OpenIddictServerAspNetCoreConstants.Properties.Error] = Errors.InvalidGrant,
                [OpenIddictServerAspNetCoreConstants.Properties.ErrorDescription] = "The authorization code has been used already.",
            }), [OpenIddictServerAspNetCoreDefaults.AuthenticationScheme]);
        }
        foreach (var claim in principal.Claims) claim.SetDestinations(Destinations.IdentityToken);
        return Results.SignIn(principal, authenticationScheme: OpenIddictServerAspNetCoreDefaults.AuthenticationScheme);
    }

    /// <summary>The same name always signs in as the same player.</summary>
    public static string SubjectOf(string name) =>
        "dev-" + Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(name.ToLowerInvariant())))[..20];

    /// <summary>
    /// Port and path are left open, so the client may listen on any free port. Https is refused
    /// even on loopback, and a null or relative redirect gives false.
    /// </summary>
    private static bool IsLoopbackRedirect(string? redirect) =>
        Uri.TryCreate(redirect, UriKind.Absolute, out var uri) && uri.Scheme == Uri.UriSchemeHttp && IdTokenVerifier.IsLoopback(uri);

    /// <summary>
    /// Turns the authorize request into a form whose hidden inputs repeat its parameters, so the
    /// POST brings back client id, redirect and PKCE challenge without the server keeping anything
    /// in between. Keys and values come from the request, hence the HTML encoding.
    /// </summary>
    private static string Page(OpenIddictRequest request)
    {
        var html = HtmlEncoder.Default;
        var hidden = new StringBuilder();
        foreach (var (key, value) in request.GetParameters())
        {
            // A name that was refused arrives here as a parameter; repeated as a hidden input, it
            // would be sent beside the newly typed one.
            if (key == NameField) continue;
            hidden.Append("<input type=\"hidden\" name=\"").Append(html.Encode(key)).Append("\" value=\"")
                .Append(html.Encode(value.ToString() ?? "")).Append("\">");
        }
        // With two dollar signs only double braces are holes, so the single braces of the CSS stay
        // text.
        return $$"""
            <!doctype html>
            <html lang="en"><head><meta charset="utf-8"><title>Sign in (development)</title>
            <style>body{font-family:sans-serif;background:#2b2250;color:#fff;display:flex;justify-content:center;padding-top:15vh}
            form{background:#3d3170;padding:2em;border-radius:16px}input[type=text]{font-size:1.2em;padding:.4em;border-radius:8px;border:0}
            button{font-size:1.2em;padding:.4em 1.2em;margin-left:.5em;border-radius:8px;border:0;background:#ffb400}</style></head>
            <body><form method="post" action="/{{AuthorizePath}}">
            <p>Development sign-in: this machine only.<br>The same name is always the same player.</p>
            {{hidden}}<input type="text" name="{{NameField}}" maxlength="32" placeholder="Player name" autofocus required>
            <button type="submit">Sign in</button></form></body></html>
            """;
    }

    /// <summary>
    /// The codes traded so far, each kept until it would have expired anyway. Codes carry no state of their own and the
    /// provider's keys live only in this process, so the record of them can too.
    /// </summary>
    private sealed class RedeemedCodes(TimeProvider clock)
    {
        /// <summary>
        /// Maps the SHA-256 hash of a code, in hex, to the time after which its entry may go.
        /// </summary>
        private readonly ConcurrentDictionary<string, DateTimeOffset> taken = new();

        public bool TryTake(string code)
        {
            var now = clock.GetUtcNow();
            // Each call sweeps out lapsed entries first, which keeps the record to recent trades
            // without a timer. A ConcurrentDictionary allows removal while it is being enumerated.
            foreach (var (key, until) in taken)
            {
                if (until < now) taken.TryRemove(key, out _);
            }
            // TryAdd is atomic: of two simultaneous requests with one code, only one gets true.
            // Counting from the trade outlasts the code: issued at 12:00 it expires at 12:05, and
            // traded at 12:03 it is remembered until 12:08.
            return taken.TryAdd(Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(code))), now + CodeLifetime);
        }
    }
}
