/*
 * Builds the canvases of two loading scenes, each call making a root with the same background and
 * adding the component that runs it. One path hands the logo image to a LoadingSceneController;
 * the other hands a LoadScene its scene index, an empty bar and a percent label. The methods
 * create and wire objects but start no loading themselves.
 */
using Project.Game;
using static BlockPuzzle.Game.Ui.Kit.UiStyle;

namespace BlockPuzzle.Game.Scenes.Screens;

/// <summary>The two loading screens: the logo one that leads into the menu, and the progress one that loads a scene in the background.</summary>
public static class LoadingSceneBuilder
{
    public const string LogoName = "Loading";
    public const string ProgressName = "Loading Progress";

    public static void BuildLogo(SceneBuild build)
    {
        var (context, ui) = (build.Context, build.Ui);
        var sprites = ui.Sprites;
        var root = ui.Canvas("LoadingCanvas");
        ui.Backdrop(root, "Background", sprites.Background, Color.white);
        var logo = ui.Box(root, "Logo", sprites.Get("logo_mark"), Color.white, Centre(540f, 860f, 360f, 360f));
        root.gameObject.AddComponent<LoadingSceneController>().logoImage = logo;
    }

    public static void BuildProgress(SceneBuild build)
    {
        var (context, ui) = (build.Context, build.Ui);
        var sprites = ui.Sprites;
        var root = ui.Canvas("LoadingCanvas");
        ui.Backdrop(root, "Background", sprites.Background, Color.white);
        SplashSceneBuilder.BrandBlock(root, ui, 760f, titlePicture: true);
        ui.Box(root, "Frame", sprites.Get("progress_frame"), Color.white, Centre(540f, 1500f, 760f, 64f));
        // Shares the frame's centre but is 20 units smaller each way (740 by 44 inside 760 by 64),
        // leaving a 10 unit rim of frame visible around it.
        var fill = ui.Box(root, "Fill", sprites.Get("progress_fill"), Color.white, Centre(540f, 1500f, 740f, 44f));
        fill.type = Image.Type.Filled;
        fill.fillMethod = Image.FillMethod.Horizontal;
        fill.fillAmount = 0f;
        var text = ui.LabelAt(root, "Percent", "0%", 48, Ink, Centre(540f, 1590f, 400f, 80f));
        var loader = root.gameObject.AddComponent<LoadScene>();
        // A menu scene missing from the list gives a negative index, which Max turns into 0, so
        // sceneID is then the first scene's index.
        loader.sceneID = Math.Max(0, context.Scenes.IndexOf(SplashScene.MenuScene));
        loader.LoadingImg = fill;
        loader.progressText = text;
    }
}
