using Project.Game;
using static BlockPuzzle.Game.Scenes.Screens.ScreenKit;

namespace BlockPuzzle.Game.Scenes.Screens;

/// <summary>The first scene: the logo, the headphone hint, and the persistent objects of the run.</summary>
public static class SplashSceneBuilder
{
    public const string Name = "Splash";

    public static void Build(Scene scene)
    {
        var context = EngineContext.Current;
        var sprites = new ScreenSprites(context);
        var root = Canvas("SplashCanvas", 0);
        Backdrop(root, "Background", sprites.Background, Color.white);
        BrandBlock(root, sprites, 760f);
        var hint = LabelAt(root, "Headphones", "Put on headphones for the best experience", 40, Soft, 540f, 1640f, 960f, 80f);
        var splash = root.gameObject.AddComponent<SplashScene>();
        splash.useHeadphoneTxt = hint;
        ScreenLook.Apply(root, ScreenLabelTags.Splash);
    }

    /// <summary>The game's mark with its name under it, gently breathing.</summary>
    internal static void BrandBlock(Transform root, ScreenSprites sprites, float y)
    {
        Box(root, "Glow", sprites.Get("fx_light"), new Color(1f, 0.85f, 0.55f, 0.55f), 540f, y, 720f, 720f);
        var logo = Box(root, "Logo", sprites.Get("logo_mark"), Color.white, 540f, y, 340f, 340f);
        logo.transform.DOScale(1.06f, 1.2f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        LabelAt(root, "Title", "BLOCK PUZZLE", 104, Ink, 540f, y + 290f, 1000f, 140f);
    }
}
