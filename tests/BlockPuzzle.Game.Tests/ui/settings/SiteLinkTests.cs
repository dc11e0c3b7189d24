/*
 * Opens the game's settings once without and once with a site address, and checks that the rate
 * and privacy buttons are found only in the second case. The platform services are swapped for a
 * recorder before the game starts, so the address a click opens lands in a list that the test
 * reads at the end.
 */
using BlockPuzzle.Engine;
using BlockPuzzle.Game.Tests.Ui.Screens;
using Project.Game;
using BlockPuzzle.Engine.Platform;
using Setting;

namespace BlockPuzzle.Game.Tests.Ui.Settings;

/// <summary>The privacy and rate links open the set site's pages; with no site set they are not shown.</summary>
[Collection("screens")]
public class SiteLinkTests
{
    [Theory]
    [InlineData(null)]
    [InlineData("https://www.example.org/")]
    public void The_links_show_only_with_a_site_and_open_its_pages(string? site)
    {
        using var flow = GameTestHost.Flow();
        // The address is static state shared by the cases, so each one assigns it, null included,
        // and does not inherit the value of the case before.
        WebSite.Address = site is null ? null : new Uri(site);
        var opened = new List<string>();
        flow.Context.Platform = new OpenedUrls(opened);
        flow.Start("Main Menu");
        flow.Host.StepSeconds(0.5f);
        GlobalCanvasManager.Instance.OpenSetting();
        flow.Host.StepSeconds(0.8f);

        var rate = flow.Context.Scenes.FindActiveByName("RateButton");
        var privacy = flow.Context.Scenes.FindActiveByName("Privacy");
        Assert.Equal(site is not null, rate is not null);
        Assert.Equal(site is not null, privacy is not null);
        // The sign-in button is there either way and opens the sign-in screen.
        Assert.NotNull(flow.Context.Scenes.FindActiveByName("SignIn"));
        if (site is null)
        {
            flow.Click("SignIn", 1f);
            Assert.True(((Login.LoginHub)GlobalCanvasManager.Instance.login!).gameObject.activeSelf);
            return;
        }

        flow.Click("Privacy", 1f);
        GlobalCanvasManager.Instance.setting!.Close();
        flow.Host.StepSeconds(0.5f);
        flow.Click("RateButton", 1f);
        // The whole list is compared, so each click must have opened one page, in click order,
        // with the page's path joined to the site address without a doubled slash.
        Assert.Equal(["https://www.example.org/privacy-policy/", "https://www.example.org/rate/"], opened);
    }

    private sealed class OpenedUrls(List<string> opened) : IPlatformServices
    {
        public string DeviceUniqueIdentifier => "test";
        public SystemLanguage SystemLanguage => SystemLanguage.English;
        public string ApplicationVersion => "1.0.0";
        public string DataFolder => "";

        public bool OpenUrl(string url)
        {
            opened.Add(url);
            return true;
        }
    }
}
