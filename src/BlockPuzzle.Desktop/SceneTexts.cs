using BlockPuzzle.Game.Scenes.Dev;

namespace BlockPuzzle.Desktop;

/// <summary>Texts written into scenes rather than text resources, whose characters the fonts must hold.</summary>
public static class SceneTexts
{
    public static readonly IReadOnlyList<string> All = [.. GalleryScene.Texts];
}
