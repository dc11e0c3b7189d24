/*
 * Builds the hidden no-connection popup and attaches the NetworkChecker that holds a reference to
 * it. The popup's button closes it through the hub, and the caller gets the hub back.
 */
using BlockPuzzle.Game.Ui.Kit;
using static BlockPuzzle.Game.Ui.Kit.UiStyle;

namespace BlockPuzzle.Game.Scenes.Screens;

/// <summary>The no-connection screen on the shared canvas and the watchdog that wakes it.</summary>
internal static class NetworkCheckScreenBuilder
{
    private const float CardX = 540f, CardY = 960f, CardW = 820f, CardH = 520f;

    public static NetworkCheckerHub Build(Transform parent, UiKit ui)
    {
        var hub = ui.PopupLayer<NetworkCheckerHub>(parent, "NetworkCheckerHub");
        var hubObject = hub.gameObject;
        var main = ui.Panel(hubObject.transform, "Main", Centre(CardX, CardY, CardW, CardH)).rectTransform;
        // Zero scale hides the card separately from the inactive object, so showing it takes both
        // activation and growth.
        main.localScale = Vector3.Zero;
        hub.main = main;
        var message = ui.LabelAt(main, "Message", UiText.Of("no_internet"), BodySize, CardInk, Centre(CardW / 2f, 170f, CardW - 100f, 220f));
        message.horizontalOverflow = HorizontalWrapMode.Wrap;
        ui.Button(main, "TryAgainButton", ButtonFace.Green, UiText.Of("try_again"), Centre(CardW / 2f, CardH - 110f, 420f, 130f), hub.Close);
        hubObject.SetActive(false);

        // Added to the parent rather than the popup, because components on the popup's inactive
        // object would not be updated.
        var checker = parent.gameObject.AddComponent<NetworkChecker>();
        checker._networkCheckerHub = hub;
        return hub;
    }
}
