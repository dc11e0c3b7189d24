using System.Globalization;
using BlockPuzzle.Engine.Platform;

namespace Project.Game;

/// <summary>
/// One shape of the tray: its blocks (children named "Block-row-column" under the list object),
/// their images and highlight overlays, its colour and whether it can still be placed.
/// </summary>
public class ShapeInfo : ScriptComponent
{
    public int ShapeID;
    public int startOffsetX;
    public int startOffsetY;
    public int shapeIndex;
    public ShapeBlock? firstBlock;
    public Transform? shapeList;
    public Image? imageTransform;
    public Sprite? filterBlock;
    public List<BlockImage> spriteForGenerate = new();
    public List<ShapeBlock> ShapeBlocks = new();
    public List<Image> shapeImageList = new();
    public List<HighlightBlock> highlightBlocks = new();
    public List<int> shapeImagesId = new();
    public bool canPlace;
    public bool rotateMode;
    public bool rotated;

    protected override void Awake()
    {
        BuildSpriteChoices();
        BuildBlocks();
        // The tray asks whether a new shape fits before the shape's first frame, so its anchor is known from the start.
        TakeAnchor();
    }

    protected override void Start() => TakeAnchor();

    private void TakeAnchor()
    {
        if (ShapeBlocks.Count == 0) return;
        firstBlock = ShapeBlocks[0];
        startOffsetX = firstBlock.rowID;
        startOffsetY = firstBlock.columnID;
    }

    /// <summary>One colour for the whole shape; the palette's last colour is never drawn.</summary>
    public void RandomImageForShapeImage()
    {
        var choice = ColourChoice(Context.Random, spriteForGenerate.Count);
        shapeImagesId.Clear();
        for (var i = 0; i < shapeImageList.Count; i++)
        {
            if (choice < spriteForGenerate.Count) shapeImageList[i].sprite = spriteForGenerate[choice].blockSprite;
            shapeImageList[i].transform.localScale = Vector3.One;
            shapeImagesId.Add(choice < spriteForGenerate.Count ? spriteForGenerate[choice].id : 0);
        }
    }

    /// <summary>The palette position a new shape takes: any but the last colour.</summary>
    public static int ColourChoice(IRandomSource random, int paletteCount) => random.Range(0, Math.Max(1, paletteCount - 1));

    public void ShapeStatus(bool fits)
    {
        canPlace = fits;
        SetImagesAlpha(fits ? 1f : 0.5f);
    }

    public void ResetNewShape()
    {
        rotateMode = false;
        rotated = false;
        for (var i = 0; i < highlightBlocks.Count; i++) highlightBlocks[i].OffEffect();
    }

    private void BuildSpriteChoices()
    {
        spriteForGenerate.Clear();
        var palette = BlockColorControl.Instance?.BlockColor();
        if (palette is null) return;
        for (var i = 0; i < palette.Count; i++) spriteForGenerate.Add(new BlockImage { id = i, blockSprite = palette[i] });
    }

    private void BuildBlocks()
    {
        ShapeBlocks = new List<ShapeBlock>();
        shapeImageList = new List<Image>();
        shapeImagesId = new List<int>();
        highlightBlocks = new List<HighlightBlock>();
        if (shapeList is null) return;
        AddBlocks(shapeList);
        foreach (var shapeBlock in ShapeBlocks)
        {
            if (shapeBlock.block.gameObject.GetComponent<Image>() is { } image) shapeImageList.Add(image);
            if (shapeBlock.block.gameObject.GetComponentInChildren<HighlightBlock>() is { } highlight) highlightBlocks.Add(highlight);
        }
        ApplyFilterSprite();
    }

    // Depth first, parent before children, active objects only.
    private void AddBlocks(Transform node)
    {
        if (!node.gameObject.activeSelf) return;
        var parts = node.gameObject.name.Split('-');
        if (parts.Length == 3)
            ShapeBlocks.Add(new ShapeBlock(node, ReadPart(parts[1]), ReadPart(parts[2])));
        for (var i = 0; i < node.childCount; i++) AddBlocks(node.GetChild(i));
    }

    private static int ReadPart(string part) =>
        int.TryParse(part, NumberStyles.None, CultureInfo.InvariantCulture, out var value) ? value : 0;

    private void ApplyFilterSprite()
    {
        for (var i = 0; i < highlightBlocks.Count; i++) highlightBlocks[i].SetImage(filterBlock);
    }

    private void SetImagesAlpha(float alpha)
    {
        for (var i = 0; i < shapeImageList.Count; i++)
        {
            var c = shapeImageList[i].color;
            shapeImageList[i].color = new Color(c.r, c.g, c.b, alpha);
        }
    }
}
