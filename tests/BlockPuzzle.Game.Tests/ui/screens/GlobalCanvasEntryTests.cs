/*
 * Runs the shared canvas's popups on a loaded main menu: notices with and without title or
 * buttons, the advert-loading count and the developer entries. Tests open a popup through Canvas,
 * step the host long enough for it to open or close, and read the result from the hub's own labels
 * and buttons. Clicks go through the pointer, which finds its target by object name, so a button
 * is renamed before it is pressed.
 */
using BlockPuzzle.Engine;
using Notification;
using Project.Game;

namespace BlockPuzzle.Game.Tests.Ui.Screens;

/// <summary>The shared canvas's notice, advert-loading and developer entries, on the menu as the game builds it.</summary>
[Collection("screens")]
public sealed class GlobalCanvasEntryTests : IDisposable
{
    /// <summary>
    /// The test framework creates a new instance of the class for each test, so each one gets its
    /// own run, started on the menu by the constructor and ended by Dispose.
    /// </summary>
    private readonly GameTestHost flow = GameTestHost.Flow();

    public GlobalCanvasEntryTests() => flow.Start("Main Menu");

    public void Dispose() => flow.Dispose();

    /// <summary>
    /// Read from the singleton on each use, so it gives the canvas of the current run and is valid
    /// only after the menu has started.
    /// </summary>
    private static GlobalCanvasManager Canvas => GlobalCanvasManager.Instance;
    private static NotificationHub Hub => Canvas.notificationHub!;

    [Fact]
    public void A_notice_shows_its_words_and_buttons_and_a_closing_button_runs_its_action_and_closes_it()
    {
        var pressed = new List<string>();
        Canvas.OpenNotification("", "Please sign in.", new NotificationMessage[]
        {
            new("Sign in", NoticeButtonKind.Agree, Color.white, () => pressed.Add("sign in"), closeOnClick: true),
            new("Later", NoticeButtonKind.Cancel, Color.white, () => pressed.Add("later"), closeOnClick: true),
        });
        flow.Host.StepSeconds(0.7f);

        Assert.True(Hub.gameObject.activeInHierarchy);
        Assert.Equal("Please sign in.", Hub.bodyTxt!.text);
        // The container's children stand in the order of the messages passed in, which is why
        // index 0 is Sign in and index 1 is Later.
        var buttons = Enumerable.Range(0, Hub.btnContainer!.childCount).Select(i => Hub.btnContainer.GetChild(i).GetComponent<ActionButton>()!).ToList();
        Assert.Equal(["Sign in", "Later"], buttons.Select(b => b.titleTxt!.text));
        Assert.Same(Skin(NoticeButtonKind.Agree), buttons[0].image!.sprite);
        Assert.Same(Skin(NoticeButtonKind.Cancel), buttons[1].image!.sprite);

        flow.Host.Pointer.ClickAt(Named(buttons[1].gameObject, "Later"));
        flow.Host.StepSeconds(0.5f);

        // Only the pressed button's action ran, and it ran once; closeOnClick then closed the
        // notice.
        Assert.Equal(["later"], pressed);
        Assert.False(Hub.gameObject.activeSelf);
    }

    /// <summary>
    /// Single throws when a kind has no skin or more than one, so this also requires exactly one
    /// entry for the kind asked for.
    /// </summary>
    private static Sprite? Skin(NoticeButtonKind kind) => Hub.btnSkins.Single(s => s.skin == kind).sprite;

    // The notice's buttons are copies of one template: a name of its own lets the pointer find one.
    private static string Named(GameObject button, string name)
    {
        button.name = name + "NoticeButton";
        return button.name;
    }

    [Fact]
    public void A_notice_without_a_title_gives_the_title_row_to_its_body_and_one_with_a_title_gets_it_back()
    {
        var body = (RectTransform)Hub.bodyTxt!.transform;
        var title = (RectTransform)Hub.titleTxt!.transform;
        Canvas.OpenNotification("Rate us", "Please sign in.", []);
        flow.Host.StepSeconds(0.7f);
        Assert.True(Hub.titleTxt.gameObject.activeInHierarchy);
        var withTitle = Corners(body);
        // Measured while the title is showing, because this edge is what the body must reach once
        // the title is gone.
        var titleTop = Corners(title).top;
        Assert.True(titleTop > withTitle.top, "the title stands above the body");

        Canvas.OpenNotification("", "Please sign in.", []);
        flow.Host.StepSeconds(0.7f);
        Assert.False(Hub.titleTxt.gameObject.activeInHierarchy);
        // The body reaches up to the title's top and keeps its bottom edge.
        Assert.Equal(titleTop, Corners(body).top, 2);
        Assert.Equal(withTitle.bottom, Corners(body).bottom, 2);

        Canvas.OpenNotification("Rate us", "Please sign in.", []);
        flow.Host.StepSeconds(0.7f);
        Assert.True(Hub.titleTxt.gameObject.activeInHierarchy);
        // The two edges can be compared exactly because Corners has already rounded them to two
        // decimals.
        Assert.Equal(withTitle, Corners(body));
    }

    // The top and bottom, in the card, of the area the label fills.
    private static (float top, float bottom) Corners(RectTransform label)
    {
        // The label's parent is measured, not the label. An area at y 10 with height 100 and pivot
        // 0.5 gives a top of 10 + 50 = 60 and a bottom of 10 - 50 = -40; the pivot decides how the
        // height is split around y.
        var area = (RectTransform)label.parent!;
        var (y, height, pivot) = (area.anchoredPosition.Y, area.sizeDelta.Y, area.pivot.Y);
        return (MathF.Round(y + height * (1f - pivot), 2), MathF.Round(y - height * pivot, 2));
    }

    [Fact]
    public void A_notice_without_buttons_stays_until_closed()
    {
        Canvas.OpenNotification("", "Loading", []);
        // Well beyond the time a notice needs to open, so one that closed by itself would be
        // caught here.
        flow.Host.StepSeconds(2f);
        Assert.True(Hub.gameObject.activeSelf);
        Assert.Equal(0, Hub.btnContainer!.childCount);

        Canvas.CloseNotification();
        flow.Host.StepSeconds(0.5f);
        Assert.False(Hub.gameObject.activeSelf);
    }

    [Fact]
    public void The_developers_rating_notice_keeps_open_on_rate_and_closes_on_cancel()
    {
        Canvas.OpenNotiTestCase();
        flow.Host.StepSeconds(0.7f);
        Assert.Equal("Do you want to rate us?", Hub.bodyTxt!.text);
        Assert.Equal(2, Hub.btnContainer!.childCount);

        // The first button logs OK and leaves the notice open, so the second can still be pressed
        // in the same notice.
        flow.Host.Pointer.ClickAt(Named(Hub.btnContainer.GetChild(0).gameObject, "Rate"));
        flow.Host.StepSeconds(0.5f);
        Assert.True(Hub.gameObject.activeSelf);
        Assert.Contains(flow.Host.LogRecorder.Lines, l => l.message == "OK");

        flow.Host.Pointer.ClickAt(Named(Hub.btnContainer.GetChild(1).gameObject, "Cancel"));
        flow.Host.StepSeconds(0.5f);
        Assert.False(Hub.gameObject.activeSelf);
    }

    [Fact]
    public void The_advert_loading_popup_runs_its_continuation_after_its_count_and_close_hides_it()
    {
        var ran = 0;
        Canvas.OpenAdsLoading(() => ran++);
        flow.Host.StepSeconds(1f);
        // The count is still running after one second and has ended by 3.5 seconds in total. The
        // counter also shows that the continuation ran just once.
        Assert.Equal(0, ran);
        Assert.True(Canvas.adsLoadingHub!.gameObject.activeSelf);
        flow.Host.StepSeconds(2.5f);
        Assert.Equal(1, ran);

        // Shown again by hand, so that CloseAdsLoading has a visible popup to hide whatever state
        // the finished count left it in.
        Canvas.adsLoadingHub.gameObject.SetActive(true);
        Canvas.CloseAdsLoading();
        flow.Host.StepSeconds(1f);
        Assert.False(Canvas.adsLoadingHub.gameObject.activeSelf);
    }

    [Fact]
    public void The_customise_items_load_through_the_canvas_and_the_test_entries_open_their_popups()
    {
        Canvas.SpawnAllItemCustomize();
        Assert.NotEmpty(Canvas.customizeHub!.Items);

        Canvas.OpenSettingTestCase();
        Canvas.OpenShopTestCase();
        Canvas.OpenBgAndMusicTestCase();
        // The three popups are opened one after another without closing any, and all must be
        // active together: opening one does not close the others.
        flow.Host.StepSeconds(0.7f);
        Assert.True(Canvas.setting!.gameObject.activeSelf);
        Assert.True(Canvas.shopGem!.gameObject.activeSelf);
        Assert.True(Canvas.customizeHub.gameObject.activeSelf);
    }
}
