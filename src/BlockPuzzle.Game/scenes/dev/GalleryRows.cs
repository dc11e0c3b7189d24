using BlockPuzzle.Engine;
using static BlockPuzzle.Game.Scenes.Dev.GalleryWidgets;

namespace BlockPuzzle.Game.Scenes.Dev;

/// <summary>A long list of rows stacked by a vertical layout, to exercise scrolling and layout.</summary>
internal static class GalleryRows
{
    public const int RowCount = 40;
    public const float RowHeight = 96f;
    private const float Spacing = 12f;

    /// <summary>Adds the rows below <paramref name="top"/> and returns the height they take.</summary>
    public static float Build(Transform root, float top)
    {
        var height = RowCount * (RowHeight + Spacing);
        var list = Block(root, "Rows", Color.clear, 60, top, 960, height);
        list.raycastTarget = false;
        var layout = list.gameObject.AddComponent<VerticalLayoutGroup>();
        layout.spacing = Spacing;
        layout.childControlWidth = true;
        layout.childControlHeight = false;
        layout.childForceExpandWidth = true;
        for (var i = 0; i < RowCount; i++)
        {
            var row = Block(list.transform, $"Row {i + 1}", i % 2 == 0 ? Card : Color.FromBytes(44, 52, 94), 0, 0, 960, RowHeight);
            var dot = Block(row.transform, "Dot", Accents[i % Accents.Length], 24, 24, 48, 48);
            dot.raycastTarget = false;
            var label = Label(row.transform, $"Row {i + 1}", 36, Ink);
            label.rectTransform.Stretch(100, 0, 24, 0);
        }
        return height;
    }
}
