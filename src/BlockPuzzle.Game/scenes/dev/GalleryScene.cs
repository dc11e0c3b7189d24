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

        // The page scrolls under a fixed header, so it can hold every widget and a long list.
        var view = Panel(root, "Page", Color.clear);
        view.rectTransform.Stretch(0, 0, 0, 190);
        view.gameObject.AddComponent<RectMask2D>();
        var page = new GameObject("Content", ui: true);
        page.transform.SetParent(view.transform, false);
        var content = (RectTransform)page.transform;
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        scroll.content = content;
        scroll.horizontal = false;
        scroll.scrollSensitivity = 60f;

        var header = Block(root, "Header", Card, 0, 0, 1080, 190, shadow: true);
        Label(header.transform, "Widget gallery", 72, Ink, TextAnchor.MiddleCenter);

        var body = page.transform;
        Heading(body, "Buttons", 40);
        var clicks = Block(body, "Clicks", Card, 60, 240, 960, 70);
        var clickText = Label(clicks.transform, "Press a button", 34, Muted, TextAnchor.MiddleCenter);
        string[] captions = ["Play", "Levels", "Shop"];
        for (var i = 0; i < captions.Length; i++)
        {
            var caption = captions[i];
            Button(body, caption, Accents[i * 2], 60 + i * 330, 110, 300, () => clickText.text = $"{caption} pressed");
        }

        Heading(body, "Scripts", 350);
        var scripts = Block(body, "Scripts", Card, 60, 420, 960, 380, shadow: true);
        for (var i = 0; i < Texts.Count; i++)
        {
            var line = Block(scripts.transform, $"Line {i}", Color.clear, 30, 20 + i * 70, 900, 64);
            line.raycastTarget = false;
            Label(line.transform, Texts[i], 42, Ink);
        }

        Heading(body, "Motion", 840);
        GalleryMotion.Build(body, 910);

        Heading(body, "Controls", 1470);
        GalleryControls.Build(body, 1540);

        Heading(body, "A long list", 2050);
        var listHeight = GalleryRows.Build(body, 2120);

        content.Place(new Vector2(0.5f, 1f), new Vector2(1080, 2120 + listHeight + 60), Vector2.Zero, new Vector2(0.5f, 1f));
    }
}
