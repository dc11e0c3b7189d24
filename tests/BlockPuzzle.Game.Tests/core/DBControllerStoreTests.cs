/*
 * Checks the keyed store, DBController, against real files: which values it reads back, when they
 * reach the disk and what deletion leaves behind. xUnit builds a new instance of the class for
 * each test case, so every case starts with its own folder, host and store and removes them in
 * Dispose. Tests about persistence write through the first store and then open a second host, or a
 * bare FileKeyValueStore, on the same folder. That second reader shares only the files, so it
 * cannot be satisfied by values still in the first store's memory.
 */
using System.Numerics;
using BlockPuzzle.Engine;
using API.Model;
using BlockPuzzle.Engine.Json;
using BlockPuzzle.Engine.Storage;

namespace BlockPuzzle.Game.Tests.Core;

public class DBControllerStoreTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the path is known when the host is
    /// opened on it.
    /// </summary>
    private readonly string folder = GameTestHost.NewDataFolder();
    private readonly GameTestHost host;
    private readonly DBController store;

    public DBControllerStoreTests()
    {
        host = GameTestHost.OnFiles(folder);
        store = host.PlaceStore();
    }

    public void Dispose()
    {
        // The host goes before its folder, so no running game has its files deleted under it.
        host.Dispose();
        GameTestHost.DeleteFolder(folder);
    }

    [Fact]
    public void An_absent_key_reads_as_the_default_of_each_kind()
    {
        Assert.Equal(0, store.LoadDataByKey<int>("ABSENT"));
        Assert.False(store.LoadDataByKey<bool>("ABSENT"));
        Assert.Null(store.LoadDataByKey<string>("ABSENT"));
        Assert.Equal(0L, store.LoadDataByKey<long>("ABSENT"));
        Assert.Equal(Vector3.Zero, store.LoadDataByKey<Vector3>("ABSENT"));
        Assert.Null(store.LoadDataByKey<UserProfile>("ABSENT"));
    }

    /// <summary>
    /// A value added here needs an arm in both switches of the test below. Without one the first
    /// switch saves nothing, and the second falls through to reading a Vector3Int.
    /// </summary>
    public static TheoryData<object> SimpleValues => new()
    {
        -7, true, "text ü", "", 2.5f, long.MinValue, new Quaternion(1, 2, 3, 4), new Vector2(-1, 0.5f),
        new Vector3(1, 2, 3), new Vector2Int(-4, 9), new Vector3Int(1, -2, 3),
    };

    [Theory]
    [MemberData(nameof(SimpleValues))]
    public void Every_simple_kind_reads_back_equal_from_the_file(object value)
    {
        // The theory hands the value over as object; matching on its type gives Save the concrete
        // static type, as real callers do.
        switch (value)
        {
            case int v: store.Save("K", v); break;
            case bool v: store.Save("K", v); break;
            case string v: store.Save("K", v); break;
            case float v: store.Save("K", v); break;
            case long v: store.Save("K", v); break;
            case Quaternion v: store.Save("K", v); break;
            case Vector2 v: store.Save("K", v); break;
            case Vector3 v: store.Save("K", v); break;
            case Vector2Int v: store.Save("K", v); break;
            case Vector3Int v: store.Save("K", v); break;
        }
        using var next = GameTestHost.OnFiles(folder);
        var reopened = next.PlaceStore();
        // Reads with the type that was saved. The discard arm stands for Vector3Int, the one kind
        // left after the nine named ones.
        object read = value switch
        {
            int => reopened.LoadDataByKey<int>("K"),
            bool => reopened.LoadDataByKey<bool>("K"),
            string => reopened.LoadDataByKey<string>("K")!,
            float => reopened.LoadDataByKey<float>("K"),
            long => reopened.LoadDataByKey<long>("K"),
            Quaternion => reopened.LoadDataByKey<Quaternion>("K"),
            Vector2 => reopened.LoadDataByKey<Vector2>("K"),
            Vector3 => reopened.LoadDataByKey<Vector3>("K"),
            Vector2Int => reopened.LoadDataByKey<Vector2Int>("K"),
            _ => reopened.LoadDataByKey<Vector3Int>("K"),
        };
        Assert.Equal(value, read);
    }

    [Fact]
    public void A_record_saved_as_a_record_or_as_its_json_text_reads_back_the_same()
    {
        var profile = new UserProfile { display_name = "Ada", coin = 3, score = new ScoreMonth { scores = [new ScoreModel { score = 5, year = 2024 }] } };
        store.Save("AS_RECORD", profile);
        store.Save("AS_TEXT", Json.ToJson(profile));
        // Comparing the JSON covers the serialised content in one step, the nested month scores
        // included.
        Assert.Equal(Json.ToJson(profile), Json.ToJson(store.LoadDataByKey<UserProfile>("AS_RECORD")));
        Assert.Equal(Json.ToJson(profile), Json.ToJson(store.LoadDataByKey<UserProfile>("AS_TEXT")));
        // Reading both entries as plain strings shows that a record is kept as the same JSON text
        // that a caller could have saved itself.
        Assert.Equal(store.LoadDataByKey<string>("AS_RECORD"), store.LoadDataByKey<string>("AS_TEXT"));
    }

    [Fact]
    public void A_property_is_stored_as_soon_as_it_is_set_and_on_disk_at_the_end_of_the_frame_and_a_changed_field_is_not_until_saved()
    {
        store.COIN = 250;
        // END_SESSION is assigned but not saved, so the reopened store below must still report
        // true.
        store.END_SESSION = false;
        Assert.Equal(250, store.LoadDataByKey<int>(StoredKeys.COIN));

        // Until the frame ends the file still holds the value from before.
        var beforeTheEnd = new FileKeyValueStore(folder, StoredSettings.FileName, new EngineLog());
        // The separate FileKeyValueStore reads the file, while the host's plain store already has
        // the new entry in memory. The two differ until EndFrame writes.
        Assert.NotEqual(beforeTheEnd.GetString("COIN"), StoredSettings.Plain(host.Context).GetString("COIN"));

        host.EndFrame();
        var onDisk = new FileKeyValueStore(folder, StoredSettings.FileName, new EngineLog());
        Assert.Equal(onDisk.GetString("COIN"), StoredSettings.Plain(host.Context).GetString("COIN"));
        using var next = GameTestHost.OnFiles(folder);
        var reopened = next.PlaceStore();
        Assert.Equal(250, reopened.COIN);
        Assert.True(reopened.END_SESSION);
    }

    [Fact]
    public void The_stored_file_shows_no_value_in_the_clear()
    {
        store.USER_PROFILE.display_name = "PlainSight";
        store.Save(StoredKeys.USER_PROFILE, store.USER_PROFILE);
        store.COIN = 123456;
        var text = File.ReadAllText(host.SettingsPath);
        Assert.DoesNotContain("PlainSight", text);
        Assert.DoesNotContain("123456", text);
    }

    [Fact]
    public void Delete_removes_one_key_and_delete_all_every_key_while_the_members_stay()
    {
        // Deleting a key that does not exist has to pass without an exception.
        store.Delete("NEVER_SET");
        store.Delete(StoredKeys.COIN);
        // The key now reads as 0, the default of int, and not as the 100 that the COIN member
        // starts from.
        Assert.Equal(0, store.LoadDataByKey<int>(StoredKeys.COIN));
        // Written past DBController, straight into the plain store, to show that DeleteAll also
        // clears keys the controller did not save.
        StoredSettings.Plain(host.Context).SetInt("reset_time", 3);
        store.DeleteAll();
        Assert.False(StoredSettings.Plain(host.Context).HasKey("reset_time"));
        Assert.Null(store.LoadDataByKey<string>(StoredKeys.AUTH_USER));
        // Deletion touches the stored entries only; the member in memory keeps its 100.
        Assert.Equal(100, store.COIN);
    }
}
