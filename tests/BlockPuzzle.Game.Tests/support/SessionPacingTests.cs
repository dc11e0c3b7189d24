/*
 * Checks how the session's counters space out interstitials and review prompts at round ends, at
 * the pause button and in the pause popup. The constructor puts a recording ad service and
 * adjustable remote values into ScreenServices, then adds the ScreenController that the tests
 * call. Each pacing test sets an interval, writes the current turn into ads.Round and acts, so the
 * recorded lists name the turns on which something opened.
 */
using BlockPuzzle.Engine;
using Project.Game;

namespace BlockPuzzle.Game.Tests.Support;

/// <summary>The run's counters spacing out interstitials and the review prompt, driven through the screens that count.</summary>
public class SessionPacingTests : IDisposable
{
    private readonly GameTestHost host = new();
    private readonly RecordingAds ads = new();
    private readonly ScreenRemoteValues remote = new();

    public SessionPacingTests()
    {
        // The counters and ScreenController.Instance are reached statically, so this host's game
        // must be the current one before anything is built or counted.
        Context.MakeCurrent();
        var services = new GameObject(Context, "services").AddComponent<ScreenServices>();
        services.Ads = ads;
        services.Remote = remote;
        // The screens' controller that a round's scene places.
        new GameObject(Context, "ScreenController").AddComponent<ScreenController>();
    }

    private EngineContext Context => host.Context;

    public void Dispose() => host.Dispose();

    // review every, interstitial every, rounds ended: the rounds that open the review, those that show an interstitial.
    public static TheoryData<int, int, int[], int[]> EndOfRoundCases => new()
    {
        { 5, 2, [5, 10], [2, 4, 6, 8] },
        { 0, 3, [], [3, 6, 9] },
        { 4, 0, [4, 8], [] },
        { -1, -1, [], [] },
    };

    /// <summary>
    /// With a review every 5 and an interstitial every 2, round 10 is due for both. The review
    /// wins, so 10 is missing from the interstitials. An interval of 0 or -1 switches its prompt
    /// off.
    /// </summary>
    [Theory]
    [MemberData(nameof(EndOfRoundCases))]
    public void Round_ends_open_the_review_on_its_turn_and_otherwise_an_interstitial_on_its(int reviewEvery, int interEvery, int[] reviews, int[] interstitials)
    {
        remote.numToShowReview = reviewEvery;
        remote.gameplayToShowInterAd = interEvery;
        for (var round = 1; round <= 10; round++)
        {
            // No round is played here, so the counter is raised by hand before the prompts are
            // asked for.
            SessionCounters.roundsStarted++;
            ads.Round = round;
            ScreenController.Instance.ShowEndOfRoundPrompts();
        }
        Assert.Equal(reviews, ads.Reviews);
        Assert.Equal(interstitials, ads.Interstitials);
        // The rectangle advert is shown at each of the ten round ends, whichever prompt opened.
        Assert.Equal(10, ads.RectangleShows);
    }

    [Theory]
    [InlineData(3, new[] { 3, 6, 9 })]
    [InlineData(1, new[] { 1, 2, 3, 4, 5, 6, 7, 8, 9 })]
    [InlineData(0, new int[0])]
    public void The_pause_button_asks_for_an_interstitial_on_its_turn_and_opens_the_settings_either_way(int every, int[] interstitials)
    {
        remote.TimeToShowInterPause = every;
        var settings = new GameObject(Context, "settings").AddComponent<SettingScreen>();
        ScreenController.Instance.settingScreen = settings;
        var button = new GameObject(Context, "pause").AddComponent<PauseButton>();
        for (var press = 1; press <= 9; press++)
        {
            // Hidden before each press, so that IsShown can only be the work of that press.
            settings.gameObject.SetActive(false);
            ads.Round = press;
            button.OnClickButton();
            Assert.True(settings.IsShown);
        }
        Assert.Equal(interstitials, ads.Interstitials);
        // The button's counter runs on past its interstitials, unlike the popup's, which goes back
        // to zero.
        Assert.Equal(9, SessionCounters.pauseClicks);
    }

    [Theory]
    [InlineData(3, new[] { 3, 6, 9 })]
    [InlineData(0, new int[0])]
    public void The_pause_popup_counts_its_own_openings_from_its_last_interstitial(int every, int[] interstitials)
    {
        remote.TimeToShowInterPause = every;
        var store = StartStore();
        // Openings count only while the session has not ended, as the last part of the test shows.
        store.END_SESSION = false;
        var popup = NewPausePopup();
        for (var opening = 1; opening <= 9; opening++)
        {
            ads.Round = opening;
            popup.Open();
        }
        Assert.Equal(interstitials, ads.Interstitials);
        // With an interval of 3 the count returns to zero at openings 3, 6 and 9, so it ends at 0.
        // With 0 no interstitial comes to reset it and it reaches 9.
        Assert.Equal(every == 3 ? 0 : 9, GameConfig.pauseOpenCount);

        // A round already ended counts nothing and shows nothing.
        store.END_SESSION = true;
        popup.Open();
        Assert.Equal(every == 3 ? 0 : 9, GameConfig.pauseOpenCount);
        Assert.Equal(interstitials, ads.Interstitials);
    }

    [Fact]
    public void A_new_run_starts_every_counter_again_at_zero()
    {
        // Values other than the defaults, so that any counter carried over into the new game would
        // show.
        SessionCounters.roundsStarted = 4;
        SessionCounters.pauseClicks = 2;
        SessionCounters.homeClicks = 3;
        SessionCounters.roundStartTime = 17;
        SessionCounters.firstMoveMade = true;
        GameConfig.pauseOpenCount = 2;
        using var relaunch = new GameTestHost();
        relaunch.Context.MakeCurrent();
        Assert.Equal((0, 0, 0, 0, false, 0), (SessionCounters.roundsStarted, SessionCounters.pauseClicks, SessionCounters.homeClicks,
            SessionCounters.roundStartTime, SessionCounters.firstMoveMade, GameConfig.pauseOpenCount));
    }

    /// <summary>
    /// The callback has to run before BuildDeferred returns, because the callers use the store
    /// straight away.
    /// </summary>
    private DBController StartStore()
    {
        DBController? store = null;
        Context.BuildDeferred(() => store = new GameObject(Context, "DBController").AddComponent<DBController>());
        return store!;
    }

    /// <summary>
    /// Wires by hand the references PauseGame needs to open. The two sprites may be null, but the
    /// array needs its two entries.
    /// </summary>
    private PauseGame NewPausePopup()
    {
        var popup = new GameObject(Context, "pause popup");
        var pause = popup.AddComponent<PauseGame>();
        pause.scaleFx = popup.AddComponent<ScaleEffect>();
        pause.main = new GameObject(Context, "panel");
        pause.vibraImg = popup.AddComponent<Image>();
        pause.vibraSprite = [null, null];
        return pause;
    }

    private sealed class RecordingAds : IScreenAds
    {
        /// <summary>
        /// Set by the test before each action; every recorded review or interstitial is stamped
        /// with it.
        /// </summary>
        public int Round;
        public int RectangleShows;
        public readonly List<int> Reviews = new();
        public readonly List<int> Interstitials = new();

        public bool IsOpenAdAvailable() => false;
        public void OpenAdFirstLauchApp(Action onClosed) => onClosed();
        public void ShowMREC() => RectangleShows++;
        public void HideMREC() { }

        /// <summary>
        /// Behaves like an advert closed at once: a caller that waits for the continuation goes on
        /// within the same call.
        /// </summary>
        public void ShowInterstitial(Action? continuation)
        {
            Interstitials.Add(Round);
            continuation?.Invoke();
        }

        public void ReviewRequest() => Reviews.Add(Round);
    }
}
