using BlockPuzzle.Engine.Platform;
using Project.Game;
using static BlockPuzzle.Game.Ui.Kit.UiStyle;

namespace BlockPuzzle.Game.Scenes.Screens;

/// <summary>The first scene: the logo, the headphone hint, and the persistent objects of the run.</summary>
public static class SplashSceneBuilder
{
    public const string Name = "Splash";

    public static void Build(SceneBuild build)
    {
        var (context, ui) = (build.Context, build.Ui);
        var root = ui.Canvas("SplashCanvas");
        ScreenLook.FollowBackground(ui.Backdrop(root, ScreenLook.BackgroundName, ui.Sprites.Background, Color.white));
        BrandBlock(root, ui, 760f, titlePicture: true);
        var hint = ui.LabelAt(root, "Headphones", UiText.Of("headphones_hint"), 40, UiStyle.Soft, Centre(540f, 1640f, 960f, 80f));
        var splash = root.gameObject.AddComponent<SplashScene>();
        splash.useHeadphoneTxt = hint;
    }

    /// <summary>
    /// The game's mark with its name under it, gently breathing. The splash and the loading screen show
    /// the name as the title picture; the menu writes it in its own letters.
    /// </summary>
    internal static void BrandBlock(Transform root, UiKit ui, float y, bool titlePicture = false)
    {
        ui.Box(root, "Glow", ui.Sprites.Get("fx_light"), BrandGlow, Centre(540f, y, 720f, 720f));
        var logo = ui.Box(root, "Logo", ui.Sprites.Get("logo_mark"), Color.white, Centre(540f, y, 340f, 340f));
        logo.transform.DOScale(1.06f, 1.2f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        if (titlePicture) TitlePicture(root, ui, y + 290f);
        else TitleText(ui, root, y + 290f);
    }

    // The name is written in Cyrillic on a Russian device while the remote switch allows it.
    private static void TitleText(UiKit ui, Transform root, float y)
    {
        var title = ui.LabelAt(root, "Title", "BLOCK PUZZLE", 104, UiStyle.Ink, Centre(540f, y, 1000f, 140f));
        title.gameObject.SetActive(false);
        var russian = title.gameObject.AddComponent<TextLocalizationHandler>();
        (russian.txt, russian.data) = (title, new TextLocalizationData
        {
            textCollection =
            [
                new LocalizationText { language = SystemLanguage.English, text = "BLOCK PUZZLE" },
                new LocalizationText { language = SystemLanguage.Russian, text = "БЛОК ПАЗЛ" },
            ],
        });
        title.gameObject.SetActive(true);
    }

    // The picture of the name, and its Cyrillic one on a Russian device while the remote switch allows it.
    private static void TitlePicture(Transform root, UiKit ui, float y)
    {
        var english = ui.Sprites.Get("title_en");
        var title = ui.Box(root, "Title", english, Color.white, Centre(540f, y, 900f, 142.5f));
        title.gameObject.SetActive(false);
        var russian = title.gameObject.AddComponent<SpriteLocalizationHandler>();
        (russian.img, russian.data) = (title, new SpriteLocalizationData
        {
            spriteCollection =
            [
                new LocalizationSprite { language = SystemLanguage.English, sprite = english },
                new LocalizationSprite { language = SystemLanguage.Russian, sprite = ui.Sprites.Get("title_ru") },
            ],
        });
        title.gameObject.SetActive(true);
    }
}
