using static BlockPuzzle.Game.Ui.Kit.UiStyle;

namespace BlockPuzzle.Game.Scenes.Dev;

/// <summary>A long list of rows stacked by a vertical layout, to exercise scrolling and layout.</summary>
internal static class GalleryRows
{
    public const int RowCount = 40;
    public const float RowHeight = 96f;
    private const float Spacing = 12f;

    /// <summary>Adds the rows below <paramref name="top"/> and returns the height they take.</summary>
    public static float Build(UiKit ui, Transform root, float top)
    {
        var height = RowCount * (RowHeight + Spacing);
        var list = ui.Area(root, "Rows", Corner(60, top, 960, height));
        var layout = list.gameObject.AddComponent<VerticalLayoutGroup>();
        layout.spacing = Spacing;
        layout.childControlWidth = true;
        layout.childControlHeight = false;
        layout.childForceExpandWidth = true;
        for (var i = 0; i < RowCount; i++)
        {
            var row = ui.Block(list.transform, $"Row {i + 1}", i % 2 == 0 ? NightPanel : NightPanelAlt, Corner(0, 0, 960, RowHeight));
            ui.Block(row.transform, "Dot", Accents[i % Accents.Length], Corner(24, 24, 48, 48));
            var label = ui.Label(row.transform, "Label", $"Row {i + 1}", 36, Ink, TextAnchor.MiddleLeft);
            label.rectTransform.Stretch(100, 0, 24, 0);
        }
        return height;
    }
}
