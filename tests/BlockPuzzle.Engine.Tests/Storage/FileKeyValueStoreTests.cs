/*
 * Tests that FileKeyValueStore keeps its values through failed saves, corrupt files and damaged
 * entries, working on real files in a temporary folder. A store loads when it is opened, collects
 * changes in memory, and writes them on Save, Flush or Dispose through a temporary file that is
 * renamed over the main one, with the previous copy kept as a backup. Tests that need a step to
 * fail, or count writes, pass in FaultyFileSystem; the others damage the files directly. Results
 * are mostly checked by opening a second store, which sees only what reached the disk, and by
 * reading the recorded log.
 */
using System.Text;
using BlockPuzzle.Engine.Storage;
using BlockPuzzle.Engine.Tests.Platform;

namespace BlockPuzzle.Engine.Tests.Storage;

using Json = BlockPuzzle.Engine.Json.Json;

public sealed class FileKeyValueStoreTests : IDisposable
{
    private const string FileName = "settings.json";

    private readonly TempFolder folder = new();
    private readonly EngineLog log;
    private readonly RecordingLogSink sink;

    public FileKeyValueStoreTests() => (log, sink) = RecordingLogSink.NewLog();

    public void Dispose() => folder.Dispose();

    private string MainFile => folder.File(FileName);
    private string BackupFile => MainFile + FileKeyValueStore.BackupSuffix;

    /// <summary>
    /// Makes a new store over the same folder and file name, so calling it again after a save acts
    /// as a restart of the game.
    /// </summary>
    private FileKeyValueStore Open(FaultyFileSystem? fileSystem = null) => new(folder.Path, FileName, log, fileSystem);

    /// <summary>Two saves: the main file then holds COIN 2 and the backup COIN 1.</summary>
    private void SaveTwice()
    {
        var store = Open();
        store.SetInt("COIN", 1);
        Assert.True(store.Save());
        // The second save is what creates the backup: it copies the file holding 1 before putting
        // 2 in its place. Tests that expect 1 after a fallback rely on this.
        store.SetInt("COIN", 2);
        Assert.True(store.Save());
    }

    [Fact]
    public void The_file_lists_keys_in_the_order_they_were_first_set_with_their_kinds()
    {
        var store = Open();
        store.SetBool("MUTE", false);
        store.SetInt("COIN", 100);
        store.SetString("START_DATE", "2025-01-01T00:00:00Z");
        store.SetInt("COIN", 120);
        Assert.True(store.Save());

        var file = Json.ParseObject(File.ReadAllText(MainFile))!;
        // COIN was set again after START_DATE but keeps its second place; only its value changes,
        // to 120.
        Assert.Equal(["MUTE", "COIN", "START_DATE"], file.Select(entry => entry.Key));
        Assert.Equal(["bool", "int", "string"], file.Select(entry => (string)entry.Value!["kind"]!));
        Assert.Equal(120, (int)file["COIN"]!["value"]!);
    }

    [Fact]
    public void Many_changes_in_a_frame_cost_one_write_at_the_flush()
    {
        var disk = new FaultyFileSystem();
        var store = Open(disk);
        for (var i = 0; i < 50; i++) store.SetInt("COUNTER", i);
        Assert.Equal(0, disk.Writes);

        store.Flush();
        store.Flush();
        // The counter already holds 49, so setting it again is no change and the flush below
        // writes nothing. The first of the three flushes accounts for the one write.
        store.SetInt("COUNTER", 49);
        store.Flush();

        Assert.Equal(1, disk.Writes);
        Assert.Equal(49, Open().GetInt("COUNTER"));
    }

    [Theory]
    [InlineData("write")]
    [InlineData("copy")]
    [InlineData("move")]
    public void A_save_that_dies_before_the_rename_leaves_the_old_file_whole_and_the_next_save_works(string failingStep)
    {
        SaveTwice();
        // Fails the chosen step for any path, while reading stays possible, so the store still
        // loads COIN 2 first.
        var disk = new FaultyFileSystem { FailWhen = (step, _) => step == failingStep };
        var store = Open(disk);
        store.SetInt("COIN", 3);

        Assert.False(store.Save());
        // The new value stays in memory and marked as unsaved, which lets the save further down
        // succeed without setting it again.
        Assert.True(store.HasUnsavedChanges);
        Assert.Contains(sink.At(LogLevel.Error), line => line.Contains("Could not save"));
        // The disk still holds the value from before the failed save, and the half-made temporary
        // file has been removed.
        Assert.Equal(2, Open().GetInt("COIN"));
        Assert.False(File.Exists(MainFile + ".tmp"));

        disk.FailWhen = (_, _) => false;
        Assert.True(store.Save());
        Assert.Equal(3, Open().GetInt("COIN"));
    }

    [Fact]
    public void A_stray_temporary_file_from_a_crash_is_ignored_and_replaced()
    {
        SaveTwice();
        // Text cut off in the middle of an entry, as an interrupted write would leave it. Loading
        // must not look at this file, and the next save must be able to replace it.
        File.WriteAllText(MainFile + ".tmp", """{"COIN":{"kind":"int","val""");

        var store = Open();
        Assert.Equal(2, store.GetInt("COIN"));
        store.SetInt("COIN", 4);
        Assert.True(store.Save());

        Assert.Equal(4, Open().GetInt("COIN"));
        Assert.False(File.Exists(MainFile + ".tmp"));
        Assert.Empty(sink.At(LogLevel.Error));
    }

    /// <summary>
    /// Contents that must all count as an unreadable store. The array and the text are valid JSON,
    /// so parsing alone is not enough: the top level has to be an object.
    /// </summary>
    public static TheoryData<string, byte[]> CorruptContents()
    {
        var valid = Encoding.UTF8.GetBytes("""{"COIN":{"kind":"int","value":2},"NAME":{"kind":"string","value":"x"}}""");
        return new()
        {
            { "truncated", valid[..(valid.Length / 2)] },
            { "empty", [] },
            { "not JSON", Encoding.UTF8.GetBytes("COIN=2") },
            { "an array", Encoding.UTF8.GetBytes("[1,2]") },
            { "a text", Encoding.UTF8.GetBytes("\"COIN\"") },
            { "binary", [0x00, 0xFF, 0xFE, 0x7B, 0x10] },
        };
    }

    [Theory]
    [MemberData(nameof(CorruptContents))]
    public void A_corrupt_main_file_falls_back_to_the_backup_which_a_later_save_keeps(string what, byte[] corrupt)
    {
        SaveTwice();
        File.WriteAllBytes(MainFile, corrupt);

        var store = Open();

        // 1 is the backup's value, since the main file held 2 before it was overwritten.
        // Assert.True is used so that a failure names the case.
        Assert.True(1 == store.GetInt("COIN"), what);
        Assert.Contains(sink.At(LogLevel.Error), line => line.Contains("unreadable"));
        Assert.Contains(sink.At(LogLevel.Warning), line => line.Contains("restored"));

        // The corrupt file must not become the backup when the restored values are written back.
        store.Flush();
        // Spoils the main file again after the restored values were written, so that the 1
        // expected below can come only from the backup.
        File.WriteAllBytes(MainFile, corrupt);
        Assert.Equal(1, Open().GetInt("COIN"));
    }

    [Theory]
    [MemberData(nameof(CorruptContents))]
    public void A_corrupt_main_file_is_kept_aside_unchanged_and_never_written_over(string what, byte[] corrupt)
    {
        SaveTwice();
        File.WriteAllBytes(MainFile, corrupt);

        var store = Open();
        store.SetInt("COIN", 3);
        Assert.True(store.Save());
        // A second save follows because each one replaces the main file and renews the backup; the
        // copy set aside must survive both.
        store.SetInt("COIN", 4);
        Assert.True(store.Save());

        // The damaged file is kept under the main name plus the infix and the number 1, byte for
        // byte, so its contents can still be recovered by hand.
        Assert.True(File.ReadAllBytes(MainFile + FileKeyValueStore.SetAsideInfix + "1").SequenceEqual(corrupt), what);
        Assert.Contains(sink.At(LogLevel.Error), line => line.Contains(FileKeyValueStore.SetAsideInfix + "1"));
        Assert.Equal(4, Open().GetInt("COIN"));
    }

    [Theory]
    [MemberData(nameof(CorruptContents))]
    public void Corrupt_main_and_backup_files_start_an_empty_store_without_throwing(string what, byte[] corrupt)
    {
        // With both copies damaged nothing can be restored, so the store starts empty and returns
        // the caller's default, here 150. It must remain usable: the save below has to work over
        // the damaged files.
        File.WriteAllBytes(MainFile, corrupt);
        File.WriteAllBytes(BackupFile, corrupt);

        var store = Open();

        Assert.False(store.HasKey("COIN"), what);
        Assert.Equal(150, store.GetInt("COIN", 150));
        Assert.Contains(sink.At(LogLevel.Error), line => line.Contains("start empty"));
        store.SetInt("COIN", 5);
        Assert.True(store.Save());
        Assert.Equal(5, Open().GetInt("COIN"));
    }

    [Fact]
    public void An_unreadable_main_file_falls_back_to_the_backup()
    {
        SaveTwice();
        // Only reading the main file fails. Its contents are intact, so this covers a read error
        // as opposed to bad contents, and the backup can still be read.
        var disk = new FaultyFileSystem { FailWhen = (step, path) => step == "read" && path == MainFile };

        Assert.Equal(1, Open(disk).GetInt("COIN"));
        Assert.Contains(sink.At(LogLevel.Error), line => line.Contains("unreadable"));
    }

    [Fact]
    public void Damaged_entries_are_dropped_and_reported_while_the_rest_load()
    {
        File.WriteAllText(MainFile, """
            {
              "GOOD": { "kind": "int", "value": 7 },
              "UNKNOWN_KIND": { "kind": "vector", "value": 1 },
              "TEXT_AS_INT": { "kind": "int", "value": "7" },
              "TOO_BIG": { "kind": "int", "value": 1e20 },
              "NUMBER_AS_BOOL": { "kind": "bool", "value": 1 },
              "NO_VALUE": { "kind": "string" },
              "BARE": 5,
              "NAN": { "kind": "float", "value": "NaN" }
            }
            """);

        var store = Open();

        Assert.Equal(7, store.GetInt("GOOD"));
        // JSON has no number for NaN, so a float may be stored as the text "NaN", whereas the text
        // "7" is refused for an int.
        Assert.True(float.IsNaN(store.GetFloat("NAN")));
        string[] dropped = ["UNKNOWN_KIND", "TEXT_AS_INT", "TOO_BIG", "NUMBER_AS_BOOL", "NO_VALUE", "BARE"];
        Assert.All(dropped, key => Assert.False(store.HasKey(key)));
        // One warning for each dropped entry, six here, so no loss goes unreported and no good
        // entry is reported as lost.
        Assert.Equal(dropped.Length, sink.At(LogLevel.Warning).Count(line => line.Contains("dropped")));
    }

    [Fact]
    public void The_backup_holds_the_previous_good_copy()
    {
        SaveTwice();
        // A missing main file is treated like a damaged one when a backup exists, and does not
        // mean a first start with no values.
        File.Delete(MainFile);

        Assert.Equal(1, Open().GetInt("COIN"));
    }

    [Fact]
    public void An_unwritable_folder_reports_an_error_and_keeps_the_changes_unsaved()
    {
        // A plain file stands where the data folder should be, so saving fails whatever rights the
        // test runs with.
        var notAFolder = folder.File("occupied");
        File.WriteAllText(notAFolder, "a file where the data folder should be");
        var store = new FileKeyValueStore(notAFolder, FileName, log);
        store.SetInt("COIN", 9);

        Assert.False(store.Save());
        Assert.True(store.HasUnsavedChanges);
        Assert.Equal(9, store.GetInt("COIN"));
        Assert.Single(sink.At(LogLevel.Error));
    }

    [Fact]
    public void After_a_failed_write_the_flush_waits_for_a_change_but_an_explicit_save_retries()
    {
        // FaultyFileSystem counts a write before the move fails, so Writes gives the number of
        // attempted saves.
        var disk = new FaultyFileSystem { FailWhen = (step, _) => step == "move" };
        var store = Open(disk);
        store.SetInt("COIN", 1);

        store.Flush();
        // Nothing has changed since the failed attempt, so this flush does not try again. A flush
        // in every frame would otherwise hit a broken disk and log an error each time.
        store.Flush();
        Assert.Equal(1, disk.Writes);

        store.SetInt("COIN", 2);
        store.Flush();
        Assert.Equal(2, disk.Writes);

        // An explicit save retries without any new change, making the third attempt and the third
        // logged error.
        Assert.False(store.Save());
        Assert.Equal(3, disk.Writes);
        Assert.Equal(3, sink.At(LogLevel.Error).Count());
    }

    [Fact]
    public void Disposing_saves_what_the_game_did_not()
    {
        // The store is disposed at the end of this statement without a call to Save, so the name
        // can reach the disk only through Dispose.
        using (var store = Open()) store.SetString("NAME", "Ann");

        Assert.Equal("Ann", Open().GetString("NAME"));
    }

    [Fact]
    public void Stores_with_different_file_names_are_independent()
    {
        var plain = new FileKeyValueStore(folder.Path, "plain.json", log);
        var guarded = new FileKeyValueStore(folder.Path, "guarded.json", log);
        plain.SetInt("reset_time", 5);
        guarded.SetInt("COIN", 100);
        // Clearing one store must leave the other's keys alone, although both share a folder.
        guarded.DeleteAll();
        Assert.True(plain.Save() && guarded.Save());

        Assert.Equal(5, new FileKeyValueStore(folder.Path, "plain.json", log).GetInt("reset_time"));
        Assert.False(new FileKeyValueStore(folder.Path, "guarded.json", log).HasKey("COIN"));
    }

    /// <summary>
    /// A name with a folder part, or one that is empty or stands for a folder, is refused by the
    /// constructor, so a store cannot end up outside the folder it was given.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData(".")]
    [InlineData("..")]
    [InlineData("../escape.json")]
    [InlineData("sub/settings.json")]
    public void A_file_name_must_be_a_plain_name(string fileName)
    {
        Assert.Throws<ArgumentException>(() => new FileKeyValueStore(folder.Path, fileName, log));
    }
}
