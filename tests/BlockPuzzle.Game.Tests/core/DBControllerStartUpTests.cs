/*
 * Tests how DBController fills, repairs and reloads its stored values across launches of the game.
 * A launch is a new host on the same data folder, and PlaceStore runs the start-up that reads the
 * files and puts defaults where a key is missing or unreadable. Most tests therefore go in rounds:
 * one launch prepares or damages the store, the next reacts to it, and sometimes a third proves
 * that the reaction was saved. Earlier hosts stay open until Dispose, so a test must get its
 * changes into the files before launching again.
 */
using API.Model;
using BlockPuzzle.Engine;
using BlockPuzzle.Engine.Storage;
using BlockPuzzle.Game.Platform.Obscured;

namespace BlockPuzzle.Game.Tests.Core;

public class DBControllerStartUpTests : IDisposable
{
    private readonly string folder = GameTestHost.NewDataFolder();
    private readonly List<GameTestHost> hosts = new();

    /// <summary>
    /// Hosts go first, so none is still working on the folder when it is deleted.
    /// </summary>
    public void Dispose()
    {
        foreach (var host in hosts) host.Dispose();
        GameTestHost.DeleteFolder(folder);
    }

    private GameTestHost Launch()
    {
        var host = GameTestHost.OnFiles(folder);
        hosts.Add(host);
        return host;
    }

    // Every simple key with its first-run value, read back by a later launch from the file.
    public static TheoryData<string, object> SimpleDefaults => new()
    {
        { "MUSIC_STATUS", true }, { "SOUND_STATUS", true }, { "FIRST_INTER_AD_OPEN", false }, { "NEW_PLAYER", true },
        { "END_SESSION", true }, { "VFX_BEST_SCORE", false }, { "GAME_DATA", "" },
        { "TUTORIAL_MENU_SCENE_ACTIVE", true }, { "TUTORIAL_PROP_ACTIVE", false }, { "TUTORIAL_CUSTOMIZE_ACTIVE", false },
        { "TUTORIAL_LEADERBOARD_ACTIVE", false }, { "TUTORIAL_USER_PROFILE_ACTIVE", false }, { "TUTORIAL_SHOP_ACTIVE", false },
        { "PLAY_TIME_NUM", 0 }, { "IS_IN_MISSION", false }, { "MISSION_COMPLETE", true }, { "UNLOCK_MISSION", false },
        { "FIRST_INSTALL", true }, { "CURRENT_MODE", 0 }, { "CURRENT_LEVEL", 1 }, { "COIN", 100 }, { "MUTE", false },
        { "VIBRATION", true }, { "MAX_LEVEL_MAP", 1 }, { "SELECTED_LV_MAP", 1 }, { "UNLOCKED_NOR", false },
        { "UNLOCKED_ADVANCED", false }, { "UNLOCKED_MASTER", false }, { "UNLOCKED_EXPERT", false }, { "UNLOCKED_NIGHTMARE", false },
    };

    [Theory]
    [MemberData(nameof(SimpleDefaults))]
    public void A_first_run_stores_each_simple_default_for_the_next_launch(string key, object expected)
    {
        Launch().PlaceStore();
        var store = Launch().PlaceStore();
        // The boxed type of the expected value picks the loader, so a row must use the type the
        // game stores: 0 reads an int, false a bool. Anything else is read as a string.
        object actual = expected switch
        {
            bool => store.LoadDataByKey<bool>(key),
            int => store.LoadDataByKey<int>(key),
            _ => store.LoadDataByKey<string>(key)!,
        };
        Assert.Equal(expected, actual);
    }

    [Fact]
    public void A_first_run_fills_all_forty_keys_and_the_members_with_their_defaults()
    {
        var host = Launch();
        var store = host.PlaceStore();
        var prefs = ObscuredPrefs.Of(host.Context);
        string[] unused = ["IS_OLD_USER", "DAY"];
        // Reflection walks the public fields of StoredKeys, so a newly added key fails here until
        // start-up gives it a default or it joins the unused list.
        foreach (var key in typeof(StoredKeys).GetFields().Select(f => (string)f.GetValue(null)!).Except(unused))
            Assert.True(prefs.HasKey(key), key);

        Assert.Equal((100, 1, 0, 1, 1), (store.COIN, store.CURRENT_LEVEL, store.CURRENT_MODE, store.MAX_LEVEL_MAP, store.SELECTED_LV_MAP));
        Assert.False(store.MUTE || store.UNLOCKED_NOR || store.UNLOCKED_NIGHTMARE);
        Assert.True(store.VIBRATION && store.END_SESSION && store.NEW_PLAYER);
        Assert.False(store.TUTORIAL_SHOP_ACTIVE || store.TUTORIAL_PROP_ACTIVE);
        // The digits differ between installs, so only the shape of the name can be checked.
        Assert.Matches("^Guest[0-9]{1,7}$", store.USER_PROFILE.display_name);
        Assert.Equal((100, 1, " "), (store.USER_PROFILE.coin, store.USER_PROFILE.level, store.USER_PROFILE.user_id));
        Assert.All(store.USER_PROFILE.score!.scores, s => Assert.Equal((0, 2025), (s.score, s.year)));
        Assert.Equal(12, store.USER_PROFILE.score.scores.Count);
        // The exact JSON text is compared; renaming, adding or reordering a field of the record
        // breaks this, as it would change what is written to saves.
        Assert.Equal("{\"userId\":null,\"accessToken\":null,\"loginType\":0}", store.AUTH_USER);
        Assert.Equal("{\"musicType\":0,\"bgType\":0,\"sound\":true,\"vibration\":true,\"notif\":true}", store.LoadDataByKey<string>("GAME_SETTING"));
        Assert.Equal([500, 1000, 1500, 2000, 2500, 3000, 4000, 5000, 10000], store.TRACKING_POINT.trackingPoints!.Select(p => p.point));
        Assert.Equal((-1, 0), ((int)store.CUSTOMIZE.categoryId, (int)store.CUSTOMIZE.itemId));
        // The first reward time is the start of the year 2000 in UTC, 946684800000 in
        // milliseconds, and not zero.
        Assert.Equal(new DateTimeOffset(2000, 1, 1, 0, 0, 0, TimeSpan.Zero).ToUnixTimeMilliseconds(), store.DAILY_REWARD_SUBCRIPTION.rewardTime);
        Assert.Equal((1, 1, false, 0), (store.DAILY_DATA.lstDailyDatas[0].Month.Value, store.DAILY_DATA.lstDailyDatas[0].Year.Value,
            store.DAILY_DATA.lstDailyDatas[0].IsFinished.Value, store.DAILY_DATA.lstDailyDatas[0].DailyMap.Value));
        // A fixed instant can only match because the host runs on a test clock. The same text is
        // the expected default for an unreadable date further down.
        Assert.Equal("2025-03-14T09:26:53.0000000Z", store.START_DATE);
        Assert.Empty(host.Host.LogRecorder.Errors);
    }

    // A save from a version that kept the balance and the profile's count apart: the next start
    // keeps the larger in both, so no player loses coins a screen showed them.
    [Theory]
    [InlineData(100, 150, 150)]
    [InlineData(900, 30, 900)]
    [InlineData(0, 0, 0)]
    public void An_older_save_whose_two_coin_counts_differ_keeps_the_larger_in_both(int balance, int profileCoins, int kept)
    {
        var first = Launch().PlaceStore();
        // The balance is written under its key directly, because going through the COIN member
        // would bring the profile's count along and the two could not differ.
        Obscured(first.Context).SetInt(StoredKeys.COIN, balance);
        first.USER_PROFILE.coin = profileCoins;
        first.Save(StoredKeys.USER_PROFILE, first.USER_PROFILE);
        // The step lets the first host write its changes before the next launch reads the files.
        hosts[^1].Host.Step();

        var next = Launch().PlaceStore();
        Assert.Equal((kept, kept), (next.COIN, next.USER_PROFILE.coin));
        Assert.Equal((kept, kept), (next.LoadDataByKey<int>(StoredKeys.COIN), next.LoadDataByKey<API.Model.UserProfile>(StoredKeys.USER_PROFILE)!.coin));
        // The last host is now the second launch. It logs the repair only if there was one: 100
        // against 150 leaves a line, 0 against 0 does not.
        Assert.Equal(balance != profileCoins, hosts[^1].Host.LogRecorder.Lines.Any(l => l.message.Contains("differed", StringComparison.Ordinal)));
    }

    /// <summary>
    /// A stored 0 is a value, not a gap. It survives the rule that the larger count wins only
    /// because setting COIN also lowers the profile's count to 0. Once the COIN key is deleted, its
    /// default of 100 is the larger of the two and wins, while the play time and the guest name
    /// stay.
    /// </summary>
    [Fact]
    public void Presence_not_value_decides_and_a_deleted_key_alone_gets_its_default_again()
    {
        var first = Launch().PlaceStore();
        first.COIN = 0;
        first.PLAY_TIME_NUM = 9;
        first.Save(StoredKeys.PLAY_TIME_NUM, first.PLAY_TIME_NUM);
        var name = first.USER_PROFILE.display_name;

        var second = Launch().PlaceStore();
        Assert.Equal((0, 9, name), (second.COIN, second.PLAY_TIME_NUM, second.USER_PROFILE.display_name));
        second.Delete(StoredKeys.COIN);

        var third = Launch().PlaceStore();
        Assert.Equal((100, 9, name), (third.COIN, third.PLAY_TIME_NUM, third.USER_PROFILE.display_name));
    }

    /// <summary>
    /// The second launch does the replacing and its result is not looked at; the third reads the
    /// text by key, which shows that the replacement was saved.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData(null)]
    public void An_empty_sign_in_text_is_replaced_by_the_signed_out_login_and_saved(string? stored)
    {
        Launch().PlaceStore().Save(StoredKeys.AUTH_USER, stored);
        Launch().PlaceStore();
        var store = Launch().PlaceStore();
        Assert.Equal(LoginType.None, BlockPuzzle.Engine.Json.Json.FromJson<AuthUser>(store.LoadDataByKey<string>(StoredKeys.AUTH_USER))!.loginType);
    }

    /// <summary>
    /// Writes through the game's disguise, so the value reads back properly and only its content or
    /// type is wrong. Plain below reaches the raw store underneath, for values that never went
    /// through the disguise or were altered after it.
    /// </summary>
    private static ObscuredPrefs Obscured(EngineContext c) => ObscuredPrefs.Of(c);

    private static IKeyValueStore Plain(EngineContext c) => StoredSettings.Plain(c);

    /// <summary>
    /// Each row damages one key in a way that would show if it were accepted: the 0 under VIBRATION
    /// would read as false where the default is true, and the plain 99999 would replace 100 coins.
    /// The hand-changed row swaps the last four characters, so the length stays the same.
    /// </summary>
    public static TheoryData<string, Action<EngineContext>, Func<DBController, bool>> DamagedValues => new()
    {
        { "a record that is not JSON", c => Obscured(c).SetString("USER_PROFILE", "{\"display_name\":"), d => d.USER_PROFILE.coin == 100 },
        { "an empty record text", c => Obscured(c).SetString("GAME_SETTING", ""), d => d.GAME_SETTING.sound },
        { "a number stored as a truth", c => Obscured(c).SetInt("VIBRATION", 0), d => d.VIBRATION },
        { "a plain value the game did not disguise", c => Plain(c).SetInt("COIN", 99999), d => d.COIN == 100 },
        { "a value changed by hand", c => Plain(c).SetString("CURRENT_LEVEL", Plain(c).GetString("CURRENT_LEVEL")![..^4] + "AAA="), d => d.CURRENT_LEVEL == 1 },
        { "a date nobody can read", c => Obscured(c).SetString("START_DATE", "the ides of March"), d => d.START_DATE == "2025-03-14T09:26:53.0000000Z" },
    };

    [Theory]
    [MemberData(nameof(DamagedValues))]
    public void A_damaged_stored_value_is_reported_and_its_key_starts_from_the_default(string what, Action<EngineContext> damage, Func<DBController, bool> holdsDefault)
    {
        var host = Launch();
        host.PlaceStore();
        damage(host.Context);
        // Without this save the damage could stay in memory, and the next launch would read intact
        // files.
        Plain(host.Context).Save();

        var next = Launch();
        var store = next.PlaceStore();
        Assert.True(holdsDefault(store), what);
        Assert.NotEmpty(next.Host.LogRecorder.Errors);
        // A further launch must still find the default, so the start-up may not fall back to the
        // damaged value.
        Assert.True(holdsDefault(Launch().PlaceStore()), what + ", on the launch after");
    }

    /// <summary>
    /// The old text carries no time zone and is read as UTC, so 23:05:09 stays 23:05:09 with a Z.
    /// It is built with the current culture, as the reader must cope with whichever one the run
    /// has. The first check reads the member, the second the text stored by the launch before.
    /// </summary>
    [Fact]
    public void A_start_date_in_the_old_culture_form_is_read_and_stored_again_in_the_fixed_form()
    {
        var host = Launch();
        var store = host.PlaceStore();
        var old = new DateTime(2024, 12, 31, 23, 5, 9).ToString(System.Globalization.CultureInfo.CurrentCulture);
        store.Save(StoredKeys.START_DATE, old);

        Assert.Equal("2024-12-31T23:05:09.0000000Z", Launch().PlaceStore().START_DATE);
        Assert.Equal("2024-12-31T23:05:09.0000000Z", Launch().PlaceStore().LoadDataByKey<string>(StoredKeys.START_DATE));
    }

    /// <summary>
    /// The sample round has 29 characters, the number the log line must give.
    /// </summary>
    [Theory]
    [InlineData("{\"board\":[1,0,2],\"score\":840}", "An unfinished round is saved (29 characters).")]
    [InlineData("", "No unfinished round is saved.")]
    public void The_log_says_whether_an_unfinished_round_is_saved_and_its_size_but_never_its_content(string round, string logged)
    {
        Launch().PlaceStore().Save(StoredKeys.GAME_DATA, round);

        var next = Launch();
        Assert.Equal(round, next.PlaceStore().GAME_DATA);

        Assert.Contains(logged, next.Lines(LogLevel.Info));
        // The word "board" occurs in the saved round, so finding it in a log line would mean that
        // content leaked. With an empty round only the ban on empty messages applies.
        Assert.DoesNotContain(next.Host.LogRecorder.Lines, line => line.message.Length == 0 || (round.Length > 0 && line.message.Contains("board")));
    }
}
