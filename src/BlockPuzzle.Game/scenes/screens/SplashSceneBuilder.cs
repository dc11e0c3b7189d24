using BlockPuzzle.Engine.Platform;
using Project.Game;

namespace BlockPuzzle.Game.Scenes.Screens;

/// <summary>The first scene: the logo, the headphone hint, and the persistent objects of the run.</summary>
public static class SplashSceneBuilder
{
    public const string Name = "Splash";

    public static void Build(Scene scene)
    {
        var context = EngineContext.Current;
        var ui = new UiKit(context);
        var root = UiKit.Canvas("SplashCanvas");
        ScreenLook.FollowBackground(UiKit.Backdrop(root, ScreenLook.BackgroundName, ui.Sprites.Background, Color.white));
        BrandBlock(root, ui, 760f);
        var hint = UiKit.LabelAt(root, "Headphones", UiText.Of("headphones_hint"), 40, UiStyle.Soft, 540f, 1640f, 960f, 80f);
        var splash = root.gameObject.AddComponent<SplashScene>();
        splash.useHeadphoneTxt = hint;
    }

    /// <summary>The game's mark with its name under it, gently breathing.</summary>
    internal static void BrandBlock(Transform root, UiKit ui, float y)
    {
        UiKit.Box(root, "Glow", ui.Sprites.Get("fx_light"), new Color(1f, 0.85f, 0.55f, 0.55f), 540f, y, 720f, 720f);
        var logo = UiKit.Box(root, "Logo", ui.Sprites.Get("logo_mark"), Color.white, 540f, y, 340f, 340f);
        logo.transform.DOScale(1.06f, 1.2f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        var title = UiKit.LabelAt(root, "Title", "BLOCK PUZZLE", 104, UiStyle.Ink, 540f, y + 290f, 1000f, 140f);
        // The name is written in Cyrillic on a Russian device while the remote switch allows it.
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
}
