/*
 * Renders each glyph from IconGlyphs.All() in white on its own Grid-sized canvas and saves it in
 * the "icons" group as icon_ plus its name.
 */
using BlockPuzzle.Tools.AssetGen.Imaging;

namespace BlockPuzzle.Tools.AssetGen.Sprites;

/// <summary>White, tintable interface icons, one per glyph.</summary>
public static class IconSprites
{
    public static void Generate(SpriteSheet sheet)
    {
        foreach (var (name, shape) in IconGlyphs.All())
        {
            var c = new Canvas((int)IconGlyphs.Grid, (int)IconGlyphs.Grid);
            c.Fill(shape, ColorF.White, 1.2f);
            sheet.Save("icons", "icon_" + name, c);
        }
    }
}
