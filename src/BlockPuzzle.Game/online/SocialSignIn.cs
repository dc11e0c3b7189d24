using System.Net;
using System.Net.Sockets;
using System.Security.Claims;
using System.Text;
using Duende.IdentityModel.OidcClient;
using Duende.IdentityModel.OidcClient.Browser;

namespace Login;

/// <summary>The account a sign-in proved: the provider's subject, the player's name there and the ID token that vouches for both.</summary>
public sealed record SignedInAccount(string UserId, string DisplayName, string IdToken);

/// <summary>How a sign-in attempt ended.</summary>
public enum SignInEnd
{
    SignedIn,
    /// <summary>The player said no on the provider's page, or closed the sign-in box.</summary>
    Cancelled,
    /// <summary>The provider's page was not finished within the attempt's limit.</summary>
    TimedOut,
    /// <summary>The provider or the game's service did not answer.</summary>
    Unreachable,
    /// <summary>The provider or the service refused, or the browser could not be opened.</summary>
    Failed,
    /// <summary>This way of signing in does not exist in this game.</summary>
    Unavailable,
}

/// <summary>What one attempt came to: the account on a sign-in, none otherwise.</summary>
public sealed record SignInResult(SignInEnd End, SignedInAccount? Account = null);

/// <summary>Signs the player in with the sign-in provider, one attempt at a time.</summary>
public interface ISocialSignIn
{
    Task<SignInResult> SignInAsync(SignInAttempt attempt);
    void SignOut();
}

/// <summary>
/// One sign-in while the player is on the provider's page: it can be ended (its loopback address
/// is closed), its page brought back, and the browser's return answered once the game knows the outcome.
/// </summary>
public sealed class SignInAttempt
{
    /// <summary>How long a browser that came back waits for the game to say whether the player is signed in.</summary>
    private static readonly TimeSpan AnswerWait = TimeSpan.FromSeconds(30);

    private readonly CancellationTokenSource ended = new();
    private readonly object gate = new();
    private HttpListener? listener;
    private HttpListenerContext? waiting;
    private bool answered;
    private string? pageAddress;
    private Func<string, bool>? openPage;

    public SignInAttempt(ReturnPage page, TimeSpan limit)
    {
        Page = page;
        Limit = limit;
    }

    public ReturnPage Page { get; }

    /// <summary>How long the player has to finish on the provider's page.</summary>
    public TimeSpan Limit { get; }

    public CancellationToken Ended => ended.Token;

    public bool IsEnded => ended.IsCancellationRequested;

    /// <summary>Where the browser comes back to; null before the attempt listens.</summary>
    public Uri? ReturnAddress { get; private set; }

    /// <summary>Ends the attempt: the wait stops, a browser already back is told it was cancelled, and the address is closed.</summary>
    public void End()
    {
        try { ended.Cancel(); }
        catch (ObjectDisposedException) { }
        AnswerPage(SignInEnd.Cancelled);
    }

    /// <summary>Opens the provider's page of this attempt again; false before it has one.</summary>
    public bool ShowPageAgain()
    {
        string? address;
        Func<string, bool>? open;
        lock (gate) (address, open) = (pageAddress, openPage);
        return address is not null && open is not null && !IsEnded && open(address);
    }

    /// <summary>Answers the browser that came back with the page for <paramref name="end"/> (once), then closes the address.</summary>
    public void AnswerPage(SignInEnd end)
    {
        HttpListenerContext? call;
        HttpListener? closing;
        lock (gate)
        {
            if (answered) return;
            answered = true;
            (call, closing, waiting, listener) = (waiting, listener, null, null);
        }
        if (call is not null)
        {
            try
            {
                var page = Encoding.UTF8.GetBytes(Page.Html(end));
                call.Response.ContentType = "text/html; charset=utf-8";
                call.Response.Headers["Cache-Control"] = "no-store";
                call.Response.OutputStream.Write(page);
                call.Response.Close();
            }
            catch (Exception e) when (e is HttpListenerException or IOException or ObjectDisposedException or InvalidOperationException) { }
        }
        closing?.Close();
    }

    internal void Listening(HttpListener on, Uri returnAddress)
    {
        bool late;
        lock (gate)
        {
            late = answered;
            if (!late) (listener, ReturnAddress) = (on, returnAddress);
        }
        if (late) on.Close();
    }

    internal void PageOpened(string address, Func<string, bool> open)
    {
        lock (gate) (pageAddress, openPage) = (address, open);
    }

    /// <summary>Keeps the browser's return call open until the game answers it; a game that never does answers after a while.</summary>
    internal void BrowserCameBack(HttpListenerContext call)
    {
        lock (gate)
        {
            if (!answered && waiting is null)
            {
                waiting = call;
                _ = Task.Delay(AnswerWait).ContinueWith(_ => AnswerPage(SignInEnd.Failed), TaskScheduler.Default);
                return;
            }
        }
        call.Response.StatusCode = 410;
        call.Response.Close();
    }
}

/// <summary>
/// Sign-in on the desktop: OpenID Connect's authorization code flow with PKCE, the provider's page
/// shown in the player's own browser and the answer taken on a loopback address of this machine.
/// </summary>
public sealed class DesktopSignIn(Uri authority, string clientId, Func<string, bool> openPage) : ISocialSignIn
{
    private static readonly TimeSpan ProviderWait = TimeSpan.FromSeconds(30);

    /// <summary>Why the last sign-in failed, in the provider's words; for the developer's log.</summary>
    public string? LastError { get; private set; }

    public async Task<SignInResult> SignInAsync(SignInAttempt attempt)
    {
        HttpListener listener;
        int port;
        // The player's time starts when the page opens; reading the provider's settings first gets a while of its own.
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(attempt.Ended);
        limit.CancelAfter(attempt.Limit + ProviderWait);
        try { listener = StartLoopbackListener(out port); }
        catch (HttpListenerException) { return new SignInResult(SignInEnd.Failed); }
        var redirect = $"http://127.0.0.1:{port}/signed-in";
        attempt.Listening(listener, new Uri(redirect));
        var options = new OidcClientOptions
        {
            Authority = authority.AbsoluteUri.TrimEnd('/'),
            ClientId = clientId,
            Scope = "openid profile",
            RedirectUri = redirect,
            Browser = new LoopbackBrowser(listener, openPage, attempt, limit),
            LoadProfile = false,
            DisablePushedAuthorization = true,
        };
        // The provider must be https; a provider on this machine (the development one) may use http.
        options.Policy.Discovery.RequireHttps = !authority.IsLoopback;
        var result = await Run(options, attempt, limit).ConfigureAwait(false);
        // Anything but a sign-in is told to the browser now; a sign-in waits for the game's service.
        if (result.Account is null) attempt.AnswerPage(result.End);
        return result;
    }

    private async Task<SignInResult> Run(OidcClientOptions options, SignInAttempt attempt, CancellationTokenSource limit)
    {
        LoginResult result;
        try
        {
            result = await new OidcClient(options).LoginAsync(new LoginRequest(), limit.Token).ConfigureAwait(false);
        }
        catch (OperationCanceledException)
        {
            return new SignInResult(attempt.IsEnded ? SignInEnd.Cancelled : SignInEnd.TimedOut);
        }
        // The provider's discovery or keys could not be read.
        catch (Exception e) when (e is HttpRequestException or InvalidOperationException or IOException)
        {
            LastError = e.GetType().Name;
            return new SignInResult(SignInEnd.Unreachable);
        }
        catch (HttpListenerException)
        {
            return new SignInResult(SignInEnd.Failed);
        }
        if (result.IsError || string.IsNullOrEmpty(result.IdentityToken))
        {
            LastError = result.Error;
            if (attempt.IsEnded) return new SignInResult(SignInEnd.Cancelled);
            if (limit.IsCancellationRequested) return new SignInResult(SignInEnd.TimedOut);
            return new SignInResult(result.Error == "access_denied" ? SignInEnd.Cancelled : SignInEnd.Failed);
        }
        var subject = result.User?.FindFirst("sub")?.Value ?? result.User?.FindFirst(ClaimTypes.NameIdentifier)?.Value;
        if (string.IsNullOrEmpty(subject)) return new SignInResult(SignInEnd.Failed);
        var name = result.User?.FindFirst("name")?.Value ?? result.User?.FindFirst("preferred_username")?.Value ?? "";
        return new SignInResult(SignInEnd.SignedIn, new SignedInAccount(subject, name, result.IdentityToken));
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
    private sealed class LoopbackBrowser(HttpListener listener, Func<string, bool> openPage, SignInAttempt attempt, CancellationTokenSource limit) : IBrowser
    {
        public async Task<BrowserResult> InvokeAsync(BrowserOptions options, CancellationToken cancellationToken = default)
        {
            cancellationToken.ThrowIfCancellationRequested();
            attempt.PageOpened(options.StartUrl, openPage);
            if (!openPage(options.StartUrl))
                return new BrowserResult { ResultType = BrowserResultType.UnknownError, Error = "The browser could not be opened." };
            try { limit.CancelAfter(attempt.Limit); }
            catch (ObjectDisposedException) { }
            using var stop = cancellationToken.Register(listener.Stop);
            while (true)
            {
                HttpListenerContext call;
                try { call = await listener.GetContextAsync().ConfigureAwait(false); }
                catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
                {
                    cancellationToken.ThrowIfCancellationRequested();
                    return new BrowserResult { ResultType = BrowserResultType.Timeout, Error = "The sign-in was not finished." };
                }
                var address = call.Request.Url;
                if (address is null || !address.AbsolutePath.Equals("/signed-in", StringComparison.Ordinal))
                {
                    call.Response.StatusCode = 404;
                    call.Response.Close();
                    continue;
                }
                attempt.BrowserCameBack(call);
                return new BrowserResult { ResultType = BrowserResultType.Success, Response = address.AbsoluteUri };
            }
        }
    }
}
