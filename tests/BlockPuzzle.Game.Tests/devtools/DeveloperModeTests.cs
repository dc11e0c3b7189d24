/*
 * Plays the developer switch, its settings and several service screens through GameTestHost, a
 * simulated game that advances only when a test steps it. In the developer-mode tests, Launch
 * starts the menu over key-value stores that outlive each host, so a flag saved in one launch is
 * there for the next. Tap, Type and the settings lookup work on the launch in progress, so Launch
 * has to come before them. The later classes each own a host and check the remote-value screen,
 * banner cover, level digits, packaged-file loading and the form a developer settings file must
 * have.
 */
using BlockPuzzle.Engine;
using BlockPuzzle.Engine.Storage;
using BlockPuzzle.Game.Platform.Ads;
using BlockPuzzle.Game.Platform.Analytics;
using BlockPuzzle.Game.Tests.Ui.Screens;
using Orv.UnitTest;
using Project.Game;

namespace BlockPuzzle.Game.Tests.DevTools;

/// <summary>
/// The hidden developer switch across launches of the menu: the taps, the code, the one-launch
/// flag, and what developer mode shows (and a normal launch does not).
/// </summary>
[Collection("screens")]
public sealed class DeveloperModeTests : IDisposable
{
    /// <summary>
    /// Must equal the code in the packaged settings, which DeveloperSettingsTests also checks; a
    /// change there has to be made here too.
    /// </summary>
    private const string Code = "905817650Qa81Qa81Hexm";
    /// <summary>
    /// Each number is the suffix of a tap target, so 0 clicks CheatTap0 and 1 clicks CheatTap1.
    /// </summary>
    private static readonly int[] Sequence = [0, 1, 0, 0, 1, 1, 0, 1, 1];

    /// <summary>
    /// Handed to the host of each launch and never cleared here, which is how saved values carry
    /// over from one launch to the next.
    /// </summary>
    private readonly Dictionary<string, IKeyValueStore> stores = new();
    private GameTestHost? flow;
    /// <summary>
    /// Text waiting for the host's next input delivery: Type fills it and the handler added in
    /// Launch empties it.
    /// </summary>
    private string pending = "";

    public void Dispose() => flow?.Dispose();

    /// <summary>
    /// Acts as a restart of the game: the previous host is disposed first, and the new one gets the
    /// same stores, so only stored values survive.
    /// </summary>
    private GameTestHost Launch()
    {
        flow?.Dispose();
        flow = GameTestHost.Flow(stores);
        // Subscribed again on each launch because the event belongs to the new host. Emptying
        // pending after the loop keeps a character from being typed again at the following
        // delivery.
        flow.Host.DeliveringInput += input =>
        {
            foreach (var c in pending) input.AddTypedCharacter(c);
            pending = "";
        };
        flow.ReturningPlayer();
        flow.Start("Main Menu");
        // Gives the menu 0.3 simulated seconds to run before the test looks at it or taps.
        flow.Host.StepSeconds(0.3f);
        return flow;
    }

    /// <summary>
    /// Looked up at each use, because the dictionary starts empty and holds the settings only once
    /// a launch has added them.
    /// </summary>
    private MemoryKeyValueStore Settings => (MemoryKeyValueStore)stores[StoredSettings.FileName];

    private static ReleaseCheatTool Tool => ReleaseCheatTool.Instance;

    /// <summary>
    /// Asks for activeInHierarchy, so a field whose parent is switched off counts as hidden too.
    /// </summary>
    private static bool FieldShown => Tool.inputCode!.gameObject.activeInHierarchy;

    private void Tap(params int[] ids)
    {
        foreach (var id in ids) flow!.Host.Pointer.ClickAt($"CheatTap{id}");
    }

    /// <summary>
    /// Sends one character per host step, so the field gets the text the way a keyboard gives it.
    /// The 21 characters of the code therefore take 21 steps.
    /// </summary>
    private void Type(string text)
    {
        foreach (var c in text)
        {
            pending = c.ToString();
            flow!.Host.Step();
        }
    }

    /// <summary>
    /// Runs anew each time it is enumerated and starts from the current context, so after another
    /// Launch it yields that launch's buttons. Inactive CheatStatus objects are searched too, since
    /// the tests need the buttons exactly when they are hidden.
    /// </summary>
    private static IEnumerable<GameObject> DeveloperButtons()
    {
        var context = EngineContext.Current;
        foreach (var status in context.Scenes.FindObjectsOfType<CheatStatus>(includeInactive: true))
            foreach (var button in status.cheatBtn) yield return button;
        var canvas = GlobalCanvas.Instance;
        yield return canvas.testBtn!;
        yield return canvas.remoteValueBtn!;
    }

    /// <summary>
    /// Three launches over the same stores: the code is typed in the first, takes effect in the
    /// second and is gone in the third. Reads of the flag that expect 0 pass -1 as the default, so
    /// a missing entry cannot pass for a written 0.
    /// </summary>
    [Fact]
    public void The_right_code_gives_developer_mode_to_the_next_launch_only_and_changes_nothing_in_the_launch_it_is_typed_in()
    {
        Launch();
        // A first launch on the device: the flag is written as off.
        Assert.Equal(0, Settings.GetInt(DeveloperModeFlag.Key, -1));
        Assert.False(EngineContext.Current.Log.LogEnabled);
        Assert.False(FieldShown);
        Assert.All(DeveloperButtons(), b => Assert.False(b.activeSelf));

        Tap(Sequence);
        Assert.True(FieldShown);
        // The correct last character closes the field and stores 1, yet the log and the buttons
        // stay off until the next launch.
        Type(Code);
        Assert.False(FieldShown);
        Assert.Equal(1, Settings.GetInt(DeveloperModeFlag.Key));
        Assert.False(EngineContext.Current.Log.LogEnabled);
        Assert.All(DeveloperButtons(), b => Assert.False(b.activeSelf));
        // The sequence is spent: the field cannot come back in this launch.
        Tap(Sequence);
        Assert.False(FieldShown);

        // This launch finds the 1, turns developer mode on and writes 0 back. That 0 is what makes
        // the third launch a normal one.
        Launch();
        Assert.True(EngineContext.Current.Log.LogEnabled);
        Assert.Equal(0, Settings.GetInt(DeveloperModeFlag.Key, -1));
        Assert.NotEmpty(DeveloperButtons());
        Assert.All(DeveloperButtons(), b => Assert.True(b.activeSelf));
        Assert.False(FieldShown);

        Launch();
        Assert.False(EngineContext.Current.Log.LogEnabled);
        Assert.All(DeveloperButtons(), b => Assert.False(b.activeSelf));
    }

    [Fact]
    public void Typing_the_code_again_in_a_developer_launch_gives_the_following_launch_developer_mode_too()
    {
        Launch();
        // Stores the flag directly instead of typing the code. The next launch uses it up, so
        // developer mode in the launch after that can come only from the code typed in between.
        Settings.SetInt(DeveloperModeFlag.Key, 1);
        Launch();
        Assert.True(EngineContext.Current.Log.LogEnabled);
        Tap(Sequence);
        Type(Code);
        Launch();
        Assert.True(EngineContext.Current.Log.LogEnabled);
    }

    /// <summary>
    /// The first case ends with the whole correct code, so it shows that the text must match in
    /// full and not merely contain the code.
    /// </summary>
    [Theory]
    [InlineData("x905817650Qa81Qa81Hexm")]   // any extra character
    [InlineData("905817650qa81qa81hexm")]    // case counts
    [InlineData("905817650Qa81Qa81Hex")]     // one short
    public void A_wrong_code_leaves_the_field_up_stores_nothing_and_the_next_launch_is_normal(string typed)
    {
        Launch();
        Tap(Sequence);
        Type(typed);
        // The field stays open after a wrong text, and the flag still holds the 0 written by the
        // first launch.
        Assert.True(FieldShown);
        Assert.Equal(0, Settings.GetInt(DeveloperModeFlag.Key, -1));

        Launch();
        Assert.False(EngineContext.Current.Log.LogEnabled);
        Assert.All(DeveloperButtons(), b => Assert.False(b.activeSelf));
    }

    /// <summary>
    /// A wrong tap resets the count and is not itself counted. In the last case the first 0
    /// matches, the second misses where a 1 is due, and the nine taps from the third on are the
    /// full sequence. In the third case, counting the wrong ninth tap as a first one would let the
    /// eight after it open the field.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 1, 0, 0, 1, 1, 0, 1 }, false)]                 // eight of nine
    [InlineData(new[] { 0, 1, 0, 0, 1, 1, 0, 1, 0 }, false)]              // the last one wrong
    [InlineData(new[] { 0, 1, 0, 0, 1, 1, 0, 1, 0, 1, 0, 0, 1, 1, 0, 1, 1 }, false)]   // the wrong ninth tap, though it is the sequence's first, starts no new attempt
    [InlineData(new[] { 1, 1, 0, 1, 0, 0, 1, 1, 0, 1, 1 }, true)]         // after a reset the whole sequence still opens it
    [InlineData(new[] { 0, 0, 0, 1, 0, 0, 1, 1, 0, 1, 1 }, true)]
    public void Only_nine_matching_taps_in_a_row_show_the_code_field(int[] taps, bool shown)
    {
        Launch();
        Tap(taps);
        Assert.Equal(shown, FieldShown);
    }

    [Theory]
    [InlineData(null, false, 0)]   // first launch: 0 is written
    [InlineData(1, true, 0)]       // used: cleared at once
    [InlineData(2, false, 2)]      // anything but 1 is off, and left alone
    public void The_stored_flag_reads_only_1_as_on_and_is_cleared_when_used(int? stored, bool developer, int after)
    {
        // Uses a bare store without a game, so just the flag's own reading and writing is tested.
        var store = new MemoryKeyValueStore(new EngineLog());
        // A null case leaves the key absent, which is different from storing 0.
        if (stored is { } value) store.SetInt(DeveloperModeFlag.Key, value);
        var flag = new DeveloperModeFlag(store);
        Assert.Equal(developer, flag.IsEnabled());
        // Runs only for a stored 1. In the null case the 0 read below must therefore come from the
        // flag's constructor or from IsEnabled, and in the case of 2 neither may write.
        if (flag.IsEnabled()) flag.SetEnabled(false);
        Assert.Equal(after, store.GetInt(DeveloperModeFlag.Key, -1));
    }

    /// <summary>
    /// The button adds 1,000,000: 250 becomes 1,000,250, and int.MaxValue - 1,000,000 lands exactly
    /// on the limit. From int.MaxValue - 5 the sum would be 999,995 too large and, in plain int
    /// arithmetic, turn negative.
    /// </summary>
    [Theory]
    [InlineData(250, 1_000_250)]
    [InlineData(int.MaxValue - 1_000_000, int.MaxValue)]
    [InlineData(int.MaxValue - 5, int.MaxValue)]
    [InlineData(int.MaxValue, int.MaxValue)]
    public void The_million_coins_button_stops_at_the_largest_balance_instead_of_wrapping(int before, int after)
    {
        Launch();
        CoinManager.Instance.Coin = before;
        // Calls the click handler directly and searches inactive objects too, so the button need
        // not be visible in this normal launch.
        EngineContext.Current.Scenes.FindObjectOfType<CheatCoinButton>(includeInactive: true)!.OnClickButton();
        Assert.Equal(after, CoinManager.Instance.Coin);
        // The balance is readable from the manager and from the database controller, and both have
        // to show the capped value.
        Assert.Equal(after, DBController.Instance.COIN);
    }

    [Fact]
    public void The_test_run_sends_four_level_events_a_tenth_apart_then_opens_the_overview_and_does_nothing_outside_developer_mode()
    {
        Launch();
        var sdk = new AdMediationStandIn(EngineContext.Current);
        AdMediation.Use(EngineContext.Current, sdk);
        var attribution = (LocalAttributionSdk)AnalyticsServices.Attribution(EngineContext.Current);
        var suite = EngineContext.Current.Scenes.FindObjectOfType<TestSuilt>(includeInactive: true)!;
        // Counts just the level events, because the attribution log may hold others from the
        // launch.
        int Sent() => attribution.Events.Count(e => e.Name.StartsWith("LEVEL_UP_", StringComparison.Ordinal));

        // The log is off after a normal launch, so this call must do nothing. The full second of
        // waiting is more than twice what the whole run needs below.
        suite.OpenTestsuit();
        flow!.Host.StepSeconds(1f);
        Assert.Equal(0, Sent());
        Assert.Equal(0, sdk.DebuggerOpenings);
        Assert.False(flow.Host.LogRecorder.Contains("Open Test suit"));

        // Turning the log on is all it takes for the same call to go through, so LogEnabled serves
        // as the developer-mode check here.
        EngineContext.Current.Log.LogEnabled = true;
        suite.OpenTestsuit();
        flow.Host.Step();
        Assert.Equal(["LEVEL_UP_15"], attribution.Events.Select(e => e.Name).Where(n => n.StartsWith("LEVEL_UP_", StringComparison.Ordinal)));
        // The first event goes out at once and the others follow 0.1 seconds apart. After 0.25
        // seconds those at about 0.1 and 0.2 have been added, making three; 0.2 seconds more
        // brings the fourth and then the overview.
        flow.Host.StepSeconds(0.25f);
        Assert.Equal(3, Sent());
        Assert.Equal(0, sdk.DebuggerOpenings);
        flow.Host.StepSeconds(0.2f);
        Assert.Equal(["LEVEL_UP_15", "LEVEL_UP_20", "LEVEL_UP_25", "LEVEL_UP_30"],
            attribution.Events.Select(e => e.Name).Where(n => n.StartsWith("LEVEL_UP_", StringComparison.Ordinal)));
        Assert.Equal(1, sdk.DebuggerOpenings);
    }
}

/// <summary>The screens the developer and advert services place from their templates.</summary>
[Collection("screens")]
public sealed class ServiceTemplateTests : IDisposable
{
    private readonly GameTestHost flow = GameTestHost.Flow();

    public void Dispose() => flow.Dispose();

    [Fact]
    public void The_remote_values_button_opens_a_screen_of_every_value_in_order_that_its_close_button_removes()
    {
        flow.ReturningPlayer();
        flow.Start("Main Menu");
        // Opened twice on purpose: each call places its own screen, and closing one later must
        // leave the other.
        GlobalCanvas.Instance.OpenRemoteValue();
        GlobalCanvas.Instance.OpenRemoteValue();
        flow.Host.Step();

        var screens = EngineContext.Current.Scenes.FindObjectsOfType<Orv.Analytic.RemoteConfig.GameAnalyticRemoteTestUI>();
        Assert.Equal(2, screens.Count);
        var content = screens[0].content!;
        // Reads the rows in child order, so the checks by position below also check the order on
        // screen.
        var rows = Enumerable.Range(0, content.childCount).Select(content.GetChild)
            .Select(t => t.GetComponent<Orv.Analytic.RemoteConfig.GameAnalyticRemoteTestItem>()!)
            .Select(i => (i.nameTxt!.text, i.valueTxt!.text)).ToList();
        Assert.Equal(18, rows.Count);
        var config = Orv.Analytic.GameAnalyticController.Instance.remoteConfig!;
        // Formatted with the invariant culture, so the expected text does not depend on the
        // machine's language.
        Assert.Equal(("GameplayToShowInterAd", config.GameplayToShowInterAd.ToString(System.Globalization.CultureInfo.InvariantCulture)), rows[0]);
        Assert.Equal(("IsAdOn", "False"), rows[4]);
        Assert.Equal("SwapTestLevel", rows[^1].Item1);

        screens[0].Exit();
        flow.Host.Step();
        Assert.Single(EngineContext.Current.Scenes.FindObjectsOfType<Orv.Analytic.RemoteConfig.GameAnalyticRemoteTestUI>());
    }

    [Theory]
    [InlineData("house-banner", true)]
    [InlineData("", false)]
    public void The_banner_cover_is_placed_when_a_banner_is_configured_and_shows_only_with_the_banner(string bannerUnit, bool placed)
    {
        var context = flow.Context;
        context.MakeCurrent();
        // With no start-up delay, the three steps below are enough for the cover to be placed.
        var sdk = new AdMediationStandIn(context) { InitializeDelaySeconds = 0f };
        AdMediation.Use(context, sdk);
        var ads = Orv.Ad.ApplovinMaxController.Create(context, new AdSettings { bannerAdUnitId = bannerUnit });
        flow.Host.Step(3);
        // Searches again at each call and includes inactive objects, because the cover is hidden
        // until the banner shows. Matching the start of the name allows for a suffix on the placed
        // copy.
        GameObject? Cover() => context.Scenes.FindObjectsOfType<Canvas>(includeInactive: true).Select(c => c.gameObject)
            .FirstOrDefault(g => g.name.StartsWith(Orv.Ad.ApplovinMaxController.BannerCoverTemplate, StringComparison.Ordinal));

        Assert.Equal(placed, Cover() is not null);
        // The case without a cover ends here, as there is nothing to show or hide.
        if (!placed) return;
        Assert.False(Cover()!.activeSelf);
        ads.ShowBanner();
        Assert.True(Cover()!.activeSelf);
        ads.HideBanner();
        Assert.False(Cover()!.activeSelf);
    }
}

/// <summary>The round's title shows the level in the generated digit pictures.</summary>
[Collection("screens")]
public sealed class RoundLevelPanelTests : IDisposable
{
    private readonly GameTestHost flow = GameTestHost.Flow();

    public void Dispose() => flow.Dispose();

    [Theory]
    [InlineData(47, new[] { "digit_en_4", "digit_en_7" })]
    [InlineData(100, new[] { "digit_en_1", "digit_en_0", "digit_en_0" })]
    public void The_round_options_show_the_level_it_plays_in_digit_pictures(int level, string[] pictures)
    {
        // The loader and the level are both set before the play scene starts, so the scene finds
        // them when it loads.
        flow.Context.AssetLoader = new BlockPuzzle.Game.Tests.Scenes.NumberedTextures();
        flow.ReturningPlayer();
        PlayContext.LevelId = level;
        flow.Start(GameTestHost.PlayScene);
        flow.Click("OptionsButton", 1f);

        var panel = Assert.Single(EngineContext.Current.Scenes.FindObjectsOfType<LevelPanel>());
        // Leaves out inactive images, so unused digit places do not count. Level 100 must give
        // three pictures, with the 0 picture twice.
        var shown = panel.images.Where(i => i.gameObject.activeSelf).Select(i => i.sprite?.name).ToArray();
        Assert.Equal(pictures, shown);
    }
}

/// <summary>The developers' packaged-file test: the picture load replaces the picture, a failed one leaves it.</summary>
public sealed class PackagedFileTestTests : IDisposable
{
    private readonly GameTestHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Loading_the_packaged_picture_replaces_the_background_and_a_failed_load_keeps_it()
    {
        host.Context.AssetLoader = new BlockPuzzle.Game.Tests.Scenes.NumberedTextures();
        var go = new GameObject(host.Context, "Test", ui: true);
        var bg = go.AddComponent<Image>();
        var test = go.AddComponent<Test>();
        test.bg = bg;

        test.LoadSpriteTestCase();
        var first = bg.sprite;
        Assert.Equal("HoloBG", first?.name);
        // Loading the same picture again must give a different sprite object, which proves that
        // the load really replaces it.
        test.LoadSpriteTestCase();
        Assert.NotSame(first, bg.sprite);

        var loaded = bg.sprite;
        // A newly made empty folder as the assets root makes both loads below fail. The sprite has
        // to stay, the clip has to remain null and no error may be logged.
        host.Context.Resources.AssetsRoot = Directory.CreateTempSubdirectory("blockpuzzle-nopack-").FullName;
        test.LoadSpriteTestCase();
        test.ReadAudioTestCase();
        Assert.Same(loaded, bg.sprite);
        Assert.Null(test.clip);
        Assert.Empty(host.LogRecorder.Errors);
    }
}

/// <summary>The switch's tap order and code are settings: the data folder's file replaces the packaged ones when it has their form.</summary>
public sealed class DeveloperSettingsTests : IDisposable
{
    private readonly GameTestHost host = new();
    private readonly string folder = Directory.CreateTempSubdirectory("blockpuzzle-devsettings-").FullName;

    /// <summary>
    /// Makes the temporary folder the platform's data folder, so Load sees just the file a test
    /// writes there. This must be in place before Load is called.
    /// </summary>
    public DeveloperSettingsTests()
    {
        host.Context.Platform = BlockPuzzle.Engine.Platform.DesktopPlatformServices.ForThisMachine(folder, typeof(DeveloperSettingsTests).Assembly, host.Context.Log);
    }

    /// <summary>
    /// The host goes first, so it is finished with the folder before the folder is deleted.
    /// </summary>
    public void Dispose()
    {
        host.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void Without_a_file_of_their_own_the_packaged_settings_hold()
    {
        var settings = DeveloperSettings.Load(host.Context);
        Assert.Equal("905817650Qa81Qa81Hexm", settings.accessCode);
        Assert.Equal(9, settings.unlockSequence.Count);
    }

    /// <summary>
    /// Shows the accepted form: 21 letters or digits and nine taps. The tap list is all ones, so it
    /// cannot be mistaken for the packaged sequence.
    /// </summary>
    [Fact]
    public void A_file_in_the_data_folder_replaces_the_code_and_the_taps()
    {
        File.WriteAllText(Path.Combine(folder, DeveloperSettings.FileName),
            """{"accessCode": "AAAAABBBBBCCCCCDDDDD1", "unlockSequence": [1,1,1,1,1,1,1,1,1]}""");
        var settings = DeveloperSettings.Load(host.Context);
        Assert.Equal("AAAAABBBBBCCCCCDDDDD1", settings.accessCode);
        Assert.All(settings.unlockSequence, id => Assert.Equal(1, id));
    }

    /// <summary>
    /// The JSON cases each break a single rule: code length, a character that is no letter or
    /// digit, a tap number other than 0 or 1, and the number of taps. The last case is no JSON at
    /// all.
    /// </summary>
    [Theory]
    [InlineData("""{"accessCode": "short1", "unlockSequence": [0,1,0,0,1,1,0,1,1]}""")]
    [InlineData("""{"accessCode": "AAAAABBBBBCCCCCDDDD-1", "unlockSequence": [0,1,0,0,1,1,0,1,1]}""")]
    [InlineData("""{"accessCode": "AAAAABBBBBCCCCCDDDDD1", "unlockSequence": [0,1,2,0,1,1,0,1,1]}""")]
    [InlineData("""{"accessCode": "AAAAABBBBBCCCCCDDDDD1", "unlockSequence": [0,1]}""")]
    [InlineData("not json")]
    public void A_file_of_another_form_is_not_used_and_the_log_does_not_repeat_it(string text)
    {
        File.WriteAllText(Path.Combine(folder, DeveloperSettings.FileName), text);
        var settings = DeveloperSettings.Load(host.Context);
        // Also holds where just the taps are wrong: a file is refused as a whole, so its
        // well-formed code is not taken either.
        Assert.Equal("905817650Qa81Qa81Hexm", settings.accessCode);
        Assert.True(host.LogRecorder.Contains("developer settings"));
        Assert.False(host.LogRecorder.Contains("AAAAA"));
        Assert.False(host.LogRecorder.Contains("short1"));
    }
}
