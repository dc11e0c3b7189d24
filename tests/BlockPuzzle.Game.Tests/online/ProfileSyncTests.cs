/*
 * Tests how the device's profile and the service's copy are brought together. ProfileMergeTests
 * calls ServerProfileSync.Merge on records in memory: the larger counter wins, while a usable name
 * or avatar from the service replaces the device's. ProfileSyncTests runs the two transfer
 * coroutines against a live service, first as a guest and then signed in. There the device sends
 * before it takes back, so the service has the device's values before newer ones are merged in.
 */
using API.Model;
using BlockPuzzle.Engine.Json;
using Login;

namespace BlockPuzzle.Game.Tests.Online;

public sealed class ProfileMergeTests
{
    public static TheoryData<string, int, int, int> Counters => new()
    {
        // field, device, service, after the merge
        { "coin", 200, 120, 200 },
        { "coin", 200, 300, 300 },
        { "exp", 50, 40, 50 },
        { "exp", 50, 90, 90 },
        { "level", 7, 3, 7 },
        { "level", 7, 9, 9 },
        { "free_prop_time", 4, 2, 4 },
        { "free_prop_time", 4, 6, 6 },
    };

    /// <summary>
    /// The service's free uses arrive as the number of a prop entry, not as a field of their own,
    /// yet follow the same larger-value rule.
    /// </summary>
    [Theory, MemberData(nameof(Counters))]
    public void Each_counter_keeps_the_larger_value_and_the_service_name_and_avatar_replace_the_devices(string field, int device, int service, int merged)
    {
        // Starting values for the fields a row does not name; Set then overwrites the one under
        // test on both sides.
        var profile = new UserProfile { display_name = "Device", avatar_id = 1, coin = 10, exp = 10, level = 1, free_prop_time = 0 };
        var data = new ResUserProfileData { display_name = "Służba", avatar_id = 3, prop_data = [new ResPropData { prop_id = 1, number = 0 }] };
        Set(profile, data, field, device, service);
        ServerProfileSync.Merge(profile, data, avatarCount: 8);
        Assert.Equal(merged, field switch
        {
            "coin" => profile.coin,
            "exp" => profile.exp,
            "level" => profile.level,
            _ => profile.free_prop_time,
        });
        Assert.Equal(("Służba", 3), (profile.display_name, profile.avatar_id));
    }

    [Fact]
    public void An_empty_prop_list_an_avatar_without_a_picture_and_an_empty_name_leave_the_devices_values()
    {
        var profile = new UserProfile { display_name = "Ann", avatar_id = 2, coin = 5, free_prop_time = 4 };
        // Avatar 40 lies outside the 8 pictures and the name is empty, so both stay; coins still
        // rise from 5 to 9, and no prop entry means the 4 free uses stay.
        ServerProfileSync.Merge(profile, new ResUserProfileData { display_name = "", avatar_id = 40, coin = 9, prop_data = [] }, avatarCount: 8);
        Assert.Equal(("Ann", 2, 9, 4), (profile.display_name, profile.avatar_id, profile.coin, profile.free_prop_time));
        // A negative avatar and a null prop list are tolerated as well, and the usable name is
        // still taken.
        ServerProfileSync.Merge(profile, new ResUserProfileData { display_name = "Bo", avatar_id = -1, prop_data = null }, avatarCount: 8);
        Assert.Equal(("Bo", 2), (profile.display_name, profile.avatar_id));
    }

    /// <summary>
    /// The default case writes into the first prop entry, so the caller's list must have one.
    /// </summary>
    private static void Set(UserProfile profile, ResUserProfileData data, string field, int device, int service)
    {
        switch (field)
        {
            case "coin": profile.coin = device; data.coin = service; break;
            case "exp": profile.exp = device; data.exp = service; break;
            case "level": profile.level = device; data.level = service; break;
            default: profile.free_prop_time = device; data.prop_data![0].number = service; break;
        }
    }
}

[Collection(LiveServiceCollection.Name)]
public sealed class ProfileSyncTests(LiveService service) : IDisposable
{
    private readonly OnlineGame game = new(service.BaseAddress);

    public void Dispose() => game.Dispose();

    /// <summary>
    /// A coroutine advances with the game's frames, so frames are run until the action chained
    /// behind it sets the flag.
    /// </summary>
    private void Run(System.Collections.IEnumerator routine)
    {
        var ended = false;
        LoginController.Instance.StartCoroutine(SignInTests.Then(routine, () => ended = true));
        game.Until(() => ended);
    }

    [Fact]
    public void The_device_sends_its_profile_then_takes_back_the_larger_counters_and_a_guest_sends_nothing()
    {
        var sync = new ServerProfileSync();
        // The profile is compared as JSON, so a change to any stored field would show up after the
        // guest's two transfers.
        var before = Json.ToJson(game.DB.USER_PROFILE);
        Run(sync.TransferUserProfileToServer());
        Run(sync.TransferUserProfileFromServer());
        Assert.Equal(before, Json.ToJson(game.DB.USER_PROFILE));
        Assert.Equal(0, game.Requests.InFlight);

        var login = game.Login("Sync " + Guid.NewGuid().ToString("N")[..6], service.BaseAddress);
        ResLogin? answer = null;
        login.Login(LoginType.Google, (_, _, a) => answer = a);
        game.Until(() => answer is not null);
        game.DB.AUTH_USER = Json.ToJson(new AuthUser { userId = "1", accessToken = answer!.data!.token, loginType = LoginType.Google });
        var token = login.GetToken();
        var device = game.Context.Platform!.DeviceUniqueIdentifier;

        // The same object is checked after the merge, which therefore has to change the profile in
        // place.
        var profile = game.DB.USER_PROFILE;
        (profile.coin, profile.exp, profile.level, profile.free_prop_time, profile.avatar_id, profile.display_name) = (200, 30, 4, 2, 5, "Wiktoria");
        Run(sync.TransferUserProfileToServer());
        // Another device of the same player moved on meanwhile: more experience and free uses, a new avatar.
        var client = new GameApiClient();
        client.UpdateExpOnServer(token, 90, device, null);
        client.UpdateProp(token, 1, 7, device, null);
        client.ChangeAvatar(token, 6, device, null);
        // Lower than the device's 200 on purpose: the service now holds 150 and the device must
        // keep its own count.
        client.UpdateCoin(token, 150, device, null);
        // The four changes must have been answered before the profile is fetched, or the merge
        // could see old values.
        game.Settle();

        Run(sync.TransferUserProfileFromServer());
        // Coins max(200, 150) = 200, experience max(30, 90) = 90, free uses max(2, 7) = 7; avatar
        // 6 comes from the service, and level and name are as sent.
        Assert.Equal((200, 90, 4, 7, 6, "Wiktoria"), (profile.coin, profile.exp, profile.level, profile.free_prop_time, profile.avatar_id, profile.display_name));
        // The merged profile is stored, and comes back on the next start.
        game.Store.EndFrame();
        // A second game on the same folder reads the files, so this proves the merge was written
        // out and not just held in memory.
        using var again = GameTestHost.OnFiles(game.Store.DataFolder);
        var store = again.PlaceStore();
        Assert.Equal((200, 90, 7, 6), (store.USER_PROFILE.coin, store.USER_PROFILE.exp, store.USER_PROFILE.free_prop_time, store.USER_PROFILE.avatar_id));
    }
}
