using BlockPuzzle.Engine;

namespace BlockPuzzle.Game.Scenes.Dev;

/// <summary>A developers' page showing the engine's widgets, fonts and motion on one screen.</summary>
public static class GalleryScene
{
    public const string Name = "Gallery";

    /// <summary>Sample lines in every script the game ships.</summary>
    public static readonly IReadOnlyList<string> Texts =
    [
        "English: The quick brown fox",
        "Русский: Съешь же ещё этих булок",
        "日本語: ブロックを並べよう",
        "한국어: 블록을 놓아 보세요",
        "Türkçe: ğüşöçİı ĞÜŞÖÇ",
    ];

    public static void Build(Scene scene)
    {
        _ = new GameObject("Gallery");
    }
}
