using Project.Game;
using static BlockPuzzle.Game.Ui.Kit.UiStyle;

namespace BlockPuzzle.Game.Scenes.Templates;

/// <summary>
/// Registers the tray shapes, one template per orientation, under their names and under
/// "GamePrefabs/Block/" + name. A shape is a touch area holding the list of its blocks; each block
/// is named "Block-row-column", carries its colour image and a line-glow overlay.
/// </summary>
public static class ShapeTemplates
{
    public const string ResourceFolder = "GamePrefabs/Block/";

    /// <summary>Distance between block centres in a tray shape, in canvas units; a lifted shape is 1.5 times as big.</summary>
    public const float BlockPitch = 56f;

    /// <summary>Side of a block picture in the tray.</summary>
    public const float BlockSide = 58f;

    /// <summary>Side of the square touch area of a tray shape, so small shapes are easy to take.</summary>
    public const float TouchSide = 300f;

    public static void RegisterAll(EngineContext context, PlaySprites sprites)
    {
        foreach (var template in ShapeCatalogue.Templates)
        {
            var shape = template;
            context.Templates.Register(shape.Path, root => Build(root, shape, sprites), ResourceFolder + shape.Path);
        }
        context.Templates.Register(ShapeTable.CoinTemplatePath, root => EffectTemplates.BuildCoin(root, sprites),
            ResourceFolder + ShapeTable.CoinTemplatePath);
    }

    private static void Build(GameObject root, ShapeTemplate shape, PlaySprites sprites)
    {
        var rect = (RectTransform)root.transform;
        rect.sizeDelta = new Vector2(TouchSide, TouchSide);
        var touch = root.AddComponent<Image>();
        touch.color = Color.clear;
        var type = root.AddComponent<ShapeType>();
        type.shapeTypeID = shape.TypeId;

        var list = new GameObject(root.Context, "List", ui: true);
        list.transform.SetParent(root.transform, false);
        ((RectTransform)list.transform).sizeDelta = new Vector2(shape.ColumnCount * BlockPitch, shape.RowCount * BlockPitch);
        foreach (var cell in shape.Blocks) AddBlock(list.transform, shape, cell, sprites);

        // Added last: it reads its blocks when it wakes, once the whole tree is built.
        var info = root.AddComponent<ShapeInfo>();
        info.ShapeID = shape.ShapeID;
        info.shapeList = list.transform;
        info.imageTransform = touch;
        info.filterBlock = sprites.LineGlow;
    }

    private static void AddBlock(Transform list, ShapeTemplate shape, ShapeCell cell, PlaySprites sprites)
    {
        var block = new GameObject(list.Context, $"Block-{cell.rowID}-{cell.columnID}", ui: true);
        block.transform.SetParent(list, false);
        var x = (cell.columnID - (shape.ColumnCount - 1) / 2f) * BlockPitch;
        var y = ((shape.RowCount - 1) / 2f - cell.rowID) * BlockPitch;
        var rect = (RectTransform)block.transform;
        rect.sizeDelta = new Vector2(BlockSide, BlockSide);
        rect.anchoredPosition = new Vector2(x, y);
        var image = block.AddComponent<Image>();
        image.sprite = sprites.BlockColors.Count > 0 ? sprites.BlockColors[0] : null;
        image.raycastTarget = false;

        var glow = new GameObject(block.Context, "Glow", ui: true);
        glow.transform.SetParent(block.transform, false);
        ((RectTransform)glow.transform).Stretch(-6, -6, -6, -6);
        var glowImage = glow.AddComponent<Image>();
        glowImage.color = ShapeGlow;
        glowImage.raycastTarget = false;
        glow.AddComponent<HighlightBlock>();
    }
}
