/*
 * Builds the pause menu as one inactive layer: a dim that catches presses, and a titled card with
 * the round's level and three buttons. The buttons call straight into the SettingScreen on the
 * layer, which is therefore added before them.
 */
using Project.Game;
using static BlockPuzzle.Game.Scenes.Screens.ScreenKit;

namespace BlockPuzzle.Game.Scenes.Screens;

public static partial class RoundScreensBuilder
{
    /// <summary>The pause menu over the board: resume, replay and home; its cover keeps every press off the board.</summary>
    private static SettingScreen BuildSettingScreen(RectTransform root, UiSprites sprites)
    {
        var layer = (RectTransform)Node(root, "SettingScreen").transform;
        layer.Stretch();
        var dim = Backdrop(layer, "Dim", sprites.White, Dim);
        dim.raycastTarget = true;
        var screen = layer.gameObject.AddComponent<SettingScreen>();
        var card = TitledCard(layer, sprites, "Paused", 920f, 760f, 820f);
        // Level and difficulty are formatted once, at build time, so the line does not follow
        // later changes.
        LabelAt(card, "Level", string.Format(System.Globalization.CultureInfo.InvariantCulture, "Level {0} · {1}",
            PlayContext.LevelId, PlayContext.Difficulty), 44, CardInk, 410f, 150f, 740f, 70f);
        Button(card, "Resume", sprites, sprites.Primary, "Resume", 410f, 300f, 600f, 150f, screen.ClickResumeButton, sprites.Icon("play"), 58);
        Button(card, "Replay", sprites, sprites.Blue, "Replay", 410f, 480f, 600f, 140f, screen.ClickReplayButton, sprites.Icon("restart"), 54);
        Button(card, "PauseHomeButton", sprites, sprites.Orange, "Home", 410f, 650f, 600f, 140f, screen.ClickHomeButton, sprites.Icon("home"), 54);
        // Switched off last, once everything is wired; the returned component is the caller's
        // handle for showing it.
        layer.gameObject.SetActive(false);
        return screen;
    }
}
