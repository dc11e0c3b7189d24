using BlockPuzzle.Game.Ui.Kit;
using Project.Game;
using static BlockPuzzle.Game.Ui.Kit.UiStyle;

namespace BlockPuzzle.Game.Scenes.Tutorials;

/// <summary>
/// The first-play tutorial's pause: a button in the corner and the paused screen it opens, from which
/// the player goes on, leaves for the menu still a new player (the tutorial comes back at the next
/// start), or reads the privacy page.
/// </summary>
internal static class TutorialPause
{
    public static void Build(Transform parent, UiKit ui)
    {
        var corner = ui.Layer(parent, "PauseControl");
        var paused = ui.PopupLayer<PausedScreen>(parent, "PausedScreen");
        var screen = (RectTransform)paused.transform;
        var card = ui.TitledCard(screen, "PausedCard", UiText.Of("paused"), Centre(540f, 920f, 820f, 600f));
        void Resume()
        {
            ButtonClick.Play();
            screen.gameObject.SetActive(false);
        }
        ui.Button(card, "Resume", ButtonFace.Green, UiText.Of("resume"), Centre(410f, 235f, 600f, 150f), Resume, "play");
        // Escape leaves the paused screen as its resume button does, as it closes the other popups.
        corner.gameObject.AddComponent<BackKey>().onBack = () =>
        {
            if (screen.gameObject.activeSelf) Resume();
        };
        ui.Button(card, "Home", ButtonFace.Orange, UiText.Of("home"), Centre(410f, 410f, 600f, 140f), paused.OnHomeButtonPressed, "home");
        var privacy = ui.LabelAt(card, "PrivacyButton", UiText.Of("privacy_policy"), CaptionSize, CardMuted, Centre(410f, 530f, 500f, 56f));
        privacy.raycastTarget = true;
        privacy.gameObject.AddComponent<Button>().onClick.AddListener(paused.OnPrivacyButtonPressed);
        global::Setting.WebSite.ShowLink(privacy.gameObject);
        screen.gameObject.SetActive(false);

        ui.RoundButton(corner, "PauseButton", RoundFace.Purple, "pause", Centre(100f, 100f, 120f), () =>
        {
            ButtonClick.Play();
            screen.gameObject.SetActive(true);
        });
    }
}
