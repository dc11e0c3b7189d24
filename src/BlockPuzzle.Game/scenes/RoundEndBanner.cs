using BlockPuzzle.Game.Scenes.Templates;
using Project.Game;
using static BlockPuzzle.Game.Scenes.MainSceneWidgets;

namespace BlockPuzzle.Game.Scenes;

/// <summary>
/// The message over the board when the round ends: the level won, or no shape left to place,
/// with one button that starts the next round (the next level after a win, the same one again after a loss).
/// </summary>
public sealed class RoundEndBanner : MonoBehaviour
{
    public Text? title;
    public Text? buttonText;
    public GameObject? panel;
    public bool completed;

    public static RoundEndBanner Build(Transform root, PlaySprites sprites)
    {
        var cover = PictureAt(root, "RoundEnd", null, new Color(0f, 0f, 0f, 0.55f), 0f, 0f, 1080f, 1920f);
        cover.rectTransform.Stretch();
        cover.raycastTarget = true;
        var card = PictureCentred(cover.transform, "Card", sprites.PanelRaised, Color.FromBytes(46, 56, 120), new Vector2(0.5f, 0.5f),
            new Vector2(0f, 80f), new Vector2(820f, 520f));
        var titleHolder = PictureAt(card.transform, "Title", null, Color.clear, 40f, 60f, 740f, 140f);
        var banner = cover.gameObject.AddComponent<RoundEndBanner>();
        banner.title = Label(titleHolder.transform, "Text", "", 76, Ink, TextAnchor.MiddleCenter);
        var face = PictureAt(card.transform, "Continue", sprites.ButtonPrimary, Color.white, 210f, 300f, 400f, 140f);
        ButtonOn(face, banner.Continue);
        banner.buttonText = Label(face.transform, "Text", "", 56, Ink, TextAnchor.MiddleCenter);
        banner.panel = cover.gameObject;
        cover.gameObject.SetActive(false);
        return banner;
    }

    public void Show(bool won)
    {
        completed = won;
        if (title is not null) title.text = won ? "Level complete!" : "No more moves";
        if (buttonText is not null) buttonText.text = won ? "Next" : "Replay";
        panel?.SetActive(true);
        transform.localScale = new Vector3(0.8f);
        transform.DOScale(Vector3.One, 0.25f).SetEase(Ease.OutBack);
    }

    public void Continue()
    {
        AudioController.Play(SoundKind.ClickButton);
        if (completed) AdvanceToNextLevel();
        Context.Scenes.LoadScene(MainSceneBuilder.Name);
    }

    /// <summary>The level after the one just won, within the last difficulty's last level.</summary>
    public static void AdvanceToNextLevel()
    {
        if (CurrentGame.levelId < LevelProgression.LastLevel)
        {
            CurrentGame.levelId++;
        }
        else if (CurrentGame.difficulty < Difficulty.Nightmare)
        {
            CurrentGame.difficulty++;
            CurrentGame.levelId = 1;
        }
    }
}
