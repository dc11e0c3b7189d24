using BlockPuzzle.Engine.Platform;

namespace Login;

/// <summary>
/// The game's bridge to the social sign-in provider. <see cref="SignIn"/> answers once, on the frame
/// loop, with (success, user id, display name); the ID token that proves them is kept for the login call.
/// One attempt runs at a time: a new one ends the one before, whose answer is then dropped.
/// </summary>
public class GoogleController : ScriptComponent
{
    /// <summary>How long the player has to finish on the provider's page.</summary>
    public static readonly TimeSpan DefaultSignInLimit = TimeSpan.FromMinutes(2);

    private ISocialSignIn? configuration;
    private SignInAttempt? running;
    // The attempt whose browser waits to hear whether the game's service took the sign-in.
    private SignInAttempt? answering;

    public string UserId => "";
    public string UserName => "";

    /// <summary>The ID token of the last successful sign-in of this run; empty before one.</summary>
    internal string LastIdToken { get; private set; } = "";

    /// <summary>How the last attempt ended.</summary>
    public SignInEnd LastEnd { get; private set; } = SignInEnd.Failed;

    public TimeSpan SignInLimit { get; set; } = DefaultSignInLimit;

    /// <summary>An attempt waits for the player on the provider's page.</summary>
    public bool SignInRunning => running is not null;

    /// <summary>The running attempt, for a look at its loopback address.</summary>
    internal SignInAttempt? Running => running;

    /// <summary>How the player signs in; by default the desktop flow against the configured provider.</summary>
    public ISocialSignIn Configuration
    {
        get => configuration ??= DefaultSignIn();
        set => configuration = value;
    }

    public void SignIn(Action<bool, string, string> callback)
    {
        EndAttempts();
        var attempt = running = new SignInAttempt(ReturnPage.For(Context, SignInLimit), SignInLimit);
        var signIn = Configuration;
        var done = Task.Run(async () =>
        {
            try { return await signIn.SignInAsync(attempt).ConfigureAwait(false); }
            catch (Exception) { return new SignInResult(SignInEnd.Failed); }
        });
        StartCoroutine(WaitForSignIn(attempt, done, callback));
    }

    private System.Collections.IEnumerator WaitForSignIn(SignInAttempt attempt, Task<SignInResult> signIn, Action<bool, string, string> callback)
    {
        while (!signIn.IsCompleted) yield return null;
        if (!ReferenceEquals(running, attempt))
        {
            attempt.End();
            yield break;
        }
        running = null;
        var result = signIn.Result;
        LastEnd = result.End;
        if (result.Account is not { } account)
        {
            callback(false, "", "");
            yield break;
        }
        LastIdToken = account.IdToken;
        answering = attempt;
        callback(true, account.UserId, account.DisplayName);
    }

    /// <summary>Shows the running attempt's page in the browser again; false when none runs.</summary>
    public bool ShowPageAgain() => running?.ShowPageAgain() ?? false;

    /// <summary>Ends the running attempt and any browser still waiting for an answer: its loopback address closes.</summary>
    public void EndAttempts()
    {
        running?.End();
        running = null;
        answering?.End();
        answering = null;
    }

    /// <summary>
    /// Tells the browser that came back whether the game is now signed in (or why not); after a sign-in the
    /// game's window asks to come back to the front.
    /// </summary>
    public void AnswerPage(SignInEnd end)
    {
        answering?.AnswerPage(end);
        answering = null;
        if (end == SignInEnd.SignedIn) Context.Instances.Get<IGameWindow>()?.BringToFront();
    }

    public void LogOut()
    {
        LastIdToken = "";
        Configuration.SignOut();
    }

    protected override void OnDestroy()
    {
        EndAttempts();
        base.OnDestroy();
    }

    /// <summary>Developer entry: signs in and writes the user id and the name to the log.</summary>
    public void LoginTestcase() => SignIn((_, userId, name) =>
    {
        Context.Log.Info(EngineLog.Shorten(userId));
        Context.Log.Info(EngineLog.Shorten(name));
    });

    private ISocialSignIn DefaultSignIn()
    {
        var settings = OnlineSettings.Of(Context);
        var authority = settings.Authority ?? API.APIRequest.Of(Context).BaseAddress;
        if (authority is null) return new NoSignIn();
        var platform = Context.Platform;
        return new DesktopSignIn(authority, settings.ClientId, url => platform is not null && OpenSignInPage(url));
    }

    // The provider's page is https, or http on this machine for the development provider.
    private static bool OpenSignInPage(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var page) || !(page.Scheme == Uri.UriSchemeHttps || (page.Scheme == Uri.UriSchemeHttp && page.IsLoopback))) return false;
        var (program, arguments) = UrlOpener.OpenerFor(HostPlatform.CurrentOperatingSystem, page.AbsoluteUri);
        try
        {
            new SystemProcessLauncher().Start(program, arguments);
            return true;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException or PlatformNotSupportedException)
        {
            return false;
        }
    }

    /// <summary>No web service is configured: nobody can sign in.</summary>
    private sealed class NoSignIn : ISocialSignIn
    {
        public Task<SignInResult> SignInAsync(SignInAttempt attempt) => Task.FromResult(new SignInResult(SignInEnd.Unreachable));
        public void SignOut() { }
    }
}
