using System.Diagnostics;
using System.Globalization;
using API;
using API.Model;
using BlockPuzzle.Engine;
using BlockPuzzle.Engine.Platform;
using BlockPuzzle.Game.Platform.Ads;
using BlockPuzzle.Game.Scenes;
using BlockPuzzle.Game.Tests.Online;
using Login;
using Orv.Ad;
using Project.Game;

namespace BlockPuzzle.Game.Tests.Commerce.Coins;

/// <summary>
/// One player's coins, from the first start to a sign-in: after every step that spends or earns,
/// every coin figure on the screens that are open, the balance under "COIN" and the stored
/// profile's count all show the same number, the one the step should leave.
/// </summary>
[Collection(LiveServiceCollection.Name)]
public sealed class OneBalanceTests(LiveService service)
{
    private const int AccountCoins = 5000;

    /// <summary>A step of the walk and the balance it leaves, from the balance before it.</summary>
    private sealed record Step(string Name, Func<Walk, int, int> Take);

    private static readonly Step[] Steps =
    [
        new("the first start, in a round", (_, _) => DBController.FirstStartCoins),
        new("a won level, its card grown and its coins landed", (walk, before) =>
        {
            walk.Driver.Round.OnGameCompleted();
            walk.Driver.Host.StepSeconds(8f);
            return before + ScreenController.Instance.completeScreen!.ShownCoins;
        }),
        new("the menu", (walk, before) =>
        {
            walk.Driver.Game.Start("Main Menu");
            walk.Driver.Host.StepSeconds(1.2f);
            return before;
        }),
        new("a shop advert watched", (walk, before) =>
        {
            walk.Driver.Game.Click("ShopButton", 1f);
            walk.Driver.Host.Pointer.ClickAt("BuyButton");
            walk.Driver.Host.StepSeconds(3f);
            return before + ShopHUD.AdReward;
        }),
        new("the shop closed and the chest claimed", (walk, before) =>
        {
            ((ShopHUD)GlobalCanvasManager.Instance.shopGem!).Close();
            walk.Clock.Advance(TimerController.MainLength + TimeSpan.FromSeconds(1));
            walk.Driver.Host.StepSeconds(1.5f);
            walk.Driver.Game.Click("FreeCoinChest", 0.5f);
            walk.Driver.Game.Click("ClaimButton", 0.5f);
            return before + FreeCoinBuilder.ChestCoins;
        }),
        new("a level-up, its gift counted up", (walk, before) =>
        {
            LevelController.Instance.UpdateExp(LevelController.WinExperience * 4);
            walk.Driver.Host.StepSeconds(3f);
            return before + LevelController.LevelUpCoins;
        }),
        new("the level-up closed, its coins flown", (walk, before) =>
        {
            LevelController.Instance.OffPopup();
            walk.Driver.Host.StepSeconds(3f);
            return before;
        }),
        new("a new round", (walk, before) =>
        {
            walk.Driver.Game.Start(MainSceneBuilder.Name);
            walk.Driver.Host.StepSeconds(1f);
            return before;
        }),
        new("a reroll", (walk, before) =>
        {
            walk.Driver.Click("RerollButton");
            walk.Driver.Host.StepSeconds(1f);
            return before - MainSceneBuilder.RerollPrice;
        }),
        new("a rotation paid with coins", (walk, before) =>
        {
            var shape = walk.Driver.DealOnEmptyBoard(ShapeTypeId.shape2_1);
            var rotator = RotateShapeController.Instance;
            rotator.ActiveRotateMode();
            rotator.RotateShape(shape);
            walk.Driver.Host.StepSeconds(0.6f);
            walk.Driver.DropOn(0, walk.Driver.FirstFit(0)!);
            walk.Driver.Host.StepSeconds(1f);
            return before - MainSceneBuilder.RotatePrice;
        }),
        new("a sign-in to an account the service holds more coins for", (walk, before) =>
        {
            walk.Driver.Game.Start("Main Menu");
            walk.Driver.Host.StepSeconds(1.2f);
            var login = LoginController.Instance;
            login.google!.Configuration = new DesktopSignIn(walk.Service, OnlineSettings.DefaultClientId, LiveService.Browser(walk.Player));
            GlobalCanvasManager.Instance.OpenLogin();
            walk.Driver.Host.StepSeconds(0.6f);
            var hub = (LoginHub)GlobalCanvasManager.Instance.login!;
            hub.GoogleLogin();
            walk.Until(() => !hub.gameObject.activeSelf && login.IsLogin, "the sign-in");
            walk.Until(() => APIRequest.Of(walk.Driver.Game.Context).InFlight == 0, "the service's answers");
            walk.Driver.Host.StepSeconds(0.5f);
            return Math.Max(before, AccountCoins);
        }),
    ];

    [Fact]
    public void Every_coin_figure_and_both_stored_counts_are_the_one_balance_after_each_step()
    {
        var player = "Coins " + Guid.NewGuid().ToString("N")[..6];
        AccountWithCoins(player, AccountCoins);
        using var walk = new Walk(service.BaseAddress, player);

        var balance = 0;
        foreach (var step in Steps)
        {
            walk.Driver.Game.Context.MakeCurrent();
            balance = step.Take(walk, balance);
            walk.AssertEverywhere(balance, step.Name);
        }
        // The service's mirror holds the balance too.
        Assert.Equal(balance, walk.ServiceCoins());
    }

    /// <summary>Makes the player's account on the service, from another device, holding the coins.</summary>
    private void AccountWithCoins(string player, int coins)
    {
        using var other = new OnlineGame(service.BaseAddress);
        var login = other.Login(player, service.BaseAddress);
        ResLogin? answer = null;
        login.Login(LoginType.Google, (_, _, a) => answer = a);
        other.Until(() => answer is not null);
        string? error = "no answer";
        new GameApiClient().UpdateCoin(answer!.data!.token!, coins, other.Context.Platform?.DeviceUniqueIdentifier ?? "", (e, _) => error = e);
        other.Until(() => error != "no answer");
        Assert.Null(error);
    }

    /// <summary>The player's run: a round first, with a scripted advert service and a clock the test moves.</summary>
    private sealed class Walk : IDisposable
    {
        public Walk(Uri service, string player)
        {
            Service = service;
            Player = player;
            Clock = new ManualClock(GameTestHost.DefaultNow);
            Driver = new RoundDriver(
                beforeStart: store =>
                {
                    // Past every tutorial, so no screen stops the walk for one.
                    FirstPlay.MarkDone(store);
                    store.TUTORIAL_PROP_ACTIVE = store.TUTORIAL_SHOP_ACTIVE = store.TUTORIAL_LEADERBOARD_ACTIVE = true;
                    store.TUTORIAL_CUSTOMIZE_ACTIVE = store.TUTORIAL_USER_PROFILE_ACTIVE = true;
                },
                ownServices: context =>
                {
                    var sdk = new AdMediationStandIn(context) { InitializeDelaySeconds = 0f };
                    sdk.Script.DefaultLoad = AdLoadOutcome.Success(0f);
                    sdk.Script.DefaultShow = AdShowOutcome.Watched(0.5f);
                    AdMediation.Use(context, sdk);
                    ApplovinMaxController.Create(context, new AdSettings { rewardAdUnitId = "reward" });
                },
                options: new GameOptions { ServiceAddress = service, Clock = Clock });
        }

        public Uri Service { get; }
        public string Player { get; }
        public ManualClock Clock { get; }
        public RoundDriver Driver { get; }

        /// <summary>Every coin figure on the open screens, the balance and the profile, in memory and stored, show the expected count.</summary>
        public void AssertEverywhere(int expected, string step)
        {
            var figures = Figures();
            Assert.True(figures.Count > 0, $"{step}: no coin figure is shown");
            var shown = expected.ToString(CultureInfo.InvariantCulture);
            foreach (var (where, text) in figures) Assert.True(text == shown, $"{step}: {where} shows {text}, not {shown}");
            var store = DBController.Instance;
            Assert.True(store.COIN == expected, $"{step}: the balance is {store.COIN}, not {expected}");
            Assert.True(store.USER_PROFILE.coin == expected, $"{step}: the profile holds {store.USER_PROFILE.coin}, not {expected}");
            Assert.True(store.LoadDataByKey<int>(StoredKeys.COIN) == expected, $"{step}: \"COIN\" stores {store.LoadDataByKey<int>(StoredKeys.COIN)}");
            var stored = store.LoadDataByKey<UserProfile>(StoredKeys.USER_PROFILE)!.coin;
            Assert.True(stored == expected, $"{step}: the stored profile holds {stored}");
        }

        // The coin pills of every screen, and the balance a reward panel counts up to, where they are shown.
        private static List<(string where, string text)> Figures() =>
            DBController.Instance.Context.Scenes.FindObjectsOfType<Text>()
                .Where(t => t.transform.parent is { } area && (area.name == "CoinText"
                    || (area.name == "Balance" && area.parent is { } field && field.name == "CoinField")) && Shown(t.transform))
                .Select(t => (Path(t.transform), t.text))
                .ToList();

        // Active, and neither it nor a parent shrunk to nothing (a screen not yet grown in, or closed).
        private static bool Shown(Transform t)
        {
            if (!t.gameObject.activeInHierarchy) return false;
            // Up to its canvas, whose own scale fits the screen.
            for (var at = t; at is not null && at.GetComponent<Canvas>() is null; at = at.parent)
                if (at.localScale.X < 0.01f) return false;
            return true;
        }

        private static string Path(Transform t) => t.parent is { } parent ? Path(parent) + "/" + t.name : t.name;

        /// <summary>Runs frames in real time until the condition holds: the web service answers on its own clock.</summary>
        public void Until(Func<bool> condition, string what)
        {
            var watch = Stopwatch.StartNew();
            while (!condition())
            {
                Assert.True(watch.Elapsed < TimeSpan.FromSeconds(60), "Still waiting for " + what);
                Driver.Host.Step();
                Thread.Sleep(2);
            }
        }

        public int ServiceCoins()
        {
            ResUserProfile? profile = null;
            new GameApiClient().GetProfile(LoginController.Instance.GetToken(), Driver.Game.Context.Platform?.DeviceUniqueIdentifier ?? "", (_, _, p) => profile = p);
            Until(() => profile is not null, "the service's profile");
            return profile!.data!.coin;
        }

        public void Dispose() => Driver.Dispose();
    }
}
