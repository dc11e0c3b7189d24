using System.Net;
using System.Net.Sockets;
using System.Security.Claims;
using System.Text;
using Duende.IdentityModel.OidcClient;
using Duende.IdentityModel.OidcClient.Browser;

namespace Login;

/// <summary>The account a sign-in proved: the provider's subject, the player's name there and the ID token that vouches for both.</summary>
public sealed record SignedInAccount(string UserId, string DisplayName, string IdToken);

/// <summary>Signs the player in with the sign-in provider; null when the player gave up or it failed.</summary>
public interface ISocialSignIn
{
    Task<SignedInAccount?> SignInAsync(CancellationToken cancel);
    void SignOut();
}

/// <summary>
/// Sign-in on the desktop: OpenID Connect's authorization code flow with PKCE, the provider's page
/// shown in the player's own browser and the answer taken on a loopback address of this machine.
/// </summary>
public sealed class DesktopSignIn(Uri authority, string clientId, Func<string, bool> openPage) : ISocialSignIn
{
    /// <summary>How long the player has to finish signing in on the provider's page.</summary>
    public static readonly TimeSpan PageTimeout = TimeSpan.FromMinutes(5);

    /// <summary>Why the last sign-in failed, in the provider's words; for the developer's log.</summary>
    public string? LastError { get; private set; }

    public async Task<SignedInAccount?> SignInAsync(CancellationToken cancel)
    {
        HttpListener listener;
        int port;
        try { listener = StartLoopbackListener(out port); }
        catch (HttpListenerException) { return null; }
        using var answers = listener;
        var redirect = $"http://127.0.0.1:{port}/signed-in";
        var options = new OidcClientOptions
        {
            Authority = authority.AbsoluteUri.TrimEnd('/'),
            ClientId = clientId,
            Scope = "openid profile",
            RedirectUri = redirect,
            Browser = new LoopbackBrowser(listener, openPage),
            LoadProfile = false,
            DisablePushedAuthorization = true,
        };
        // The provider must be https; a provider on this machine (the development one) may use http.
        options.Policy.Discovery.RequireHttps = !authority.IsLoopback;
        using var timeout = CancellationTokenSource.CreateLinkedTokenSource(cancel);
        timeout.CancelAfter(PageTimeout);
        LoginResult result;
        try
        {
            result = await new OidcClient(options).LoginAsync(new LoginRequest(), timeout.Token).ConfigureAwait(false);
        }
        catch (Exception e) when (e is OperationCanceledException or HttpRequestException or InvalidOperationException or IOException or HttpListenerException)
        {
            return null;
        }
        if (result.IsError || string.IsNullOrEmpty(result.IdentityToken))
        {
            LastError = result.Error;
            return null;
        }
        var subject = result.User?.FindFirst("sub")?.Value ?? result.User?.FindFirst(ClaimTypes.NameIdentifier)?.Value;
        if (string.IsNullOrEmpty(subject)) return null;
        var name = result.User?.FindFirst("name")?.Value ?? result.User?.FindFirst("preferred_username")?.Value ?? "";
        return new SignedInAccount(subject, name, result.IdentityToken);
    }

    /// <summary>Nothing is kept of the provider's session on this machine, so there is nothing to end here.</summary>
    public void SignOut() { }

    /// <summary>
    /// Listens on a free loopback port before the redirect address is made from it: a port found free can be taken
    /// by another program before it is listened on, and then another is tried.
    /// </summary>
    private static HttpListener StartLoopbackListener(out int port)
    {
        for (var attempt = 1; ; attempt++)
        {
            var probe = new TcpListener(IPAddress.Loopback, 0);
            probe.Start();
            port = ((IPEndPoint)probe.LocalEndpoint).Port;
            probe.Stop();
            var listener = new HttpListener();
            listener.Prefixes.Add($"http://127.0.0.1:{port}/");
            try
            {
                listener.Start();
                return listener;
            }
            catch (HttpListenerException) when (attempt < 10)
            {
                listener.Close();
            }
        }
    }

    /// <summary>Shows the provider's page in the browser and waits on the loopback address for its answer.</summary>
    private sealed class LoopbackBrowser(HttpListener listener, Func<string, bool> openPage) : IBrowser
    {
        public async Task<BrowserResult> InvokeAsync(BrowserOptions options, CancellationToken cancellationToken = default)
        {
            if (!openPage(options.StartUrl))
                return new BrowserResult { ResultType = BrowserResultType.UnknownError, Error = "The browser could not be opened." };
            using var stop = cancellationToken.Register(listener.Stop);
            while (true)
            {
                HttpListenerContext call;
                try { call = await listener.GetContextAsync().ConfigureAwait(false); }
                catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
                {
                    return new BrowserResult { ResultType = BrowserResultType.Timeout, Error = "The sign-in was not finished." };
                }
                var address = call.Request.Url;
                if (address is null || !address.AbsolutePath.Equals("/signed-in", StringComparison.Ordinal))
                {
                    call.Response.StatusCode = 404;
                    call.Response.Close();
                    continue;
                }
                var page = Encoding.UTF8.GetBytes("<!doctype html><meta charset=\"utf-8\"><title>Signed in</title><p>You can close this window and go back to the game.</p>");
                call.Response.ContentType = "text/html; charset=utf-8";
                call.Response.OutputStream.Write(page);
                call.Response.Close();
                return new BrowserResult { ResultType = BrowserResultType.Success, Response = address.AbsoluteUri };
            }
        }
    }
}
