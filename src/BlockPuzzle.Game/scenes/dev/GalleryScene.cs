/*
 * Builds a scrolling page of widgets under a fixed header. Build sets up the masked view and its
 * content, then adds the sections from top to bottom at hand-set offsets, using GalleryMotion and
 * GalleryRows for two of them and Controls for the inputs. The content gets its size at the very
 * end, once the list has reported its height. After that the page is driven by listeners, which
 * write to one text line for the buttons and another for the controls.
 */
using static BlockPuzzle.Game.Ui.Kit.UiStyle;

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

    public static void Build(SceneBuild build)
    {
        var ui = build.Ui;
        var root = ui.Canvas("Gallery");
        ui.Backdrop(root, "Background", null, Night);

        // The page scrolls under a fixed header, so it can hold every widget and a long list.
        var view = ui.Backdrop(root, "Page", null, Color.clear);
        // Keeps 190 free for the header, so the two numbers must change together.
        view.rectTransform.Stretch(0, 0, 0, 190);
        // The view is transparent but must still receive pointer input, or drags on empty space
        // would not scroll the page.
        view.raycastTarget = true;
        // Clips the long content to the view, so scrolled rows do not show outside it.
        view.gameObject.AddComponent<RectMask2D>();
        var content = (RectTransform)ui.Node(view.transform, "Content").transform;
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        scroll.content = content;
        scroll.horizontal = false;
        scroll.scrollSensitivity = 60f;

        // Created after the page, so as a later sibling it is drawn on top.
        var header = ui.Block(root, "Header", NightPanel, Corner(0, 0, Width, 190), raised: true);
        ui.Label(header.transform, "Label", "Widget gallery", 72, Ink);

        var body = content.transform;
        Heading(ui, body, "Buttons", 40);
        var clicks = ui.Block(body, "Clicks", NightPanel, Corner(60, 240, 960, 70));
        var clickText = ui.Label(clicks.transform, "Label", "Press a button", CaptionSize, Soft);
        (string caption, ButtonFace face)[] buttons = [("Play", ButtonFace.Green), ("Levels", ButtonFace.Orange), ("Shop", ButtonFace.Blue)];
        for (var i = 0; i < buttons.Length; i++)
        {
            // Copied per pass, since the click action runs after the loop, when i is past the end
            // of the array. The centres 210, 540 and 870 leave gaps of 30 between the 300 wide
            // buttons.
            var caption = buttons[i].caption;
            ui.Button(body, caption, buttons[i].face, caption, Centre(210 + i * 330, 165, 300, 110), () => clickText.text = $"{caption} pressed");
        }

        Heading(ui, body, "Scripts", 350);
        // Fits five lines: the last starts at 20 + 4 * 70 = 300 and ends at 364 of 380, so a sixth
        // sample needs a taller card and lower sections below.
        var scripts = ui.Block(body, "Scripts", NightPanel, Corner(60, 420, 960, 380), raised: true);
        for (var i = 0; i < Texts.Count; i++)
            ui.Label(ui.Area(scripts.transform, $"Line {i}", Corner(30, 20 + i * 70, 900, 64)), "Label", Texts[i], 42, Ink, TextAnchor.MiddleLeft);

        Heading(ui, body, "Motion", 840);
        GalleryMotion.Build(ui, body, 910);

        Heading(ui, body, "Controls", 1470);
        Controls(ui, body, 1540);

        Heading(ui, body, "A long list", 2050);
        // The list is last because its height comes from the row count: 40 rows of 96 plus 12
        // spacing give 4320.
        var listHeight = GalleryRows.Build(ui, body, 2120);

        // Adds up to 2120 + 4320 + 60 = 6500, where 60 is the bottom margin. The top anchor and
        // pivot make the page extend downwards from the header.
        content.Place(new Vector2(0.5f, 1f), new Vector2(Width, 2120 + listHeight + 60), Vector2.Zero, new Vector2(0.5f, 1f));
    }

    private static void Heading(UiKit ui, Transform parent, string text, float y) =>
        ui.Label(ui.Area(parent, text, Corner(60, y, 960, 60)), "Label", text, 36, Soft, TextAnchor.MiddleLeft);

    // The input widgets: switches, a slider and a text field, each echoing its value.
    private static void Controls(UiKit ui, Transform body, float top)
    {
        var card = ui.Block(body, "Controls", NightPanel, Corner(60, top, 960, 470), raised: true);
        // Made before the inputs because their listeners all write to it.
        var echo = ui.Label(ui.Block(card.transform, "Echo", Night, Corner(30, 390, 900, 60)).transform, "Label", "Change a control", 32, Soft);

        string[] names = ["Sound", "Music", "Vibration"];
        for (var i = 0; i < names.Length; i++)
        {
            // Gives each listener its own name instead of the shared loop index.
            var name = names[i];
            var holder = ui.Area(card.transform, name, Corner(30 + i * 305, 30, 290, 140));
            ui.LabelAt(holder, "Caption", name, CaptionSize, Ink, Centre(145, 25, 290, 50));
            var toggle = ui.Toggle(holder, "Pill", 145, 97);
            toggle.onValueChanged.AddListener(on => echo.text = $"{name}: {(on ? "on" : "off")}");
        }

        var slider = ui.Slider(card.transform, "Slider", 480, 218, 900);
        slider.wholeNumbers = true;
        slider.maxValue = 100;
        // Follows maxValue so that 40 is within range, and comes before the listener so the prompt
        // stays until a user moves the slider.
        slider.value = 40;
        slider.onValueChanged.AddListener(v => echo.text = $"Volume: {v:0}");

        var field = ui.TextField(card.transform, "Name field", "Type your name", Centre(480, 325, 900, 90));
        // Caps the name at 16 characters, so the echo line stays short as well.
        field.characterLimit = 16;
        field.contentType = InputField.ContentType.Name;
        field.onValueChanged.AddListener(v => echo.text = $"Name: {v}");
    }
}
