/*
 * Presses play repeatedly on a rate manager and answers the box it shows, checking when the box
 * appears and which addresses reach the process launcher. Build wires the manager, box and label
 * together and replaces the platform services, so opening a page is recorded instead of starting a
 * program.
 */
using BlockPuzzle.Engine;
using BlockPuzzle.Engine.Platform;
using Project.Game;

namespace BlockPuzzle.Game.Tests.Services;

public class RateBoxTests
{
    private const string StoreAddress = "https://example.org/block-puzzle";

    /// <summary>
    /// Each row gives the answer, the presses at which the box shows, and the pages opened. With
    /// "no thanks" the box shows at press 3 and is refused, so presses 6 and 9 show nothing;
    /// "later" and "rate now" leave it coming back at 6 and 9.
    /// </summary>
    [Theory]
    [InlineData("later", new[] { 3, 6, 9 }, 0)]
    [InlineData("no thanks", new[] { 3 }, 0)]
    [InlineData("rate now", new[] { 3, 6, 9 }, 3)]
    public void The_box_comes_at_every_third_play_until_refused_and_rate_now_opens_the_store_page(string answer, int[] shownAt, int pagesOpened)
    {
        using var host = new GameTestHost();
        var launcher = new RecordingLauncher();
        var (manager, box, label) = Build(host, launcher);
        var shown = new List<int>();

        for (var press = 1; press <= 9; press++)
        {
            manager.ClickPlay();
            // An active box is the sign that this press showed it. Every answer must hide it
            // again, or the following presses would be counted as showings too.
            if (!box.gameObject.activeSelf) continue;
            shown.Add(press);
            if (answer == "later") box.ClickLater();
            else if (answer == "no thanks") box.ClickNoThanks();
            else box.ClickRateNow();
            Assert.False(box.gameObject.activeSelf);
        }

        Assert.Equal(shownAt, shown);
        // The play count goes on rising after a refusal; only the box stops coming.
        Assert.Equal("9", label.text);
        Assert.Equal(pagesOpened, launcher.Opened.Count(args => args.Contains(StoreAddress)));
    }

    [Fact]
    public void A_store_page_setting_that_is_not_https_is_never_opened()
    {
        using var host = new GameTestHost();
        var launcher = new RecordingLauncher();
        var (manager, box, _) = Build(host, launcher);
        // A well-formed address with another scheme, so it is the scheme that must stop the
        // launch. The box still closes.
        box.storePageAddress = "file:///etc/passwd";
        for (var press = 0; press < 3; press++) manager.ClickPlay();

        box.ClickRateNow();

        Assert.Empty(launcher.Opened);
        Assert.False(box.gameObject.activeSelf);
    }

    [Fact]
    public void The_packaged_store_page_is_an_absolute_https_address_that_rate_now_opens()
    {
        using var host = new GameTestHost();
        var launcher = new RecordingLauncher();
        var (manager, box, _) = Build(host, launcher);
        // With no address set on the box, pressing rate now falls back to the packaged one.
        box.storePageAddress = "";
        var address = StorePage.Address(host.Context);
        for (var press = 0; press < 3; press++) manager.ClickPlay();

        box.ClickRateNow();

        Assert.True(Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme == Uri.UriSchemeHttps, address);
        Assert.Single(launcher.Opened, args => args.Contains(address));
    }

    private static (RateManager, RateBox, Text) Build(GameTestHost host, RecordingLauncher launcher)
    {
        var context = host.Context;
        // The context has to be current before the manager is looked up through its static
        // instance below.
        context.MakeCurrent();
        var folder = Directory.CreateTempSubdirectory("rate-box").FullName;
        context.Platform = new DesktopPlatformServices(folder, "1.0.0", SystemLanguage.English, HostOperatingSystem.Linux,
            launcher, new PhysicalFileSystem(), context.Log);
        var box = new GameObject(context, "RateBox", ui: true).AddComponent<RateBox>();
        box.storePageAddress = StoreAddress;
        // The box starts hidden, because the tests read its active state as "shown by this press".
        box.gameObject.SetActive(false);
        var label = new GameObject(context, "PlayCount", ui: true).AddComponent<Text>();
        var manager = new GameObject(context, "Controller").AddComponent<RateManager>();
        manager.rateBox = box;
        manager.playCountText = label;
        manager.countToRate = 3;
        // Guards the setup: if the instance were another object, the presses and the configured
        // box would belong to different managers.
        Assert.Same(manager, RateManager.Instance);
        return (manager, box, label);
    }

    private sealed class RecordingLauncher : IProcessLauncher
    {
        public List<IReadOnlyList<string>> Opened { get; } = new();

        /// <summary>
        /// Keeps only the arguments, since the address is passed there whichever program is used to
        /// open it.
        /// </summary>
        public void Start(string program, IReadOnlyList<string> arguments) => Opened.Add(arguments);
    }
}
