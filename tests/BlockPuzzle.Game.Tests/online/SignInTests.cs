/*
 * Follows an account through sign-in, log-out, a session lost to another device and a change of
 * focus, calling the login controller directly without its screen. SignIn does what the screen
 * would otherwise do: it waits for the service's answer and stores the account in DB.AUTH_USER.
 * Whether the controller counts as signed in follows from that record, so tests write it by hand
 * to set up a state. Callbacks arrive while the game is stepped, so results are read only after
 * Until or Settle.
 */
using System.Text.RegularExpressions;
using API.Model;
using BlockPuzzle.Engine.Json;
using Login;

namespace BlockPuzzle.Game.Tests.Online;

[Collection(LiveServiceCollection.Name)]
public sealed class SignInTests(LiveService service) : IDisposable
{
    private readonly OnlineGame game = new(service.BaseAddress);

    public void Dispose() => game.Dispose();

    private ResLogin SignIn(LoginController login)
    {
        ResLogin? answer = null;
        // The starting text tells "no callback yet" apart from a callback that reports no error. A
        // success sets error to null, which differs from "no answer" and ends the wait; a failure
        // ends it too and then fails the assertion below.
        string? error = "no answer";
        login.Login(LoginType.Google, (e, _, a) => { error = e; answer = a; });
        game.Until(() => answer is not null || error != "no answer");
        Assert.Null(error);
        // As the login screen does: the account is stored once the service has answered.
        game.DB.AUTH_USER = Json.ToJson(new AuthUser { userId = answer!.data!.id.ToString(System.Globalization.CultureInfo.InvariantCulture), accessToken = answer.data.token, loginType = LoginType.Google });
        game.DB.Save(StoredKeys.AUTH_USER, game.DB.AUTH_USER);
        return answer;
    }

    [Fact]
    public void A_new_player_signs_in_through_the_browser_logs_out_and_comes_back_to_the_same_account()
    {
        // The letter ë also takes the name through the browser, the service and the profile as
        // non-ASCII text.
        var name = "Zoë " + Guid.NewGuid().ToString("N")[..6];
        var login = game.Login(name, service.BaseAddress);
        var first = SignIn(login);
        Assert.True(first.data!.is_new);
        Assert.True(login.IsLogin);
        Assert.Equal(LoginType.Google, login.GetLoginType());
        Assert.Equal(name, game.DB.USER_PROFILE.display_name);
        var token = login.GetToken();
        Assert.Equal(first.data.token, token);

        // The token works: the service knows the player by it.
        ResUserProfile? profile = null;
        new GameApiClient().GetProfile(token, game.Context.Platform!.DeviceUniqueIdentifier, (_, _, p) => profile = p);
        game.Settle();
        Assert.Equal(name, profile!.data!.display_name);

        var loggedOut = false;
        login.LogOut(() => loggedOut = true);
        game.Until(() => loggedOut);
        Assert.False(login.IsLogin);
        // Logging out puts a guest profile in place of the player's: a generated name, no coins,
        // level 1, no experience and twelve score entries.
        Assert.Matches(new Regex("^Guest[0-9]{1,7}$"), game.DB.USER_PROFILE.display_name);
        Assert.Equal((0, 1, 0), (game.DB.USER_PROFILE.coin, game.DB.USER_PROFILE.level, game.DB.USER_PROFILE.exp));
        Assert.Equal(12, game.DB.USER_PROFILE.score!.scores.Count);

        var again = SignIn(login);
        // The same player gets the same account id but another token, so a token identifies a
        // session and not the account.
        Assert.False(again.data!.is_new);
        Assert.Equal(first.data.id, again.data.id);
        Assert.NotEqual(token, again.data.token);
        game.Store.EndFrame();

        // Neither token shows in the game's log, its events file, its stored settings or the service's log.
        var places = game.Store.Host.LogRecorder.Lines.Select(l => l.message)
            .Concat(service.Lines)
            .Concat(Directory.EnumerateFiles(game.Store.DataFolder, "*", SearchOption.AllDirectories).Select(File.ReadAllText))
            .ToList();
        // Shows that the gathered text really includes the game's log; searching an empty list for
        // the tokens would pass without proving anything.
        Assert.Contains(places, p => p.Contains("Log Out InCome", StringComparison.Ordinal));
        foreach (var secret in new[] { token, again.data.token! })
            Assert.DoesNotContain(places, p => p.Contains(secret, StringComparison.Ordinal));
    }

    [Fact]
    public void A_sign_in_the_player_gives_up_leaves_a_guest_and_a_login_while_signed_in_does_nothing()
    {
        var login = game.Login("Ann", service.BaseAddress);
        var google = login.google!;
        // The callback that should open the browser returns false, so the attempt ends with
        // SignInFailed and no page is ever shown.
        google.Configuration = new DesktopSignIn(service.BaseAddress, OnlineSettings.DefaultClientId, _ => false);
        string? error = null;
        ResLogin? answer = null;
        login.Login(LoginType.Google, (e, _, a) => { error = e; answer = a; });
        game.Until(() => error is not null);
        Assert.Equal(LoginController.SignInFailed, error);
        Assert.Null(answer);
        Assert.False(login.IsLogin);

        // A stored account is enough to count as signed in, even with a made-up token, and the
        // login call below then returns without asking the service.
        game.DB.AUTH_USER = Json.ToJson(new AuthUser { userId = "1", accessToken = "held", loginType = LoginType.Google });
        var called = false;
        login.Login(LoginType.Google, (_, _, _) => called = true);
        // Thirty frames give a sign-in started by mistake time to call back or to show up as a
        // request.
        game.Store.Host.Step(30);
        Assert.False(called);
        Assert.Equal(0, game.Requests.InFlight);
    }

    [Fact]
    public void A_session_taken_by_another_device_is_reported_and_going_back_to_guest_asks_nothing_of_the_service()
    {
        var login = game.Login("Bo " + Guid.NewGuid().ToString("N")[..6], service.BaseAddress);
        SignIn(login);
        var oldToken = login.GetToken();
        game.DB.USER_PROFILE.coin = 77;
        // Emptying the record makes the controller a guest again; otherwise the next SignIn would
        // do nothing and its wait would never be met.
        game.DB.AUTH_USER = Json.ToJson(new AuthUser());
        SignIn(login);
        // This device still holds the first token: the second sign-in took the session.
        game.DB.AUTH_USER = Json.ToJson(new AuthUser { userId = "1", accessToken = oldToken, loginType = LoginType.Google });

        string? error = null;
        ResBase? failure = null;
        new GameApiClient().GetProfile(oldToken, "dev", (e, f, _) => { error = e; failure = f; });
        game.Settle();
        // A refused token gives both an error text and an answer whose success is -1, not just an
        // empty profile.
        Assert.NotNull(error);
        Assert.Equal(-1, failure!.success);

        // The fetch stops there: nothing is merged or saved.
        var before = Json.ToJson(game.DB.USER_PROFILE);
        var ended = false;
        login.StartCoroutine(Then(new ServerProfileSync().TransferUserProfileFromServer(), () => ended = true));
        game.Until(() => ended);
        Assert.Equal(before, Json.ToJson(game.DB.USER_PROFILE));

        login.LogOutOtherDevice();
        // The player is a guest as soon as the call returns, with no request to wait for, unlike
        // LogOut, which reports back through a callback.
        Assert.False(login.IsLogin);
        Assert.Equal(0, game.Requests.InFlight);
    }

    /// <summary>
    /// Passes each yielded value on, so the coroutine waits just as it would for the routine alone.
    /// The callback runs once the routine has finished, and not at all if it throws.
    /// </summary>
    internal static System.Collections.IEnumerator Then(System.Collections.IEnumerator routine, Action ended)
    {
        while (routine.MoveNext()) yield return routine.Current;
        ended();
    }

    [Fact]
    public void Going_to_the_background_tells_the_service_a_signed_in_device_went_away_and_a_guest_sends_nothing()
    {
        var login = game.Login("Cy " + Guid.NewGuid().ToString("N")[..6], service.BaseAddress);
        Assert.False(login.IsLogin);
        game.Context.NotifyFocus(false);
        Assert.Equal(0, game.Requests.InFlight);
        // Has to come before the sign-in: the signed-in part below writes this very line to the
        // same log.
        Assert.DoesNotContain(game.Store.Host.LogRecorder.Lines, l => l.message == "Log Out InCome");
        game.Context.NotifyFocus(true);

        SignIn(login);
        game.Context.NotifyFocus(false);
        // The request is already under way when NotifyFocus returns, before another frame is
        // stepped.
        Assert.Equal(1, game.Requests.InFlight);
        game.Settle();
        game.Context.NotifyFocus(true);
        Assert.Equal(0, game.Requests.InFlight);
        Assert.Contains(game.Store.Host.LogRecorder.Lines, l => l.message == "Log Out InCome");
        // The service is told the device went away, yet the player stays signed in locally.
        Assert.True(login.IsLogin);
    }
}
