/*
 * Pairs each scene's name with the action that builds it, in one list from which both the name
 * check and the printable list of names are derived, so an added entry shows up in both.
 */
using BlockPuzzle.Game.Scenes;
using BlockPuzzle.Game.Scenes.Dev;
using BlockPuzzle.Game.Scenes.Screens;

namespace BlockPuzzle.Desktop;

/// <summary>The scenes the program can start in, in build order; the first is the default.</summary>
public static class SceneList
{
    /// <summary>
    /// The main scene's builder is wrapped by RoundScreensBuilder.Around, so starting there runs
    /// the wrapped action, not the bare Build.
    /// </summary>
    public static readonly IReadOnlyList<(string name, Action<Scene> build)> Scenes =
    [
        (SplashSceneBuilder.Name, SplashSceneBuilder.Build),
        (MainMenuBuilder.Name, MainMenuBuilder.Build),
        (MainSceneBuilder.Name, RoundScreensBuilder.Around(MainSceneBuilder.Build)),
        (LevelModeBuilder.Name, LevelModeBuilder.Build),
        (BlockPuzzle.Game.Scenes.DailyModeSceneBuilder.Name, BlockPuzzle.Game.Scenes.DailyModeSceneBuilder.Build),
        (LoadingSceneBuilder.LogoName, LoadingSceneBuilder.BuildLogo),
        (LoadingSceneBuilder.ProgressName, LoadingSceneBuilder.BuildProgress),
        (GalleryScene.Name, GalleryScene.Build),
        (EffectsGalleryScene.Name, EffectsGalleryScene.Build),
        (AdsGalleryScene.Name, AdsGalleryScene.Build),
        (LevelDesignSceneBuilder.Name, LevelDesignSceneBuilder.Build),
    ];

    public static string Names => string.Join(", ", Scenes.Select(s => s.name));

    /// <summary>
    /// The match is exact and case-sensitive.
    /// </summary>
    public static bool Contains(string name) => Scenes.Any(s => s.name == name);
}
