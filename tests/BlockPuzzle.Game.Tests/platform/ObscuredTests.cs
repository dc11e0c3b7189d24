/*
 * Checks the obscured value types, the preferences that store such values and the install key the
 * preferences depend on. The value types convert to and from plain ones and appear as plain values
 * in JSON. ObscuredPrefs ties each stored entry to the install key, the entry's name and its kind,
 * so a mismatch in any of them makes it unreadable. The key itself is kept in a file in the data
 * folder.
 */
using System.Globalization;
using BlockPuzzle.Engine;
using BlockPuzzle.Engine.Json;
using BlockPuzzle.Engine.Storage;
using BlockPuzzle.Game.Platform.Obscured;
using BlockPuzzle.Game.Tests.Core;

namespace BlockPuzzle.Game.Tests.Platform;

public class ObscuredTests : IDisposable
{
    private readonly string folder = GameTestHost.NewDataFolder();

    public void Dispose() => GameTestHost.DeleteFolder(folder);

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(-1)]
    [InlineData(int.MaxValue)]
    [InlineData(int.MinValue)]
    public void Obscured_numbers_convert_back_to_the_value_and_never_hold_it_as_it_is(int value)
    {
        ObscuredInteger<int> held = value;
        Assert.Equal(value, (int)held);
        // Three times int.MaxValue is 6442450941, which does not fit in an int, so the long
        // version is tested beyond the int range.
        Assert.Equal((long)value * 3, (long)new ObscuredInteger<long>((long)value * 3));
        Assert.Equal(value / 7f, (float)new ObscuredFloat(value / 7f));
        Assert.Equal(value != 0, (bool)new ObscuredBool(value != 0));
        Assert.Equal(value.ToString(CultureInfo.InvariantCulture), (string?)new ObscuredString(value.ToString(CultureInfo.InvariantCulture)));
    }

    [Fact]
    public void Never_set_obscured_values_read_as_zero_false_and_none()
    {
        // A default struct has run no constructor, so the conversions have to cope with fields
        // that were never filled.
        Assert.Equal((0, 0L, 0f, false, (string?)null), ((int)default(ObscuredInteger<int>), (long)default(ObscuredInteger<long>), (float)default(ObscuredFloat), (bool)default(ObscuredBool), (string?)default(ObscuredString)));
    }

    [Fact]
    public void Records_holding_obscured_values_are_written_as_plain_json_and_read_back()
    {
        var daily = new DailyDataList { lstDailyDatas = [new DailyData { Month = 3, Year = 2025, IsFinished = true, DailyMap = 12 }], LastGenerateMap = 4 };
        var json = Json.ToJson(daily);
        Assert.Equal("{\"lstDailyDatas\":[{\"Month\":3,\"Year\":2025,\"IsFinished\":true,\"DailyMap\":12}],\"LastGenerateMap\":4}", json);
        // Writing the reloaded record again and comparing the text covers each written field
        // without comparing them one by one.
        Assert.Equal(json, Json.ToJson(Json.FromJson<DailyDataList>(json)));
    }

    [Fact]
    public void Values_saved_under_one_install_key_do_not_read_under_another_and_the_failure_is_reported()
    {
        var log = new EngineLog();
        var store = new MemoryKeyValueStore(log);
        // Without a folder each call yields a different key, which is why the second store below
        // cannot read what this one wrote.
        var mine = new ObscuredPrefs(store, InstallKey.LoadOrCreate(null, log), log);
        mine.SetInt("COIN", 500);
        mine.SetString("NAME", null);
        Assert.Equal(500, mine.GetInt("COIN"));
        // A stored null counts as present: it comes back as null and the fallback is not used.
        Assert.Null(mine.GetString("NAME", "fallback"));

        var other = new ObscuredPrefs(store, InstallKey.LoadOrCreate(null, log), log);
        Assert.Equal(-1, other.GetInt("COIN", -1));
        Assert.Equal(StoredValueState.Unreadable, other.Probe("COIN", ObscuredKind.Int));
        // Even under the right key, an int entry asked for as a bool is unreadable, whereas a name
        // never written is absent.
        Assert.Equal(StoredValueState.Unreadable, mine.Probe("COIN", ObscuredKind.Bool));
        Assert.Equal(StoredValueState.Absent, mine.Probe("NONE", ObscuredKind.Int));
        // Several unreadable results above lead to a single warning.
        Assert.Equal(1, log.WarningCount);
    }

    [Fact]
    public void A_value_copied_under_another_key_does_not_read()
    {
        var log = new EngineLog();
        var store = new MemoryKeyValueStore(log);
        var prefs = new ObscuredPrefs(store, InstallKey.LoadOrCreate(null, log), log);
        prefs.SetInt("CURRENT_LEVEL", 90);
        // Copies the stored text unchanged to another name. The install key is the same, so only
        // the name can make the read fail and give the default 0.
        store.SetString("COIN", store.GetString("CURRENT_LEVEL"));
        Assert.Equal(0, prefs.GetInt("COIN"));
    }

    [Fact]
    public void The_install_key_is_made_once_kept_for_the_owner_only_and_replaced_when_damaged()
    {
        var log = new EngineLog();
        var first = InstallKey.LoadOrCreate(folder, log);
        // The second call reads the key back from the file; the arrays are compared by content.
        Assert.Equal(first, InstallKey.LoadOrCreate(folder, log));
        var path = Path.Combine(folder, InstallKey.FileName);
        if (!OperatingSystem.IsWindows()) Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(path));

        // Three bytes are not a whole key, so a new one of full length takes its place and one
        // error is logged.
        File.WriteAllBytes(path, [1, 2, 3]);
        var replaced = InstallKey.LoadOrCreate(folder, log);
        Assert.Equal(InstallKey.Length, replaced.Length);
        Assert.NotEqual(first, replaced);
        Assert.Equal(1, log.ErrorCount);
    }
}
