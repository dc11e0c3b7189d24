/*
 * Builds flat screen pieces entirely from code: a scaled canvas, coloured panels, text, buttons
 * and section headings, with the palette they draw on. A canvas comes first, since the other
 * builders need a parent transform to hang their object on. Panel makes the bare image, Block
 * gives it a place and a size, and Button and Heading start from a Block and lay a stretched Label
 * inside it. No created object is remembered here, so a caller must keep what it is handed back if
 * it wants to change it later.
 */
using BlockPuzzle.Engine;

namespace BlockPuzzle.Game.Scenes.Dev;

/// <summary>Small builders the gallery lays its screen out with, in reference pixels (1080 x 1920).</summary>
internal static class GalleryWidgets
{
    public static readonly Color Night = Color.FromBytes(22, 26, 48);
    public static readonly Color Card = Color.FromBytes(38, 45, 82);
    public static readonly Color Ink = Color.FromBytes(240, 242, 255);
    public static readonly Color Muted = Color.FromBytes(150, 160, 205);
    /// <summary>
    /// Being readonly protects the array reference but not its elements, so treat the entries as
    /// fixed: a write to one would show up for whoever reads the palette next.
    /// </summary>
    public static readonly Color[] Accents =
    [
        Color.FromBytes(255, 99, 132), Color.FromBytes(255, 176, 59), Color.FromBytes(255, 221, 87),
        Color.FromBytes(72, 207, 173), Color.FromBytes(84, 160, 255), Color.FromBytes(165, 105, 255),
    ];

    public static RectTransform Canvas(string name)
    {
        var go = new GameObject(name, ui: true);
        go.AddComponent<Canvas>();
        var scaler = go.AddComponent<CanvasScaler>();
        scaler.referenceResolution = new Vector2(1080, 1920);
        // Halfway between matching the width and matching the height, so neither side alone
        // decides the scale on a screen that is not 9:16.
        scaler.matchWidthOrHeight = 0.5f;
        return (RectTransform)go.transform;
    }

    public static Image Panel(Transform parent, string name, Color color, bool shadow = false)
    {
        var go = new GameObject(name, ui: true);
        // Passing false keeps the local values instead of preserving the world pose, so the new
        // object takes on its parent's scale.
        go.transform.SetParent(parent, false);
        var image = go.AddComponent<Image>();
        image.color = color;
        if (shadow)
        {
            var drop = go.AddComponent<Shadow>();
            drop.effectColor = new Color(0f, 0f, 0f, 0.35f);
            drop.effectDistance = new Vector2(0f, -8f);
        }
        return image;
    }

    /// <summary>A panel placed from the top-left of its parent.</summary>
    public static Image Block(Transform parent, string name, Color color, float x, float y, float width, float height, bool shadow = false)
    {
        var image = Panel(parent, name, color, shadow);
        // Anchor and pivot are both the top-left corner. The y axis points up, so y is negated: a
        // y of 300 becomes -300, which is 300 pixels below the parent's top edge.
        image.rectTransform.Place(new Vector2(0f, 1f), new Vector2(width, height), new Vector2(x, -y), new Vector2(0f, 1f));
        return image;
    }

    public static Text Label(Transform parent, string text, int size, Color color, TextAnchor alignment = TextAnchor.MiddleLeft)
    {
        var go = new GameObject("Label", ui: true);
        go.transform.SetParent(parent, false);
        var label = go.AddComponent<Text>();
        label.text = text;
        label.fontSize = size;
        label.color = color;
        label.alignment = alignment;
        // Text lets presses through; otherwise a caption would catch the pointer before the button
        // face beneath it.
        label.raycastTarget = false;
        label.rectTransform.Stretch();
        return label;
    }

    public static Button Button(Transform parent, string caption, Color color, float x, float y, float width, Action onClick)
    {
        var face = Block(parent, caption, color, x, y, width, 110, shadow: true);
        var button = face.gameObject.AddComponent<Button>();
        button.targetGraphic = face;
        // The action is called through a lambda, so a null onClick would go unnoticed here and
        // only fail at the first press.
        button.onClick.AddListener(() => onClick());
        // The caption colour follows the face. The yellow accent weighs about 0.85, above 0.6, and
        // gets dark ink; the blue accent weighs about 0.58 and gets white.
        Label(face.transform, caption, 44, ReadableOn(color), TextAnchor.MiddleCenter);
        return button;
    }

    /// <summary>Dark ink on light faces and white on dark ones, by perceived brightness.</summary>
    public static Color ReadableOn(Color face) =>
        0.299f * face.r + 0.587f * face.g + 0.114f * face.b > 0.6f ? Night : Color.white;

    public static Text Heading(Transform parent, string text, float y)
    {
        // The clear holder only gives the stretched label its position and size: 60 + 960 leaves
        // an equal margin of 60 on a 1080 wide screen.
        var holder = Block(parent, text, Color.clear, 60, y, 960, 60);
        // An image with no colour can still catch presses, so that is switched off explicitly.
        holder.raycastTarget = false;
        return Label(holder.transform, text, 36, Muted);
    }
}
