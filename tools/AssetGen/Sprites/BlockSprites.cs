/*
 * Draws one glossy tile per entry in Palette.Blocks, inset 3 px on a 128 px canvas, and saves it
 * under the entry's name with a block_ prefix.
 */
using BlockPuzzle.Tools.AssetGen.Imaging;

namespace BlockPuzzle.Tools.AssetGen.Sprites;

/// <summary>One glossy block per palette colour.</summary>
public static class BlockSprites
{
    public const int Size = 128;

    public static void Generate(SpriteSheet sheet)
    {
        foreach (var (name, colour) in Palette.Blocks)
        {
            var canvas = new Canvas(Size, Size);
            GlossyTile.Draw(canvas, 3, 3, Size - 6, colour, 20, 9);
            sheet.Save("blocks", "block_" + name, canvas);
        }
    }
}
