using BlockPuzzle.Engine;
using static BlockPuzzle.Game.Scenes.Dev.GalleryWidgets;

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
        var root = Canvas("Gallery");
        Panel(root, "Background", Night).rectTransform.Stretch();

        var header = Block(root, "Header", Card, 0, 0, 1080, 190, shadow: true);
        Label(header.transform, "Widget gallery", 72, Ink, TextAnchor.MiddleCenter);

        Heading(root, "Buttons", 230);
        var clicks = Block(root, "Clicks", Card, 60, 430, 960, 70);
        var clickText = Label(clicks.transform, "Press a button", 34, Muted, TextAnchor.MiddleCenter);
        string[] captions = ["Play", "Levels", "Shop"];
        for (var i = 0; i < captions.Length; i++)
        {
            var caption = captions[i];
            Button(root, caption, Accents[i * 2], 60 + i * 330, 300, 300, () => clickText.text = $"{caption} pressed");
        }

        Heading(root, "Scripts", 540);
        var scripts = Block(root, "Scripts", Card, 60, 610, 960, 380, shadow: true);
        for (var i = 0; i < Texts.Count; i++)
        {
            var line = Block(scripts.transform, $"Line {i}", Color.clear, 30, 20 + i * 70, 900, 64);
            line.raycastTarget = false;
            Label(line.transform, Texts[i], 42, Ink);
        }

        Heading(root, "Motion", 1030);
        GalleryMotion.Build(root, 1100);
    }
}
