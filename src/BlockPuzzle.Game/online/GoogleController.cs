using BlockPuzzle.Engine.Platform;

namespace Login;

/// <summary>
/// The game's bridge to the social sign-in provider. <see cref="SignIn"/> answers once, on the frame
/// loop, with (success, user id, display name); the ID token that proves them is kept for the login call.
/// </summary>
public class GoogleController : ScriptComponent
{
    private ISocialSignIn? configuration;

    public string UserId => "";
    public string UserName => "";

    /// <summary>The ID token of the last successful sign-in of this run; empty before one.</summary>
    internal string LastIdToken { get; private set; } = "";

    /// <summary>How the player signs in; by default the desktop flow against the configured provider.</summary>
    public ISocialSignIn Configuration
    {
        get => configuration ??= DefaultSignIn();
        set => configuration = value;
    }

    public void SignIn(Action<bool, string, string> callback)
    {
        var signIn = Configuration;
        var done = new TaskCompletionSource<SignedInAccount?>();
        _ = Task.Run(async () =>
        {
            try { done.SetResult(await signIn.SignInAsync(CancellationToken.None).ConfigureAwait(false)); }
            catch (Exception) { done.SetResult(null); }
        });
        StartCoroutine(WaitForSignIn(done.Task, callback));
    }

    private System.Collections.IEnumerator WaitForSignIn(Task<SignedInAccount?> signIn, Action<bool, string, string> callback)
    {
        while (!signIn.IsCompleted) yield return null;
        var account = signIn.Result;
        if (account is null)
        {
            callback(false, "", "");
            yield break;
        }
        LastIdToken = account.IdToken;
        callback(true, account.UserId, account.DisplayName);
    }

    public void LogOut()
    {
        LastIdToken = "";
        Configuration.SignOut();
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
        public Task<SignedInAccount?> SignInAsync(CancellationToken cancel) => Task.FromResult<SignedInAccount?>(null);
        public void SignOut() { }
    }
}
