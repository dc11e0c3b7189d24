/*
 * Paints the pointing hand and the logo mark and saves both in the "ui" group. Each painter draws
 * one shadow for its whole silhouette first and then the parts over it, so no part casts a shadow
 * on its neighbour.
 */
using System.Numerics;
using BlockPuzzle.Tools.AssetGen.Imaging;
using static BlockPuzzle.Tools.AssetGen.Imaging.Shapes;

namespace BlockPuzzle.Tools.AssetGen.Sprites;

/// <summary>The tutorial hand and the game's logo mark.</summary>
public static class PointerSprites
{
    private static Vector2 P(float x, float y) => new(x, y);

    public static void Generate(SpriteSheet sheet)
    {
        sheet.Save("ui", "hand_pointer", Hand());
        sheet.Save("ui", "logo_mark", LogoMark());
    }

    /// <summary>A pointing hand, 160 pixels square; the fingertip is at (60, 10).</summary>
    private static Canvas Hand()
    {
        var c = new Canvas(160, 160);
        var ink = Palette.Ink;
        var skin = Paints.Linear(P(40, 10), P(120, 140), (0, ColorF.White), (1, ColorF.Hex("#D9DEEC")));
        // The capsule is 26 wide and starts at y = 22, so its round end reaches y = 9. Moving or
        // widening it moves the fingertip position stated above.
        var index = Capsule(P(60, 22), P(60, 84), 26);
        var palm = RoundedRect(44, 68, 72, 58, 22);
        var thumb = Capsule(P(52, 100), P(30, 80), 22);
        var hand = SmoothUnion(5, index, palm, thumb);
        var cuff = RoundedRect(52, 118, 68, 28, 8);
        // Folded fingers are separate rounded bars so each keeps its own outline.
        var fingers = new[] { Capsule(P(76, 78), P(110, 78), 22), Capsule(P(76, 97), P(112, 97), 21), Capsule(P(74, 115), P(106, 115), 19) };

        var whole = Union([hand, cuff, .. fingers]);
        c.DropShadow(Round(whole, 5), P(5, 7), 6, ColorF.Black.WithAlpha(0.35f));
        c.Fill(Round(whole, 5), ink);
        c.Fill(cuff, Paints.Bevel(cuff, 5, Paints.Vertical(118, 146, ColorF.Hex("#5C8DF6"), Palette.Primary), 0.35f));
        c.Fill(hand, Paints.Bevel(hand, 9, skin, 0.22f));
        // Painted from the lowest finger up, so the outline of each upper finger lies over the one
        // below; their bars overlap by 2 to 2.5 pixels. Reverse yields a new order and leaves the
        // array as it is.
        foreach (var finger in fingers.Reverse())
        {
            c.Fill(Round(finger, 4), ink);
            c.Fill(finger, Paints.Bevel(finger, 7, skin, 0.22f));
        }
        c.Fill(RoundedRect(53, 22, 14, 11, 5), ColorF.Hex("#EEF1F8"));
        return c;
    }

    /// <summary>Four blocks in a stepped shape with a sparkle: the icon beside the game's title.</summary>
    private static Canvas LogoMark()
    {
        var c = new Canvas(256, 256);
        // The third value is an index into Palette.Blocks: red, yellow, green and blue. Tiles are
        // 96 wide and placed 100 apart, which leaves a 4-pixel gap. The shadow shapes repeat the
        // size 96 and corner radius 18 of the tiles, so keep them equal.
        var tiles = new (float X, float Y, int Colour)[] { (28, 28, 0), (128, 28, 2), (128, 128, 3), (28, 128, 5) };
        var shadow = Union(tiles.Select(t => RoundedRect(t.X, t.Y, 96, 96, 18)).ToArray());
        c.DropShadow(shadow, P(0, 8), 8, ColorF.Black.WithAlpha(0.35f));
        foreach (var (x, y, colour) in tiles)
            GlossyTile.Draw(c, x, y, 96, Palette.Blocks[colour].Colour, 18, 7);
        Effects.Sparkle(c, P(214, 40), 26, ColorF.White);
        return c;
    }
}
