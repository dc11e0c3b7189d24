using BlockPuzzle.Game.Scenes.Dev;

namespace BlockPuzzle.Desktop;

/// <summary>The scenes the program can start in, in build order; the first is the default.</summary>
public static class SceneList
{
    public static readonly IReadOnlyList<(string name, Action<Scene> build)> Scenes =
    [
        (GalleryScene.Name, GalleryScene.Build),
        (EffectsGalleryScene.Name, EffectsGalleryScene.Build),
        (BlockPuzzle.Game.Scenes.MainSceneBuilder.Name, BlockPuzzle.Game.Scenes.MainSceneBuilder.Build),
    ];

    public static string Names => string.Join(", ", Scenes.Select(s => s.name));

    public static bool Contains(string name) => Scenes.Any(s => s.name == name);
}
