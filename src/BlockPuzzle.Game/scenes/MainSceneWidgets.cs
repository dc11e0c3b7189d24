/*
 * Creates the basic pieces of a screen: nodes, pictures, labels and buttons, with a few shared
 * colours. The picture helpers build on one another, from a bare node to an image to an image
 * placed by corner or by centre. Pictures and labels ignore presses unless ButtonOn turns one into
 * a button.
 */
namespace BlockPuzzle.Game.Scenes;

/// <summary>Small builders for the play screen, placed in reference pixels from the top-left of their parent.</summary>
internal static class MainSceneWidgets
{
    public static readonly Color Ink = Color.FromBytes(255, 255, 255);
    public static readonly Color Soft = Color.FromBytes(200, 212, 255);
    public static readonly Color Gold = Color.FromBytes(255, 214, 92);
    public static readonly Color PanelTint = new(0.06f, 0.08f, 0.2f, 0.55f);

    public static GameObject Node(Transform parent, string name)
    {
        var go = new GameObject(name, ui: true);
        // Passing false keeps the local position and scale, so a new node takes on its parent's
        // scale instead of compensating for it.
        go.transform.SetParent(parent, false);
        return go;
    }

    public static Image Picture(Transform parent, string name, Sprite? sprite, Color color)
    {
        var image = Node(parent, name).AddComponent<Image>();
        image.sprite = sprite;
        image.color = color;
        image.raycastTarget = false;
        // Only bordered sprites are sliced, so their corners keep their size when the picture is
        // stretched.
        if (sprite?.HasBorder == true) image.type = Image.Type.Sliced;
        return image;
    }

    /// <summary>A picture placed by its top-left corner.</summary>
    public static Image PictureAt(Transform parent, string name, Sprite? sprite, Color color, float x, float y, float width, float height)
    {
        var image = Picture(parent, name, sprite, color);
        // Callers measure y downwards, but the layout's y grows upwards, hence the minus. A
        // picture at x 30, y 40 gets its top-left corner at (30, -40) from the parent's.
        image.rectTransform.Place(new Vector2(0f, 1f), new Vector2(width, height), new Vector2(x, -y), new Vector2(0f, 1f));
        return image;
    }

    /// <summary>A picture centred on a point of its parent (0..1 on each axis) with an offset.</summary>
    public static Image PictureCentred(Transform parent, string name, Sprite? sprite, Color color, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var image = Picture(parent, name, sprite, color);
        image.rectTransform.Place(anchor, size, offset);
        return image;
    }

    public static Text Label(Transform parent, string name, string text, int size, Color color, TextAnchor alignment)
    {
        var label = Node(parent, name).AddComponent<Text>();
        label.text = text;
        label.fontSize = size;
        label.color = color;
        label.alignment = alignment;
        label.raycastTarget = false;
        // The label fills its parent, so the holder's size and the alignment decide where the text
        // appears.
        label.rectTransform.Stretch();
        return label;
    }

    public static Button ButtonOn(Image face, Action onClick)
    {
        // Picture switched this off; without it the button would never be pressed.
        face.raycastTarget = true;
        var button = face.gameObject.AddComponent<Button>();
        button.targetGraphic = face;
        button.onClick.AddListener(() => onClick());
        return button;
    }
}
