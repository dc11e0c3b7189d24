/*
 * Puts the settings file, its backup and the install key through loss and damage, then checks what
 * the next start reads. Most tests follow one path: PlayTwoRuns leaves a healthy folder, the test
 * damages it, a new run opens it and saves for a few frames, and a further run shows what reached
 * the disk. The coin count tells the sources apart: 778 is in the file and in the profile stored
 * with it, 777 is in the backup, and 100 is the default. Several tests then delete the file, so
 * that only the backup can answer.
 */
using System.Text.Json.Nodes;
using BlockPuzzle.Engine;
using Project.Game;
using BlockPuzzle.Engine.Storage;
using BlockPuzzle.Game.Platform.Obscured;

namespace BlockPuzzle.Game.Tests.Core;

/// <summary>
/// The player's progress, kept in real files of a data folder, through the things that go wrong
/// on a player's machine: a lost or damaged key, a damaged value, a folder that cannot be written.
/// Each case ends with the progress from before read again and the game still saving.
/// </summary>
public sealed class StoredProgressTests : IDisposable
{
    /// <summary>
    /// Shared by the runs of a test; a new instance of the class, and so a new folder, is made for
    /// each case.
    /// </summary>
    private readonly string folder = GameTestHost.NewDataFolder();
    private readonly List<GameTestHost> runs = new();

    public void Dispose()
    {
        foreach (var run in runs) run.Dispose();
        GameTestHost.DeleteFolder(folder);
    }

    private string KeyPath => Path.Combine(folder, InstallKey.FileName);
    private string SettingsPath => Path.Combine(folder, StoredSettings.FileName);

    /// <summary>
    /// Opens a new host on the same folder and leaves the earlier ones undisposed until the test
    /// ends. The newest is runs[^1], which tests use when they kept only the store.
    /// </summary>
    private GameTestHost Run()
    {
        var run = GameTestHost.OnFiles(folder);
        runs.Add(run);
        return run;
    }

    /// <summary>Two runs of play: the settings file and its backup both hold the progress (778 coins, Advanced level 12).</summary>
    private byte[] PlayTwoRuns()
    {
        var first = Run();
        var store = first.PlaceStore();
        store.COIN = 777;
        store.CURRENT_MODE = 2;
        store.CURRENT_LEVEL = 12;
        // Puts the first run on disk, so that the second run's save has a file to turn into the
        // backup.
        first.EndFrame();
        store = Run().PlaceStore();
        store.COIN = 778;
        // After this save the file has 778 coins and the backup 777, with the same mode and level.
        // That difference of one coin shows later which of the two a value came from.
        runs[^1].EndFrame();
        Assert.True(File.Exists(SettingsPath + FileKeyValueStore.BackupSuffix));
        // Tests that destroy the key need these bytes to put it back.
        return File.ReadAllBytes(KeyPath);
    }

    private static void AssertProgress(DBController store) =>
        Assert.Equal((778, 2, 12), (store.COIN, store.CURRENT_MODE, store.CURRENT_LEVEL));

    /// <summary>
    /// What a store shows when it could read nothing: 100 coins, mode 0, level 1.
    /// </summary>
    private static void AssertDefaults(DBController store) =>
        Assert.Equal((100, 0, 1), (store.COIN, store.CURRENT_MODE, store.CURRENT_LEVEL));

    /// <summary>
    /// The first three leave no key of the right length, the last two a key of the right length
    /// with other content. The game has to notice the second kind by failing to open the settings,
    /// as the length tells it nothing. In "one byte changed" the XOR flips a single bit of byte 5.
    /// </summary>
    public static TheoryData<string, Action<string>> KeyLosses => new()
    {
        { "missing", path => File.Delete(path) },
        { "empty", path => File.WriteAllBytes(path, []) },
        { "short", path => File.WriteAllBytes(path, File.ReadAllBytes(path)[..20]) },
        { "one byte changed", path => { var key = File.ReadAllBytes(path); key[5] ^= 0x40; File.WriteAllBytes(path, key); } },
        { "another install's", path => File.WriteAllBytes(path, new byte[InstallKey.Length]) },
    };

    [Theory]
    [MemberData(nameof(KeyLosses))]
    public void Settings_the_key_does_not_open_are_kept_aside_and_read_again_when_the_original_key_is_back(string what, Action<string> loseKey)
    {
        var original = PlayTwoRuns();
        // The exact bytes from before the loss, to be compared with the copy set aside.
        var settings = File.ReadAllBytes(SettingsPath);
        loseKey(KeyPath);
        // Null when the key was deleted, as there is then nothing that could be set aside.
        var damagedKey = File.Exists(KeyPath) ? File.ReadAllBytes(KeyPath) : null;

        var lost = Run();
        var store = lost.PlaceStore();
        AssertDefaults(store);
        Assert.Single(lost.Host.LogRecorder.Errors, line => line.Contains("does not open the stored settings"));
        // A run on defaults saves many times; none of it may reach the settings from before.
        for (var frame = 0; frame < 3; frame++)
        {
            // Ends at 7 coins after three saves. If one save overwrote the set-aside copy, the
            // comparison below would fail.
            store.COIN = 5 + frame;
            lost.EndFrame();
        }
        var kept = Directory.GetFiles(folder, StoredSettings.FileName + FileKeyValueStore.SetAsideInfix + "*");
        // Several files can match the pattern, the backup's copy among them, so it is enough that
        // one equals the old settings byte for byte.
        Assert.Contains(kept, path => File.ReadAllBytes(path).SequenceEqual(settings));
        // Applies to the empty and the short key only: null does not match the pattern, and a key
        // of full length is not expected to be set aside.
        if (damagedKey is { Length: not InstallKey.Length })
            Assert.Equal(damagedKey, File.ReadAllBytes(KeyPath + InstallKey.SetAsideInfix + "1"));

        // With the first key back, the settings set aside must win over the ones saved on
        // defaults, so 778 is expected and not 7.
        File.WriteAllBytes(KeyPath, original);
        var back = Run();
        store = back.PlaceStore();
        Assert.True((store.COIN, store.CURRENT_MODE, store.CURRENT_LEVEL) == (778, 2, 12), $"the progress after a key {what}");
        Assert.Single(back.Host.LogRecorder.Errors, line => line.Contains("read again"));

        // Recovery must leave the game able to save: the 800 has to survive one more start.
        store.COIN = 800;
        back.EndFrame();
        Assert.Equal(800, Run().PlaceStore().COIN);
    }

    [Fact]
    public void A_key_that_cannot_be_kept_saves_nothing_and_tells_why_and_the_progress_is_there_when_it_can()
    {
        // Taken while the folder is still healthy; both byte arrays are needed after the key path
        // has been blocked.
        var original = PlayTwoRuns();
        var settings = File.ReadAllBytes(SettingsPath);
        File.Delete(KeyPath);
        // A folder where the key file should be: no key can be written there.
        Directory.CreateDirectory(KeyPath);

        var blocked = Run();
        var store = blocked.PlaceStore();
        AssertDefaults(store);
        store.COIN = 5;
        blocked.EndFrame();
        // Values written under a key that is not on disk could not be read at the next start, so
        // the save has to be refused and the reason kept.
        Assert.NotNull(StoredSettings.Plain(blocked.Context).SaveFailure);
        // The old settings stay in place untouched, which is what lets the last run read them.
        Assert.Equal(settings, File.ReadAllBytes(SettingsPath));
        Assert.Single(blocked.Host.LogRecorder.Errors, line => line.Contains("does not open the stored settings"));

        // A non-recursive delete works only on an empty folder, so this also fails if the game
        // left something inside.
        Directory.Delete(KeyPath);
        File.WriteAllBytes(KeyPath, original);
        AssertProgress(Run().PlaceStore());
    }

    [Fact]
    public void A_first_run_without_a_key_makes_one_and_keeps_it_for_the_next_run()
    {
        var store = Run().PlaceStore();
        store.COIN = 321;
        runs[^1].EndFrame();
        var next = Run();
        Assert.Equal(321, next.PlaceStore().COIN);
        // A first start without a key is normal, so the run after it must find no error logged and
        // no file set aside.
        Assert.Empty(next.Host.LogRecorder.Errors);
        Assert.Empty(Directory.GetFiles(folder, "*" + FileKeyValueStore.SetAsideInfix + "*"));
    }

    [Fact]
    public void A_wrong_key_sets_the_files_aside_as_they_were_whichever_scene_comes_first()
    {
        var original = PlayTwoRuns();
        var settings = File.ReadAllBytes(SettingsPath);
        var backup = File.ReadAllBytes(SettingsPath + FileKeyValueStore.BackupSuffix);
        // A key of the right length that did not write these settings.
        File.WriteAllBytes(KeyPath, new byte[InstallKey.Length]);

        var menuFirst = Run();
        // Goes through the whole menu scene instead of placing the store alone, so other
        // components may touch the settings first. The files must still be set aside as they were.
        AssertDefaults(menuFirst.StartScene("Main Menu", frames: 5));
        var aside = SettingsPath + FileKeyValueStore.SetAsideInfix + "1";
        Assert.Equal(settings, File.ReadAllBytes(aside));
        // The backup goes aside under the same number as its settings, with the backup suffix
        // after the number, so the two stay a pair.
        Assert.Equal(backup, File.ReadAllBytes(aside + FileKeyValueStore.BackupSuffix));

        File.WriteAllBytes(KeyPath, original);
        AssertProgress(Run().PlaceStore());
    }

    /// <summary>
    /// Parses the file, lets the change edit the object or return another one, and writes the
    /// result back. The entries stay as stored; only their presence or shape changes.
    /// </summary>
    private void Rewrite(string path, Func<JsonObject, JsonObject> change) =>
        File.WriteAllText(path, change(JsonNode.Parse(File.ReadAllText(path))!.AsObject()).ToJsonString());

    /// <summary>
    /// Where 777 is expected the count came from the backup, and where 778 is expected the profile
    /// left in the file supplied it. The last case clones its values because a JsonNode can have
    /// only one parent.
    /// </summary>
    public static TheoryData<string, Func<JsonObject, JsonObject>, (int, int, int)> ThinFiles => new()
    {
        // The backup holds the first run's 777 coins; the file the second run's 778. The profile in
        // the file carries the same count as the balance, so a file that kept it keeps the newer 778.
        { "an empty object", _ => new JsonObject(), (777, 2, 12) },
        { "the coins missing", file => { file.Remove("COIN"); return file; }, (778, 2, 12) },
        { "all but five values missing", file => new JsonObject(file.Take(5).Select(e => KeyValuePair.Create(e.Key, e.Value?.DeepClone()))), (777, 2, 12) },
    };

    [Theory]
    [MemberData(nameof(ThinFiles))]
    public void A_settings_file_that_lost_values_gets_them_from_the_backup_and_the_backup_keeps_them(string what, Func<JsonObject, JsonObject> thin, (int, int, int) expected)
    {
        PlayTwoRuns();
        Rewrite(SettingsPath, thin);

        var thinRun = Run();
        var store = thinRun.PlaceStore();
        Assert.True((store.COIN, store.CURRENT_MODE, store.CURRENT_LEVEL) == expected, what);
        // Either level will do, but the log has to name the backup that the values came from.
        Assert.Contains(thinRun.Lines(LogLevel.Error).Concat(thinRun.Lines(LogLevel.Warning)), line => line.Contains(".bak"));
        for (var frame = 0; frame < 3; frame++)
        {
            // An unrelated value is saved for three frames, so the file is rewritten several times
            // without the test touching coins, mode or level. A thin file copied over the backup
            // would show up below.
            store.PLAY_TIME_NUM = frame;
            store.Save(StoredKeys.PLAY_TIME_NUM, frame);
            thinRun.EndFrame();
        }

        Assert.Equal(expected, ValuesOf(Run().PlaceStore()));
        // Nor did the backup take defaults in their place.
        File.Delete(SettingsPath);
        // With the file gone, only the backup can supply these values.
        Assert.Equal(expected, ValuesOf(Run().PlaceStore()));
    }

    private static (int, int, int) ValuesOf(DBController store) => (store.COIN, store.CURRENT_MODE, store.CURRENT_LEVEL);

    [Fact]
    public void When_the_file_and_its_backup_are_both_damaged_both_are_kept_aside_unchanged()
    {
        PlayTwoRuns();
        var backupPath = SettingsPath + FileKeyValueStore.BackupSuffix;
        // Both are cut short, to different lengths, so neither parses as JSON and a mix-up of the
        // two copies would be seen.
        var settings = File.ReadAllBytes(SettingsPath)[..200];
        var backup = File.ReadAllBytes(backupPath)[..300];
        File.WriteAllBytes(SettingsPath, settings);
        File.WriteAllBytes(backupPath, backup);

        var run = Run();
        var store = run.PlaceStore();
        AssertDefaults(store);
        for (var frame = 0; frame < 3; frame++)
        {
            // Three saves on defaults give the game the chance to overwrite the damaged files
            // before they are compared.
            store.COIN = 5 + frame;
            run.EndFrame();
        }

        var aside = SettingsPath + FileKeyValueStore.SetAsideInfix + "1";
        Assert.Equal(settings, File.ReadAllBytes(aside));
        Assert.Equal(backup, File.ReadAllBytes(aside + FileKeyValueStore.BackupSuffix));
        // The error has to give the path of the backup's copy, so the player can find it.
        Assert.Contains(run.Lines(LogLevel.Error), line => line.Contains("backup") && line.Contains(aside + FileKeyValueStore.BackupSuffix));
        // The last of the counts 5, 6 and 7: after setting both files aside, the game saves and
        // reads normally again.
        Assert.Equal(7, Run().PlaceStore().COIN);
    }

    /// <summary>Changes the stored entry of COIN in the settings file.</summary>
    private void DamageCoinEntry(Func<JsonNode, JsonNode?> damage)
    {
        // Only the COIN entry is replaced, so the rest of the file stays readable and the repair
        // can be judged for one value alone. The entry must exist, which it does after
        // PlayTwoRuns.
        var file = JsonNode.Parse(File.ReadAllText(SettingsPath))!.AsObject();
        file["COIN"] = damage(file["COIN"]!);
        File.WriteAllText(SettingsPath, file.ToJsonString());
    }

    /// <summary>
    /// Swaps the middle character for 'A', or for 'B' if it was 'A' already, so the text differs
    /// for certain while its length stays the same. For example "wxyz" becomes "wxAz". The kind
    /// stays "string", so the damage shows only when the text is decoded.
    /// </summary>
    private static JsonNode ChangeOneCharacter(JsonNode entry)
    {
        var text = (string)entry["value"]!;
        var at = text.Length / 2;
        var changed = text[..at] + (text[at] == 'A' ? 'B' : 'A') + text[(at + 1)..];
        return new JsonObject { ["kind"] = "string", ["value"] = changed };
    }

    /// <summary>
    /// The first case keeps the entry's shape and spoils its text; the others ignore the old entry
    /// and replace it with one of another kind or shape.
    /// </summary>
    public static TheoryData<string, Func<JsonNode, JsonNode?>> BadValues => new()
    {
        { "one character of the ciphertext changed", ChangeOneCharacter },
        { "a plain number the game never writes", _ => new JsonObject { ["kind"] = "int", ["value"] = 99999 } },
        { "a bare value", _ => JsonValue.Create(5) },
        { "an empty entry", _ => new JsonObject() },
    };

    [Theory]
    [MemberData(nameof(BadValues))]
    public void A_value_that_cannot_be_read_is_taken_from_the_backup_which_keeps_a_wholly_readable_copy(string what, Func<JsonNode, JsonNode?> damage)
    {
        PlayTwoRuns();
        // The backup holds 777 coins, the file 778; the damaged 778 gives way to the backup's 777,
        // and the profile in the file, which carries the same count, gives the newer 778 back.
        DamageCoinEntry(damage);

        var repaired = Run();
        var store = repaired.PlaceStore();
        Assert.True(store.COIN == 778, what);
        Assert.Equal((2, 12), (store.CURRENT_MODE, store.CURRENT_LEVEL));
        // The log has to name both the damaged key and the backup file, at either level.
        Assert.Contains(repaired.Lines(LogLevel.Error).Concat(repaired.Lines(LogLevel.Warning)), line => line.Contains("COIN") && line.Contains(".bak"));
        for (var frame = 0; frame < 3; frame++)
        {
            // Saves something other than coins for three frames, which gives the damaged entry the
            // chance to spread into the backup.
            store.PLAY_TIME_NUM = frame;
            store.Save(StoredKeys.PLAY_TIME_NUM, frame);
            repaired.EndFrame();
        }

        // The backup never took the damaged copy: with the file gone, it still has every value, the
        // repaired coins included.
        File.Delete(SettingsPath);
        var fromBackup = Run();
        store = fromBackup.PlaceStore();
        Assert.Equal((778, 2, 12), (store.COIN, store.CURRENT_MODE, store.CURRENT_LEVEL));
        // No error may mention COIN here, or the backup's own copy would have been damaged too.
        Assert.DoesNotContain(fromBackup.Host.LogRecorder.Errors, line => line.Contains("COIN"));
    }

    [Fact]
    public void A_value_damaged_in_the_file_and_its_backup_starts_from_its_default_and_the_rest_stays()
    {
        PlayTwoRuns();
        DamageCoinEntry(ChangeOneCharacter);
        var backup = JsonNode.Parse(File.ReadAllText(SettingsPath + FileKeyValueStore.BackupSuffix))!.AsObject();
        // Damages the backup's entry in the same way, so neither file can supply the balance
        // directly.
        backup["COIN"] = ChangeOneCharacter(backup["COIN"]!);
        File.WriteAllText(SettingsPath + FileKeyValueStore.BackupSuffix, backup.ToJsonString());

        // The key's default gives way to the count the profile carries: the player's coins stay.
        var store = Run().PlaceStore();
        Assert.Equal((778, 2, 12), (store.COIN, store.CURRENT_MODE, store.CURRENT_LEVEL));
        // Although the count comes out right in the end, the log must still report that the key
        // itself fell back to its default.
        Assert.Contains(runs[^1].Lines(LogLevel.Error), line => line.Contains("COIN") && line.Contains("default"));
    }

    [Fact]
    public void A_folder_that_cannot_be_written_still_plays_tells_the_player_once_in_their_language_and_keeps_logging()
    {
        PlayTwoRuns();
        // Kept to show that four failed saves leave the last good file as it was.
        var settings = File.ReadAllBytes(SettingsPath);
        // A folder where the temporary file of every save must go: no save can be written.
        Directory.CreateDirectory(SettingsPath + ".tmp");

        var run = Run();
        run.Context.MakeCurrent();
        // The language is stored before the manager is added, so that it can pick French when it
        // starts.
        StoredSettings.Plain(run.Context).SetString(LocalizationManager.StoredLanguageKey, "fr");
        new GameObject(run.Context, "Localization").AddComponent<LocalizationManager>();
        var store = GameComposition.EnsureStore(run.Context);
        // The notice sits on the same object as the store, where EnsureStore is expected to have
        // put it.
        var notice = store.GetComponent<SaveProblemNotice>()!;
        Assert.Equal((778, 2, 12), (store.COIN, store.CURRENT_MODE, store.CURRENT_LEVEL));

        for (var frame = 0; frame < 4; frame++)
        {
            // Every frame changes the balance and so asks for another save, which fails: 778 plus
            // four times 10 is 818 in memory.
            store.COIN += 10;
            run.Host.Step();
        }

        Assert.Equal(818, store.COIN);
        var message = notice.Shown!.transform.Find("Message/Label")!.GetComponent<Text>()!.text;
        Assert.Contains("Votre progression ne peut pas être enregistrée", message);
        Assert.Contains(folder, message);
        // Four saves failed, yet only one notice canvas may exist.
        Assert.Single(run.Context.Scenes.FindObjectsOfType<Canvas>(), canvas => canvas.gameObject.name == "Save Problem");
        // The player is told once, while the log gets a line for each failed save.
        Assert.True(run.Lines(LogLevel.Error).Count(line => line.Contains("Could not save")) >= 4);
        Assert.Equal(settings, File.ReadAllBytes(SettingsPath));

        notice.Shown!.transform.Find("Ok")!.GetComponent<Button>()!.Press();
        run.Host.Step(2);
        // Two more frames have passed since the press, so the notice stays closed and does not
        // come back by itself.
        Assert.Null(notice.Shown);

        // Once the folder takes writes again, the game saves and the next start has it all.
        Directory.Delete(SettingsPath + ".tmp");
        // One changed value is enough to trigger the next save, which must also carry the 40 coins
        // that could not be written before.
        store.COIN += 1;
        run.Host.Step();
        // The tuple is evaluated from left to right, so the new run has placed its store before
        // DBController.Instance is read for the mode and level.
        Assert.Equal((819, 2, 12), (Run().PlaceStore().COIN, DBController.Instance.CURRENT_MODE, DBController.Instance.CURRENT_LEVEL));
    }
}
