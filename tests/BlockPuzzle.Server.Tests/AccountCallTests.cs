/*
 * Drives the account and progress calls over HTTP, once for each database that
 * ServiceHost.Databases lists. The hosts are shared, so each test signs in with a fresh subject
 * and thereby works on an account of its own. The mirroring calls answer with just success and
 * message, which is why their effect is read back through the profile. In the answers, success 1
 * means done and -1 means that a newer sign-in has replaced the token.
 */
namespace BlockPuzzle.Server.Tests;

/// <summary>Sign-in, the profile and every call that mirrors the player's progress, with the bodies the game sends.</summary>
public sealed class AccountCallTests
{
    [Theory, MemberData(nameof(ServiceHost.Databases), MemberType = typeof(ServiceHost))]
    public async Task First_sign_in_makes_the_account_and_a_later_one_finds_it(string database)
    {
        var host = await SharedHosts.Get(database);
        var subject = NewSubject();
        // The name and subject stand in the body and are also minted into the provider's token, so
        // the two agree.
        var first = await host.Client.SendAsync("POST", "users/social/loginGG",
            ServiceHost.LoginBody(subject, "Ann", "dev-1", host.Provider.Mint(subject, "Ann")));
        Assert.Equal(200, first.Status);
        // The whole key list is compared, so an added or missing key fails the test as well as a
        // renamed one.
        Assert.Equal(["success", "message", "data"], Answer.Keys(first.Json));
        var data = first.Json.GetProperty("data");
        Assert.Equal(["id", "user_name", "display_name", "coin", "level", "exp", "avatar_id", "token", "status", "is_new"], Answer.Keys(data));
        Assert.True(data.GetProperty("is_new").GetBoolean());
        Assert.Equal("Ann", data.GetProperty("display_name").GetString());
        Assert.Equal(1, data.GetProperty("level").GetInt32());
        var token = data.GetProperty("token").GetString()!;
        Assert.True(token.Length >= 40);

        // The subject is the same and the name differs, so finding the old id shows that the
        // account goes by the subject. The device is the same too, and the sign-in still issues a
        // new token.
        var again = await host.Client.SendAsync("POST", "users/social/loginGG",
            ServiceHost.LoginBody(subject, "Ann B", "dev-1", host.Provider.Mint(subject, "Ann B")));
        var againData = again.Json.GetProperty("data");
        Assert.False(againData.GetProperty("is_new").GetBoolean());
        Assert.Equal(data.GetProperty("id").GetInt64(), againData.GetProperty("id").GetInt64());
        Assert.NotEqual(token, againData.GetProperty("token").GetString());
        // The name chosen in the game stays; a sign-in doesn't rename the account.
        Assert.Equal("Ann", againData.GetProperty("display_name").GetString());
    }

    [Theory, MemberData(nameof(ServiceHost.Databases), MemberType = typeof(ServiceHost))]
    public async Task A_newer_sign_in_on_another_device_turns_the_old_token_away_with_minus_one(string database)
    {
        var host = await SharedHosts.Get(database);
        var subject = NewSubject();
        var phone = await host.SignInAsync(subject, device: "phone");
        // The order matters: the later sign-in takes over the session, and the phone's token is
        // the stale one from here on.
        var desktop = await host.SignInAsync(subject, device: "desktop");

        var old = await host.Client.ProfileAsync(phone, "phone");
        // A replaced token gets 409 with -1, which sets it apart from an empty token, refused with
        // 401 in the disconnect test.
        Assert.Equal(409, old.Status);
        Assert.Equal(["success", "message"], Answer.Keys(old.Json));
        Assert.Equal(-1, old.Success);
        // The refused write carries a coin value that would be easy to spot; the last assert of
        // the test looks for it.
        var stale = await host.Client.SendAsync("POST", "users/updateCoin", """{"coin":999,"device_id":"phone"}""", phone);
        Assert.Equal(-1, stale.Success);
        // The rank is read together with the token's session: the old token still learns nothing of it.
        Assert.Equal(200, (await host.Client.SendAsync("POST", "leaderboard/updateBestScore", """{"best_score":55,"device_id":"desktop"}""", desktop)).Status);
        // A score of 55 is stored by now, so the refusal cannot come from the player having no
        // rank.
        var rank = await host.Client.SendAsync("GET", "leaderboard/getUserRankAllTime", """{"device_id":"phone"}""", phone);
        Assert.Equal((409, -1), (rank.Status, rank.Success));
        Assert.Equal(["success", "message"], Answer.Keys(rank.Json));

        var current = await host.Client.ProfileAsync(desktop, "desktop");
        Assert.Equal(200, current.Status);
        // The balance is still 0, so the 999 sent with the old token was not stored.
        Assert.Equal(0, current.Json.GetProperty("data").GetProperty("coin").GetInt32());
    }

    [Theory, MemberData(nameof(ServiceHost.Databases), MemberType = typeof(ServiceHost))]
    public async Task Each_mirroring_call_changes_the_profile_as_the_game_expects(string database)
    {
        var host = await SharedHosts.Get(database);
        var token = await host.SignInAsync(NewSubject());
        // The rows form a chain on one account, each starting from what the last one left: 250 +
        // 100 = 350, then 350 - 50 = 300, then 300 - 1000 stops at 0. The prop goes 5, 5 - 2 = 3,
        // then 3 - 9 stops at 0. Moving or adding a row changes the numbers expected after it.
        var steps = new (string Path, string Body, string Field, int Expected)[]
        {
            ("users/updateCoin", """{"coin":250,"device_id":"dev-1"}""", "coin", 250),
            ("users/plusCoins", """{"amount":100,"device_id":"dev-1"}""", "coin", 350),
            ("users/minusCoins", """{"amount":50,"device_id":"dev-1"}""", "coin", 300),
            // Spending more than the balance leaves 0, never a debt.
            ("users/minusCoins", """{"amount":1000,"device_id":"dev-1"}""", "coin", 0),
            ("users/updateExp", """{"exp":1200,"device_id":"dev-1"}""", "exp", 1200),
            ("users/updateLevel", """{"level":7,"device_id":"dev-1"}""", "level", 7),
            ("users/changeAvatar", """{"avatar_id":3,"device_id":"dev-1"}""", "avatar_id", 3),
            ("users/updateProp", """{"prop_id":1,"amount":5,"device_id":"dev-1"}""", "prop", 5),
            ("users/minusUserProp", """{"prop_id":1,"amount":2,"device_id":"dev-1"}""", "prop", 3),
            ("users/minusUserProp", """{"prop_id":1,"amount":9,"device_id":"dev-1"}""", "prop", 0),
        };
        foreach (var (path, body, field, expected) in steps)
        {
            var answer = await host.Client.SendAsync("POST", path, body, token);
            // The steps share one test case, so the message names the path and the body to show
            // which of them failed.
            Assert.True(answer.Status == 200, $"{path}: {answer.Status} {answer.Body}");
            Assert.Equal(["success", "message"], Answer.Keys(answer.Json));
            Assert.Equal(1, answer.Success);
            var data = (await host.Client.ProfileAsync(token)).Json.GetProperty("data");
            // "prop" is no key of the profile. It stands for the number in the first item of
            // prop_data, which the earlier steps leave unread.
            var actual = field == "prop"
                ? data.GetProperty("prop_data")[0].GetProperty("number").GetInt32()
                : data.GetProperty(field).GetInt32();
            Assert.True(expected == actual, $"{path} {body}: {field} is {actual}, expected {expected}");
        }

        // The name holds an accent, escaped quotes and an emoji that takes two UTF-16 units, and
        // must come back from each database unchanged.
        var renamed = await host.Client.SendAsync("POST", "users/changeDisplayname", """{"display_name":"Zoë \"Z\" 🦊","device_id":"dev-1"}""", token);
        Assert.Equal(200, renamed.Status);
        var profile = await host.Client.ProfileAsync(token);
        Assert.Equal(["success", "message", "data"], Answer.Keys(profile.Json));
        // The profile's message is a number, whereas a refused call puts a text under the same
        // key.
        Assert.Equal(System.Text.Json.JsonValueKind.Number, profile.Json.GetProperty("message").ValueKind);
        var final = profile.Json.GetProperty("data");
        Assert.Equal(["user_id", "user_name", "display_name", "fb_id", "gg_id", "apple_id", "avatar_id", "coin", "level", "exp", "prop_data"], Answer.Keys(final));
        Assert.Equal("Zoë \"Z\" 🦊", final.GetProperty("display_name").GetString());
        Assert.Equal(["id", "prop_id", "number"], Answer.Keys(final.GetProperty("prop_data")[0]));
    }

    [Theory, MemberData(nameof(ServiceHost.Databases), MemberType = typeof(ServiceHost))]
    public async Task The_profile_upload_keeps_the_larger_counters_and_the_devices_name_and_avatar(string database)
    {
        var host = await SharedHosts.Get(database);
        var token = await host.SignInAsync(NewSubject());
        // Puts the account ahead of the upload in coins and level but not in exp, so that the one
        // upload below meets counters on both sides.
        await host.Client.SendAsync("POST", "users/updateCoin", """{"coin":500,"device_id":"dev-1"}""", token);
        await host.Client.SendAsync("POST", "users/updateLevel", """{"level":9,"device_id":"dev-1"}""", token);

        // Coins stay at max(500, 120) = 500 and the level at max(9, 4) = 9, while exp rises to the
        // uploaded 300. The avatar and the name have no larger value to keep, so the upload's own
        // replace those of the account.
        var upload = await host.Client.SendAsync("POST", "users/updateUserProfile",
            """{"coin":120,"exp":300,"level":4,"prop_id":1,"prop_amount":2,"best_score":870,"avatar_id":5,"display_name":"Guest4821337","device_id":"dev-1"}""", token);
        Assert.Equal(200, upload.Status);

        var data = (await host.Client.ProfileAsync(token)).Json.GetProperty("data");
        Assert.Equal(500, data.GetProperty("coin").GetInt32());
        Assert.Equal(300, data.GetProperty("exp").GetInt32());
        Assert.Equal(9, data.GetProperty("level").GetInt32());
        Assert.Equal(5, data.GetProperty("avatar_id").GetInt32());
        Assert.Equal("Guest4821337", data.GetProperty("display_name").GetString());
        Assert.Equal(2, data.GetProperty("prop_data")[0].GetProperty("number").GetInt32());
        // The uploaded score is not part of the profile. It shows up in the current month's best
        // score, which has a call of its own.
        var best = await host.Client.SendAsync("GET", "leaderboard/getUserBestScoreCurrentMonth", """{"device_id":"dev-1"}""", token);
        Assert.Equal(870, best.Json.GetProperty("data").GetProperty("best_score").GetInt32());
    }

    [Theory, MemberData(nameof(ServiceHost.Databases), MemberType = typeof(ServiceHost))]
    public async Task Disconnect_answers_and_the_token_still_serves_after_the_game_comes_back(string database)
    {
        var host = await SharedHosts.Get(database);
        var token = await host.SignInAsync(NewSubject());
        // This GET carries its device_id in a JSON body, as the leaderboard reads do.
        var disconnect = await host.Client.SendAsync("GET", "users/disconnect", """{"device_id":"dev-1"}""", token);
        Assert.Equal(200, disconnect.Status);
        Assert.Equal(1, disconnect.Success);
        // The game disconnects every time it goes to the background and keeps its token.
        Assert.Equal(200, (await host.Client.ProfileAsync(token)).Status);
        // A guest's pause sends an empty token: refused, and nothing else happens.
        var guest = await host.Client.SendAsync("GET", "users/disconnect", """{"device_id":"dev-1"}""", "");
        Assert.Equal(401, guest.Status);
    }

    /// <summary>
    /// Gives a "1" followed by eleven random digits; the lower bound keeps the length fixed. Tests
    /// on a shared host depend on these being different, because a repeated subject would find an
    /// existing account. BadInputTests uses it too.
    /// </summary>
    public static string NewSubject() => "1" + Random.Shared.NextInt64(10_000_000_000, 99_999_999_999);
}
